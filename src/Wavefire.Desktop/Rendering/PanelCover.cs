using Wavefire.Platform;
using Wavefire.Platform.Ui;
using Image = Wavefire.Platform.Ui.Image;

namespace Wavefire.Desktop.Rendering;

/// <summary>Tells whether a screen panel covers the world: a visible screen image over the whole window that takes the pointer.</summary>
/// <remarks>
/// Such an image is a panel's backdrop: nothing under it may be pressed, and the world's own interface
/// (health bars, world text) is not drawn under it either, or it would show through the panel's tint.
/// </remarks>
public sealed class PanelCover
{
    // Corners may miss the window's edge by rounding.
    private const float Slack = 1f;

    private readonly List<Graphic> _graphics = [];
    private readonly Vector3[] _corners = new Vector3[4];

    /// <summary>Whether any active screen canvas shows a panel backdrop this frame.</summary>
    public bool Covers(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        bool covered = false;
        IReadOnlyList<Canvas> canvases = world.Ui.Canvases;
        for (int c = 0; c < canvases.Count && !covered; c++)
        {
            Canvas canvas = canvases[c];
            if (canvas.RenderMode != CanvasRenderMode.ScreenOverlay || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            canvas.CollectGraphics(_graphics);
            foreach (Graphic g in _graphics)
            {
                if (IsBackdrop(world, g))
                {
                    covered = true;
                    break;
                }
            }
        }

        _graphics.Clear();
        return covered;
    }

    private bool IsBackdrop(World world, Graphic g)
    {
        if (g is not Image { RaycastTarget: true, IsActiveAndEnabled: true } image || image.DrawColor.A <= 0f || image.RectTransform is not { } rect)
        {
            return false;
        }

        rect.GetWorldCorners(_corners);
        Vector3 min = Vector3.Min(Vector3.Min(_corners[0], _corners[1]), Vector3.Min(_corners[2], _corners[3]));
        Vector3 max = Vector3.Max(Vector3.Max(_corners[0], _corners[1]), Vector3.Max(_corners[2], _corners[3]));
        return min.X <= Slack && min.Y <= Slack && max.X >= world.Screen.Width - Slack && max.Y >= world.Screen.Height - Slack;
    }
}
