using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Rendering;

/// <summary>Where a text box sits relative to its anchor point, as fractions of the box.</summary>
public static class TextAlign
{
    /// <summary>The fractions (0 left/top, 1 right/bottom) of the box that sit on the anchor point.</summary>
    public static Vector2 Fractions(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => new Vector2(0f, 0f),
        TextAnchor.UpperCenter => new Vector2(0.5f, 0f),
        TextAnchor.UpperRight => new Vector2(1f, 0f),
        TextAnchor.MiddleLeft => new Vector2(0f, 0.5f),
        TextAnchor.MiddleRight => new Vector2(1f, 0.5f),
        TextAnchor.LowerLeft => new Vector2(0f, 1f),
        TextAnchor.LowerCenter => new Vector2(0.5f, 1f),
        TextAnchor.LowerRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
