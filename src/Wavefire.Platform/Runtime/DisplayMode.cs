namespace Wavefire.Platform.Runtime;

/// <summary>How the program's window sits on the desktop.</summary>
public enum DisplayMode
{
    /// <summary>A resizable window with a frame.</summary>
    Windowed,

    /// <summary>A frameless window covering the monitor at the desktop's resolution; the monitor's mode never changes.</summary>
    Borderless,
}
