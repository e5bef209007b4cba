namespace Wavefire.Desktop.Cli;

/// <summary>Whether a window can be opened at all.</summary>
/// <remarks>Raylib cannot fail softly without a display: opening the window crashes the process, so this runs first.</remarks>
public static class DisplayCheck
{
    /// <summary>The line printed when there is no display.</summary>
    public const string Message = "Wavefire needs a display (set DISPLAY, or run under xvfb-run)";

    /// <summary>True when DISPLAY or WAYLAND_DISPLAY is set.</summary>
    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
