namespace Wavefire.Platform.Runtime;

/// <summary>Keeps log lines in memory, for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    /// <summary>Every line written so far.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    /// <summary>The messages of one level.</summary>
    public IEnumerable<string> Of(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Message);

    /// <summary>Forgets every line.</summary>
    public void Clear() => _lines.Clear();

    /// <inheritdoc/>
    public void Write(LogLevel level, string message) => _lines.Add((level, message));
}
