namespace Wavefire.Platform.Runtime;

/// <summary>Writes log lines to standard error, marked by level.</summary>
/// <remarks>Standard error redirected to a full disk must not stop the game: a failed write is dropped.</remarks>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _writer;

    /// <summary>Writes to standard error.</summary>
    public ConsoleLogSink()
    {
    }

    /// <summary>Writes to <paramref name="writer"/> instead of standard error.</summary>
    public ConsoleLogSink(TextWriter writer)
    {
        _writer = writer;
    }

    /// <inheritdoc/>
    public void Write(LogLevel level, string message) => TryWrite(_writer ?? Console.Error, $"[{Label(level)}] {message}");

    internal static void TryWrite(string line) => TryWrite(Console.Error, line);

    private static void TryWrite(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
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
