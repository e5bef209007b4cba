namespace Wavefire.Platform.Animation;

/// <summary>Poses a model's child nodes from an animator's parameters and time; content derives one per model kind.</summary>
/// <remarks>
/// A controller is an asset shared by every animator that uses it (clones share it too), so it holds
/// only declarations made in its constructor: parameters, bones and clocks. Everything that differs
/// per model lives in the <see cref="Animator"/>.
/// </remarks>
public abstract class AnimationController
{
    private readonly Dictionary<string, AnimationParameter> _byName = [];
    private readonly List<AnimationParameter> _parameters = [];
    private readonly List<AnimationBone> _bones = [];
    private int _clockCount;

    /// <summary>The declared parameters, in declaration order.</summary>
    public IReadOnlyList<AnimationParameter> Parameters => _parameters;

    /// <summary>The declared bones, in declaration order.</summary>
    public IReadOnlyList<AnimationBone> Bones => _bones;

    internal int ClockCount => _clockCount;

    /// <summary>Finds a declared parameter by name.</summary>
    public bool TryGetParameter(string name, out AnimationParameter parameter) =>
        _byName.TryGetValue(name, out parameter!);

    /// <summary>Sets the pose of <paramref name="animator"/>'s bones for this frame.</summary>
    /// <param name="animator">The animator being posed; read its parameters, clocks and time.</param>
    /// <param name="deltaTime">The frame's scaled delta times the animator's speed.</param>
    public abstract void Pose(Animator animator, float deltaTime);

    /// <summary>Declares a float parameter.</summary>
    protected AnimationParameter AddFloat(string name, float defaultValue = 0f) =>
        Declare(name, AnimationParameterKind.Float, defaultValue);

    /// <summary>Declares an integer parameter.</summary>
    protected AnimationParameter AddInteger(string name, int defaultValue = 0) =>
        Declare(name, AnimationParameterKind.Integer, defaultValue);

    /// <summary>Declares a bool parameter.</summary>
    protected AnimationParameter AddBool(string name, bool defaultValue = false) =>
        Declare(name, AnimationParameterKind.Bool, defaultValue ? 1 : 0);

    /// <summary>Declares a bone: a node at <paramref name="path"/> below the animator's node.</summary>
    protected AnimationBone AddBone(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var bone = new AnimationBone(path, _bones.Count);
        _bones.Add(bone);
        return bone;
    }

    /// <summary>Declares a per-animator clock.</summary>
    protected AnimationClock AddClock() => new(_clockCount++);

    private AnimationParameter Declare(string name, AnimationParameterKind kind, double defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var p = new AnimationParameter(this, _parameters.Count, name, kind, defaultValue);
        if (!_byName.TryAdd(name, p))
        {
            throw new ArgumentException($"parameter \"{name}\" is declared twice", nameof(name));
        }

        _parameters.Add(p);
        return p;
    }
}
