namespace Wavefire.Platform.Animation;

/// <summary>A parameter a controller declares: its name, kind and default value.</summary>
/// <remarks>Controllers keep the handle and read values through it, which skips the name check.</remarks>
public sealed class AnimationParameter
{
    internal AnimationParameter(AnimationController owner, int index, string name, AnimationParameterKind kind, double defaultValue)
    {
        Owner = owner;
        Index = index;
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

    /// <summary>The controller that declares it.</summary>
    public AnimationController Owner { get; }

    /// <summary>Its place in the owner's declaration order.</summary>
    internal int Index { get; }
}
