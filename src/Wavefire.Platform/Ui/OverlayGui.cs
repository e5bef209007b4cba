using Wavefire.Platform.Rendering;

namespace Wavefire.Platform.Ui;

/// <summary>Immediate-mode labels: behaviours add them in their overlay hook each frame.</summary>
/// <remarks>
/// Coordinates follow the immediate-mode convention: real screen pixels from the top left, y down.
/// The list is cleared just before the overlay hooks run, so it holds exactly this frame's labels
/// when the renderer reads it.
/// </remarks>
public sealed class OverlayGui
{
    private readonly List<OverlayLabel> _labels = [];

    internal OverlayGui()
    {
    }

    /// <summary>This frame's labels in draw order: higher depth first, then in the order they were added.</summary>
    public IReadOnlyList<OverlayLabel> Labels => _labels;

    /// <summary>The depth given to labels added from now on; lower depths are drawn on top. Reset to 0 each frame.</summary>
    public int Depth { get; set; }

    /// <summary>Adds a label for this frame; <paramref name="color"/> defaults to white.</summary>
    public void Label(float x, float y, float width, float height, string text, int fontSize = 20, Color? color = null)
    {
        var label = new OverlayLabel(x, y, width, height, text ?? string.Empty, fontSize, color ?? Color.White, Depth);
        int i = _labels.Count;
        while (i > 0 && _labels[i - 1].Depth < Depth)
        {
            i--;
        }

        _labels.Insert(i, label);
    }

    internal void Clear()
    {
        _labels.Clear();
        Depth = 0;
    }
}
