namespace Wavefire.Platform.Animation;

/// <summary>A parameter a controller declares: its name, kind and default value.</summary>
/// <remarks>Controllers keep the handle and read values through it, which skips the name check.</remarks>
public sealed class AnimationParameter
{
    internal AnimationParameter(string name, AnimationParameterKind kind, double defaultValue)
    {
        Name = name;
        Kind = kind;
        Default = defaultValue;
    }

    /// <summary>The name the game sets it by.</summary>
    public string Name { get; }

    /// <summary>The value type.</summary>
    public AnimationParameterKind Kind { get; }

    /// <summary>The value before anything sets it (1 or 0 for a bool).</summary>
    public double Default { get; }
}
