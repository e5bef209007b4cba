namespace Wavefire.Desktop.Rendering;

/// <summary>Picks how finely a round mesh is built from how many pixels its round cross-section spans on screen.</summary>
/// <remarks>
/// Llvmpipe shades every vertex on the drawing thread, so a crowd's cost follows its vertex count. A polygon of
/// n sides strays from its circle by r·(1 − cos(π/n)); each step down is taken where that stays near a pixel.
/// </remarks>
public static class DetailChoice
{
    /// <summary>From this width in pixels the round part gets twelve sides.</summary>
    public const float FullFromPixels = 36f;

    /// <summary>From this width in pixels it gets eight.</summary>
    public const float MediumFromPixels = 20f;

    /// <summary>From this width in pixels it gets six; anything narrower gets four.</summary>
    public const float CoarseFromPixels = 10f;

    /// <summary>The detail for a round part <paramref name="pixelsAcross"/> wide on screen.</summary>
    public static MeshDetail For(float pixelsAcross) => pixelsAcross switch
    {
        >= FullFromPixels => MeshDetail.Full,
        >= MediumFromPixels => MeshDetail.Medium,
        >= CoarseFromPixels => MeshDetail.Coarse,
        _ => MeshDetail.Minimal,
    };
}
