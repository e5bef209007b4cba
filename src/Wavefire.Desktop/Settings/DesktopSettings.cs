using Wavefire.Desktop.Input;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Settings;

/// <summary>What the program remembers between runs: the window and a few display choices.</summary>
public sealed class DesktopSettings
{
    /// <summary>The smallest window width accepted from the command line or the settings file.</summary>
    public const int MinWidth = 320;

    /// <summary>The smallest window height accepted from the command line or the settings file.</summary>
    public const int MinHeight = 200;

    /// <summary>The largest window side accepted: past it the display server refuses the window.</summary>
    public const int MaxSide = 16384;

    /// <summary>The window width in windowed mode.</summary>
    public int Width { get; set; } = 1280;

    /// <summary>The window height in windowed mode.</summary>
    public int Height { get; set; } = 720;

    /// <summary>Borderless fullscreen when true.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Shake the view on hits and explosions.</summary>
    public bool CameraShake { get; set; } = true;

    /// <summary>Show the frame-rate label.</summary>
    public bool ShowFps { get; set; }

    /// <summary>The keyboard and gamepad bindings ("controls").</summary>
    public ControlBindings Controls { get; set; } = new();

    /// <summary>The settings in <paramref name="fields"/>; each value outside its range takes its default.</summary>
    public static DesktopSettings From(JsonFields fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var d = new DesktopSettings();
        return new DesktopSettings
        {
            Width = fields.Int("width", d.Width, MinWidth, MaxSide),
            Height = fields.Int("height", d.Height, MinHeight, MaxSide),
            Fullscreen = fields.Bool("fullscreen", d.Fullscreen),
            CameraShake = fields.Bool("cameraShake", d.CameraShake),
            ShowFps = fields.Bool("showFps", d.ShowFps),
            Controls = ControlBindings.From(fields.Object("controls")),
        };
    }
}
