using System.Globalization;
using Raylib_cs;
using Wavefire.Platform;
using Wavefire.Platform.Ui;
using PColor = Wavefire.Platform.Rendering.Color;

namespace Wavefire.Desktop.Rendering;

/// <summary>Draws what sits above the interface: the game's immediate-mode labels and the frame-rate label.</summary>
public sealed class OverlayPass
{
    /// <summary>The notice shown while saves fail.</summary>
    public const string SavesFailingText = "Progress is not being saved: see the log";

    private readonly FontSet _fonts;
    private readonly char[] _fpsText = new char[32];
    private string _fpsLabel = string.Empty;
    private int _shownFps = -1;
    private double _smoothedDelta = 1.0 / 60.0;

    /// <summary>Creates the pass with the game's fonts.</summary>
    public OverlayPass(FontSet fonts)
    {
        _fonts = fonts;
    }

    /// <summary>Shows the frame-rate label (--fps, F3).</summary>
    public bool ShowFps { get; set; }

    /// <summary>Draws the overlay for a frame that took <paramref name="realDelta"/> seconds.</summary>
    public void Draw(World world, double realDelta)
    {
        ArgumentNullException.ThrowIfNull(world);
        IReadOnlyList<OverlayLabel> labels = GameLabels(world);
        for (int i = 0; i < labels.Count; i++)
        {
            OverlayLabel l = labels[i];
            _fonts.Draw(l.Text, new Vector2(l.X, l.Y), l.FontSize, Colors.ToRaylib(l.Color));
        }

        if (world.Storage.SavesFailing)
        {
            DrawSavesFailing(world);
        }

        _smoothedDelta += (Math.Clamp(realDelta, 0.0001, 1.0) - _smoothedDelta) * 0.1;
        if (!ShowFps)
        {
            return;
        }

        int fps = (int)Math.Round(1.0 / _smoothedDelta);
        if (fps != _shownFps)
        {
            // Rebuilt only when the number changes, so a steady frame rate allocates nothing.
            _shownFps = fps;
            fps.TryFormat(_fpsText, out int n, provider: CultureInfo.InvariantCulture);
            _fpsLabel = string.Concat(_fpsText.AsSpan(0, n), " FPS");
        }

        // Top centre: the corners belong to the game's own panels.
        Vector2 size = _fonts.Measure(_fpsLabel, 20);
        var at = new Vector2((world.Screen.Width - size.X) / 2f, 8);
        _fonts.Draw(_fpsLabel, at + new Vector2(1.5f, 1.5f), 20, Colors.ToRaylib(new PColor(0, 0, 0, 0.6f)));
        _fonts.Draw(_fpsLabel, at, 20, Colors.ToRaylib(new PColor(0.95f, 1f, 0.8f)));
    }

    /// <summary>The game's labels to draw: none while a full-screen ad covers the game, whose overlay then holds its last frame's labels.</summary>
    public static IReadOnlyList<OverlayLabel> GameLabels(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Sdk.CoversGame ? [] : world.Ui.Overlay.Labels;
    }

    private void DrawSavesFailing(World world)
    {
        // Under the game's top bar, on a dark strip of its own so it reads over any scene.
        Vector2 size = _fonts.Measure(SavesFailingText, 22);
        var at = new Vector2((world.Screen.Width - size.X) / 2f, world.Screen.Height * 0.12f);
        var strip = new Rectangle(at.X - 14, at.Y - 6, size.X + 28, size.Y + 12);
        Raylib.DrawRectangleRounded(strip, 0.5f, 8, Colors.ToRaylib(new PColor(0.1f, 0.02f, 0.02f, 0.75f)));
        _fonts.Draw(SavesFailingText, at, 22, Colors.ToRaylib(new PColor(1f, 0.6f, 0.35f)));
    }
}
