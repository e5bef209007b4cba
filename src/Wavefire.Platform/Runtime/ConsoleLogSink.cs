namespace Wavefire.Platform.Runtime;

/// <summary>Writes log lines of at least a chosen level to standard error, marked by level.</summary>
/// <remarks>Standard error redirected to a full disk must not stop the game: a failed write is dropped.</remarks>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _writer;
    private readonly LogLevel _minimum;

    /// <summary>Writes every line of <paramref name="minimum"/> or above to standard error.</summary>
    public ConsoleLogSink(LogLevel minimum = LogLevel.Info)
    {
        _minimum = minimum;
    }

    /// <summary>Writes every line of <paramref name="minimum"/> or above to <paramref name="writer"/> instead of standard error.</summary>
    public ConsoleLogSink(TextWriter writer, LogLevel minimum = LogLevel.Info)
    {
        _writer = writer;
        _minimum = minimum;
    }

    /// <inheritdoc/>
    public LogLevel Minimum => _minimum;

    /// <inheritdoc/>
    public void Write(LogLevel level, string message)
    {
        if (level >= _minimum)
        {
            TryWrite(_writer ?? Console.Error, $"[{Label(level)}] {message}");
        }
    }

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
