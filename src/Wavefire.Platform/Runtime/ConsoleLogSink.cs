namespace Wavefire.Platform.Runtime;

/// <summary>Writes log lines to standard error, marked by level.</summary>
/// <remarks>Standard error redirected to a full disk must not stop the game: a failed write is dropped.</remarks>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc/>
    public void Write(LogLevel level, string message) => TryWrite($"[{Label(level)}] {message}");

    internal static void TryWrite(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Nowhere left to report it.
        }
    }

    internal static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "info",
    };
}
