namespace Wavefire.Platform.Rendering;

/// <summary>Kinds of light.</summary>
public enum LightKind
{
    /// <summary>Parallel light along the node's forward axis (the sun).</summary>
    Directional,

    /// <summary>Light from the node's position, fading to zero at its range.</summary>
    Point,
}
