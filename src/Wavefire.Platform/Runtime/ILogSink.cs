namespace Wavefire.Platform.Runtime;

/// <summary>Where log lines go: the console, a file, memory.</summary>
public interface ILogSink
{
    /// <summary>The least serious level this sink writes; the log builds no line below every sink's level.</summary>
    LogLevel Minimum => LogLevel.Info;

    /// <summary>Writes one line.</summary>
    void Write(LogLevel level, string message);
}
