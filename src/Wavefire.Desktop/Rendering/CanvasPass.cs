using Raylib_cs;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;
using Image = Wavefire.Platform.Ui.Image;
using Text = Wavefire.Platform.Ui.Text;

namespace Wavefire.Desktop.Rendering;

/// <summary>Draws canvases: world-space ones projected through the camera, then the screen overlays, in hierarchy order.</summary>
public sealed class CanvasPass
{
    private static readonly Raylib_cs.Color FocusColour = new(255, 214, 64, 255);

    private readonly FontSet _fonts;
    private readonly ShapeBatch _batch = new();
    private readonly List<Graphic> _graphics = [];
    private readonly Vector3[] _corners = new Vector3[4];
    private readonly Vector2[] _screen = new Vector2[4];

    // The camera's matrices for this pass: a crowd's bars project four corners each.
    private Matrix4x4 _view;
    private Matrix4x4 _projection;

    /// <summary>Creates the pass with the game's fonts.</summary>
    public CanvasPass(FontSet fonts)
    {
        _fonts = fonts;
    }

    /// <summary>Draws every active canvas of <paramref name="mode"/>; world-space canvases need <paramref name="camera"/>.</summary>
    public void Draw(World world, CanvasRenderMode mode, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (mode == CanvasRenderMode.WorldSpace && camera == null)
        {
            return;
        }

        if (camera != null)
        {
            _view = camera.ViewMatrix;
            _projection = camera.ProjectionMatrix;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        IReadOnlyList<Canvas> canvases = world.Ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            Canvas canvas = canvases[c];
            if (canvas.RenderMode != mode || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            canvas.CollectGraphics(_graphics);
            foreach (Graphic g in _graphics)
            {
                if (g.IsActiveAndEnabled && g.RectTransform is { } rect && Project(world, rect, camera) && OnScreen(world.Screen, _screen))
                {
                    DrawGraphic(g, rect);
                }
            }
        }

        _graphics.Clear();
        if (mode == CanvasRenderMode.ScreenOverlay)
        {
            DrawFocus(world);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A ring around the button the gamepad points at, while the gamepad is the device in use.</summary>
    private void DrawFocus(World world)
    {
        if (world.Ui.LastDevice != InputDevice.Gamepad || world.Ui.Focused?.Node.GetComponent<RectTransform>() is not { } rect || !Project(world, rect, null))
        {
            return;
        }

        const float Margin = 8f;
        float left = MathF.Min(_screen[0].X, _screen[1].X) - Margin;
        float top = MathF.Min(_screen[1].Y, _screen[2].Y) - Margin;
        float width = MathF.Abs(_screen[3].X - _screen[0].X) + (2 * Margin);
        float height = MathF.Abs(_screen[0].Y - _screen[1].Y) + (2 * Margin);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(left, top, width, height), 0.5f, 12, 6f, FocusColour);
    }

    /// <summary>The rect's corners in window pixels (origin top left); false when behind the camera.</summary>
    private bool Project(World world, RectTransform rect, Camera? camera)
    {
        rect.GetWorldCorners(_corners);
        float h = world.Screen.Height;
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = _corners[i];
            if (camera != null)
            {
                p = camera.WorldToScreenPoint(p, _view, _projection);
                if (p.Z <= camera.NearClip)
                {
                    return false;
                }
            }

            _screen[i] = new Vector2(p.X, h - p.Y);
        }

        return true;
    }

    /// <summary>False when the rect with these window corners lies wholly beyond one edge of the screen: a crowd's bars off to the side cost nothing.</summary>
    /// <remarks>A rect's own size is allowed around it, for text that spills out of its box.</remarks>
    internal static bool OnScreen(Screen screen, ReadOnlySpan<Vector2> corners)
    {
        Vector2 min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        Vector2 max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        Vector2 spill = max - min;
        return max.X + spill.X >= 0 && max.Y + spill.Y >= 0 && min.X - spill.X <= screen.Width && min.Y - spill.Y <= screen.Height;
    }

    private void DrawGraphic(Graphic g, RectTransform rect)
    {
        Raylib_cs.Color color = Colors.ToRaylib(g.DrawColor);
        if (color.A == 0)
        {
            return;
        }

        // Corners: 0 bottom left, 1 top left, 2 top right, 3 bottom right.
        float widthPx = Vector2.Distance(_screen[0], _screen[3]);
        float heightPx = Vector2.Distance(_screen[0], _screen[1]);
        switch (g)
        {
            case Image image:
                _batch.Begin(_screen[0], _screen[3], _screen[1], ImageShapes.FillPlane(image), color);
                if (image.Icon is not { } icon || !ImageIcons.Emit(_batch, icon))
                {
                    ImageShapes.Emit(_batch, image, widthPx, heightPx);
                }

                ShapeBatch.End();
                break;
            case Text text when text.Value.Length > 0:
                DrawText(text, rect, heightPx, color);
                break;
        }
    }

    private void DrawText(Text text, RectTransform rect, float heightPx, Raylib_cs.Color color)
    {
        float unitsHigh = rect.Rect.Height;
        float size = unitsHigh > 0 ? text.FontSize * heightPx / unitsHigh : text.FontSize;
        if (size < 4f)
        {
            return;
        }

        Vector2 min = Vector2.Min(Vector2.Min(_screen[0], _screen[1]), Vector2.Min(_screen[2], _screen[3]));
        Vector2 max = Vector2.Max(Vector2.Max(_screen[0], _screen[1]), Vector2.Max(_screen[2], _screen[3]));
        Vector2 box = _fonts.Measure(text.Value, size);
        Vector2 f = TextAlign.Fractions(text.Alignment);
        var at = new Vector2(min.X + ((max.X - min.X - box.X) * f.X), min.Y + ((max.Y - min.Y - box.Y) * f.Y));
        _fonts.Draw(text.Value, at, size, color);
    }
}
