namespace Wavefire.Platform.Runtime;

/// <summary>Where log lines go: the console, a file, memory.</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(LogLevel level, string message);
}
