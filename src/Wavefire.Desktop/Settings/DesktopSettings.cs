namespace Wavefire.Desktop.Settings;

/// <summary>What the program remembers between runs: the window and a few display choices.</summary>
public sealed class DesktopSettings
{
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
}
