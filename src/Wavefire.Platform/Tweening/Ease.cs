namespace Wavefire.Platform.Tweening;

/// <summary>How a tween's progress is shaped over its duration.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts fast and slows down (quadratic); the default.</summary>
    OutQuad,

    /// <summary>Starts slow and speeds up (quadratic).</summary>
    InQuad,

    /// <summary>Slow at both ends (quadratic).</summary>
    InOutQuad,

    /// <summary>Slow at both ends (sine).</summary>
    InOutSine,
}
