using Wavefire.Platform.Rendering;

namespace Wavefire.Platform.Ui;

/// <summary>One immediate-mode label for this frame, in real screen pixels from the top left.</summary>
/// <param name="X">Left edge, pixels from the screen's left.</param>
/// <param name="Y">Top edge, pixels down from the screen's top.</param>
/// <param name="Width">Box width in pixels.</param>
/// <param name="Height">Box height in pixels.</param>
/// <param name="Text">The text, drawn from the box's top left.</param>
/// <param name="FontSize">Letter height in pixels.</param>
/// <param name="Color">The text colour.</param>
/// <param name="Depth">The overlay depth it was made at; lower depths are drawn on top.</param>
public readonly record struct OverlayLabel(
    float X, float Y, float Width, float Height, string Text, int FontSize, Color Color, int Depth);
