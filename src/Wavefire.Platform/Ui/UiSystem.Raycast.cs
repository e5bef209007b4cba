using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

public sealed partial class UiSystem
{
    /// <summary>The topmost active, enabled raycast-target graphic under a screen point (pixels, origin bottom left), or null.</summary>
    /// <remarks>
    /// Screen overlays come first, the highest sort order on top; then world-space canvases the same
    /// way. Within a canvas, later in hierarchy order (drawn later) is on top.
    /// </remarks>
    public Graphic? Raycast(Vector2 screen) =>
        RaycastIn(CanvasRenderMode.ScreenOverlay, screen) ?? RaycastIn(CanvasRenderMode.WorldSpace, screen);

    /// <summary>Whether a raycast-target graphic is under the screen point, so the pointer belongs to the interface.</summary>
    public bool IsPointerOverUi(Vector2 screen) => Raycast(screen) != null;

    /// <summary>The button, slider or stick on the graphic's node or its nearest ancestor with one, up to its canvas.</summary>
    internal static Component? ControlOf(Graphic? graphic)
    {
        if (graphic == null)
        {
            return null;
        }

        Node? top = graphic.Canvas?.Node;
        for (Node? n = graphic.Node; n != null; n = n.Parent)
        {
            IReadOnlyList<Component> components = n.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Button or Slider or Joystick && components[i].IsAlive)
                {
                    return components[i];
                }
            }

            if (n == top)
            {
                break;
            }
        }

        return null;
    }

    private Graphic? RaycastIn(CanvasRenderMode mode, Vector2 screen)
    {
        EnsureSorted();
        for (int c = _sorted.Count - 1; c >= 0; c--)
        {
            Canvas canvas = _sorted[c];
            if (canvas.RenderMode != mode || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            canvas.CollectGraphics(_scratch);
            for (int g = _scratch.Count - 1; g >= 0; g--)
            {
                if (_scratch[g].Catches(screen))
                {
                    Graphic hit = _scratch[g];
                    _scratch.Clear();
                    return hit;
                }
            }
        }

        _scratch.Clear();
        return null;
    }
}
