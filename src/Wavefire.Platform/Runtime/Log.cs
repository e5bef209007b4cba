namespace Wavefire.Platform.Runtime;

/// <summary>The debug log: lines go to every attached sink.</summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];

    /// <summary>Attaches a sink.</summary>
    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    /// <summary>Logs information.</summary>
    public void Info(object? message) => Write(LogLevel.Info, message);

    /// <summary>Logs a warning.</summary>
    public void Warning(object? message) => Write(LogLevel.Warning, message);

    /// <summary>Logs an error.</summary>
    public void Error(object? message) => Write(LogLevel.Error, message);

    /// <summary>The description of an object in log lines (a node or component gives its name and type).</summary>
    public static string Describe(object? o) => o?.ToString() ?? "Null";

    private void Write(LogLevel level, object? message)
    {
        string text = Describe(message);
        foreach (ILogSink sink in _sinks)
        {
            sink.Write(level, text);
        }
    }
}
