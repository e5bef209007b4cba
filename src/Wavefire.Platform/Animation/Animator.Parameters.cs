namespace Wavefire.Platform.Animation;

/// <remarks>Parameter values by name; the dictionaries are made on first use and copied by clones.</remarks>
public sealed partial class Animator
{
    private Dictionary<string, float>? _floats;
    private Dictionary<string, int>? _integers;
    private Dictionary<string, bool>? _bools;

    [NonSerialized]
    private HashSet<string>? _warned;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value)
    {
        if (Accepts(name, AnimationParameterKind.Float))
        {
            (_floats ??= [])[name] = value;
        }
    }

    /// <summary>A float parameter's value (its default until set).</summary>
    public float GetFloat(string name) =>
        Accepts(name, AnimationParameterKind.Float) && _floats != null && _floats.TryGetValue(name, out float v)
            ? v
            : (float)DefaultOf(name);

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value)
    {
        if (Accepts(name, AnimationParameterKind.Integer))
        {
            (_integers ??= [])[name] = value;
        }
    }

    /// <summary>An integer parameter's value (its default until set).</summary>
    public int GetInteger(string name) =>
        Accepts(name, AnimationParameterKind.Integer) && _integers != null && _integers.TryGetValue(name, out int v)
            ? v
            : (int)DefaultOf(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        if (Accepts(name, AnimationParameterKind.Bool))
        {
            (_bools ??= [])[name] = value;
        }
    }

    /// <summary>A bool parameter's value (its default until set).</summary>
    public bool GetBool(string name) =>
        Accepts(name, AnimationParameterKind.Bool) && _bools != null && _bools.TryGetValue(name, out bool v)
            ? v
            : DefaultOf(name) != 0;

    /// <summary>A declared float parameter's value, without the name check; for controllers.</summary>
    public float GetFloat(AnimationParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        return _floats != null && _floats.TryGetValue(parameter.Name, out float v) ? v : (float)parameter.Default;
    }

    /// <summary>A declared integer parameter's value, without the name check; for controllers.</summary>
    public int GetInteger(AnimationParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        return _integers != null && _integers.TryGetValue(parameter.Name, out int v) ? v : (int)parameter.Default;
    }

    /// <summary>A declared bool parameter's value, without the name check; for controllers.</summary>
    public bool GetBool(AnimationParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        return _bools != null && _bools.TryGetValue(parameter.Name, out bool v) ? v : parameter.Default != 0;
    }

    private bool Accepts(string name, AnimationParameterKind kind)
    {
        ArgumentNullException.ThrowIfNull(name);
        AnimationController? controller = Controller;
        if (controller == null || (controller.TryGetParameter(name, out AnimationParameter p) && p.Kind == kind))
        {
            return true;
        }

        if ((_warned ??= []).Add(name))
        {
            World.Log.Warning($"{this}: {controller.GetType().Name} has no {kind} parameter \"{name}\"");
        }

        return false;
    }

    private double DefaultOf(string name) =>
        Controller != null && Controller.TryGetParameter(name, out AnimationParameter p) ? p.Default : 0;
}
