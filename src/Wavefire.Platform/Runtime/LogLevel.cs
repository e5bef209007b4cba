namespace Wavefire.Platform.Runtime;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Information.</summary>
    Info,

    /// <summary>Something went wrong but was handled.</summary>
    Warning,

    /// <summary>Something failed.</summary>
    Error,
}
