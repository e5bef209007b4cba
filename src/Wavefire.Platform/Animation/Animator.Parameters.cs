namespace Wavefire.Platform.Animation;

/// <remarks>
/// Parameter values: by name while there is no controller; with one, its declared parameters' values
/// sit in slots in declaration order, so a controller reading them every frame hashes no name. A
/// change of controller carries the values over by name; clones copy them.
/// </remarks>
public sealed partial class Animator
{
    private Dictionary<string, float>? _floats;
    private Dictionary<string, int>? _integers;
    private Dictionary<string, bool>? _bools;

    // Values of _slotsFor's parameters, in declaration order; one array, so a read touches one object.
    private Slot[] _slots = [];
    private AnimationController? _slotsFor;

    [NonSerialized]
    private HashSet<string>? _warned;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value)
    {
        if (Accepts(name, AnimationParameterKind.Float, out AnimationParameter? p))
        {
            Store(p, name, AnimationParameterKind.Float, value);
        }
    }

    /// <summary>A float parameter's value (its default until set).</summary>
    public float GetFloat(string name) => (float)Value(name, AnimationParameterKind.Float);

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value)
    {
        if (Accepts(name, AnimationParameterKind.Integer, out AnimationParameter? p))
        {
            Store(p, name, AnimationParameterKind.Integer, value);
        }
    }

    /// <summary>An integer parameter's value (its default until set).</summary>
    public int GetInteger(string name) => (int)Value(name, AnimationParameterKind.Integer);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        if (Accepts(name, AnimationParameterKind.Bool, out AnimationParameter? p))
        {
            Store(p, name, AnimationParameterKind.Bool, value ? 1 : 0);
        }
    }

    /// <summary>A bool parameter's value (its default until set).</summary>
    public bool GetBool(string name) => Value(name, AnimationParameterKind.Bool) != 0;

    /// <summary>Sets an integer parameter through its handle, skipping the name look-up when it is the controller's own.</summary>
    /// <remarks>A handle of another controller, or of another kind, is set by its name, name check and all.</remarks>
    public void SetInteger(AnimationParameter parameter, int value)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        if (IsOwn(parameter, AnimationParameterKind.Integer))
        {
            Store(parameter, parameter.Name, AnimationParameterKind.Integer, value);
        }
        else
        {
            SetInteger(parameter.Name, value);
        }
    }

    /// <summary>A declared float parameter's value, without the name check; for controllers.</summary>
    public float GetFloat(AnimationParameter parameter) => (float)Declared(parameter, AnimationParameterKind.Float);

    /// <summary>A declared integer parameter's value, without the name check; for controllers.</summary>
    public int GetInteger(AnimationParameter parameter) => (int)Declared(parameter, AnimationParameterKind.Integer);

    /// <summary>A declared bool parameter's value, without the name check; for controllers.</summary>
    public bool GetBool(AnimationParameter parameter) => Declared(parameter, AnimationParameterKind.Bool) != 0;

    private bool IsOwn(AnimationParameter parameter, AnimationParameterKind kind) =>
        parameter.Kind == kind && Controller != null && ReferenceEquals(parameter.Owner, Controller);

    private double Value(string name, AnimationParameterKind kind) =>
        Accepts(name, kind, out AnimationParameter? p) ? Held(p, name, kind, p?.Default ?? 0) : DefaultOf(name);

    private double Declared(AnimationParameter parameter, AnimationParameterKind kind)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        if (IsOwn(parameter, kind))
        {
            return Held(parameter, parameter.Name, kind, parameter.Default);
        }

        // Another controller's handle: whatever is held under its name and kind here.
        AnimationParameter? own = Controller != null && Controller.TryGetParameter(parameter.Name, out AnimationParameter p) && p.Kind == kind ? p : null;
        return Held(own, parameter.Name, kind, parameter.Default);
    }

    /// <summary>The value held under a name and kind: in <paramref name="own"/>'s slot for a parameter of the controller, else loosely by name.</summary>
    private double Held(AnimationParameter? own, string name, AnimationParameterKind kind, double unset)
    {
        SyncSlots();
        if (own != null)
        {
            Slot slot = _slots[own.Index];
            return slot.Set ? slot.Value : unset;
        }

        return TryLoose(name, kind, out double value) ? value : unset;
    }

    private bool TryLoose(string name, AnimationParameterKind kind, out double value)
    {
        value = 0;
        switch (kind)
        {
            case AnimationParameterKind.Float when _floats != null && _floats.TryGetValue(name, out float f):
                value = f;
                return true;
            case AnimationParameterKind.Integer when _integers != null && _integers.TryGetValue(name, out int i):
                value = i;
                return true;
            case AnimationParameterKind.Bool when _bools != null && _bools.TryGetValue(name, out bool b):
                value = b ? 1 : 0;
                return true;
            default:
                return false;
        }
    }

    private void Store(AnimationParameter? own, string name, AnimationParameterKind kind, double value)
    {
        SyncSlots();
        if (own != null)
        {
            _slots[own.Index] = new Slot(value, true);
        }
        else
        {
            Loose(name, kind, value);
        }
    }

    private void Loose(string name, AnimationParameterKind kind, double value)
    {
        switch (kind)
        {
            case AnimationParameterKind.Float:
                (_floats ??= [])[name] = (float)value;
                break;
            case AnimationParameterKind.Integer:
                (_integers ??= [])[name] = (int)value;
                break;
            default:
                (_bools ??= [])[name] = value != 0;
                break;
        }
    }

    /// <summary>Moves the values into the current controller's slots when the controller changed, by name.</summary>
    /// <remarks>The loose values stand for what the old controller's slots held once those are written back.</remarks>
    private void SyncSlots()
    {
        AnimationController? controller = Controller;
        if (ReferenceEquals(controller, _slotsFor))
        {
            return;
        }

        if (_slotsFor != null)
        {
            IReadOnlyList<AnimationParameter> old = _slotsFor.Parameters;
            for (int i = 0; i < old.Count && i < _slots.Length; i++)
            {
                if (_slots[i].Set)
                {
                    Loose(old[i].Name, old[i].Kind, _slots[i].Value);
                }
            }
        }

        _slotsFor = controller;
        int count = controller?.Parameters.Count ?? 0;
        _slots = new Slot[count];
        for (int i = 0; i < count; i++)
        {
            AnimationParameter p = controller!.Parameters[i];
            bool set = TryLoose(p.Name, p.Kind, out double value);
            _slots[i] = new Slot(value, set);
        }
    }

    private bool Accepts(string name, AnimationParameterKind kind, out AnimationParameter? parameter)
    {
        ArgumentNullException.ThrowIfNull(name);
        parameter = null;
        AnimationController? controller = Controller;
        if (controller == null)
        {
            return true;
        }

        if (controller.TryGetParameter(name, out AnimationParameter p) && p.Kind == kind)
        {
            parameter = p;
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

    /// <summary>One parameter's value (integers, floats and bools all fit a double exactly) and whether it was set.</summary>
    private readonly record struct Slot(double Value, bool Set);
}
