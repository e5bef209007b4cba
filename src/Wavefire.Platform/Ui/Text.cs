using Wavefire.Platform.Rendering;

namespace Wavefire.Platform.Ui;

/// <summary>A text label laid out in its rect.</summary>
public sealed class Text : Graphic
{
    /// <summary>Creates a label that lets the pointer through, as labels on buttons should.</summary>
    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The string shown.</summary>
    public string Value { get; set; } = string.Empty;

    /// <summary>Letter height in canvas units (reference pixels on a screen overlay).</summary>
    /// <remarks>In screen pixels that is FontSize × the node's lossy scale, which includes the canvas's scale factor.</remarks>
    public float FontSize { get; set; } = 36f;

    /// <summary>Where the text sits in its rect.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
}
