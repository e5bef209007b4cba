namespace Wavefire.Platform.Animation;

/// <summary>The value type of an animator parameter.</summary>
public enum AnimationParameterKind
{
    /// <summary>A float.</summary>
    Float,

    /// <summary>An integer.</summary>
    Integer,

    /// <summary>A bool.</summary>
    Bool,
}
