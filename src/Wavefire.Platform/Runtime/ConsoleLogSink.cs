namespace Wavefire.Platform.Runtime;

/// <summary>Writes log lines to standard error, marked by level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc/>
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{Label(level)}] {message}");

    internal static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "info",
    };
}
