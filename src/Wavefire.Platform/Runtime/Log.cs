using System.Runtime.CompilerServices;

namespace Wavefire.Platform.Runtime;

/// <summary>The debug log: lines go to every attached sink.</summary>
/// <remarks>
/// A line below the level of every sink costs nothing: the message is not described and an
/// interpolated information line is not even formatted.
/// </remarks>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];

    /// <summary>Above every level: with no sink attached nothing is written.</summary>
    private LogLevel _lowest = LogLevel.Error + 1;

    /// <summary>Attaches a sink.</summary>
    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        _sinks.Add(sink);
        if (sink.Minimum < _lowest)
        {
            _lowest = sink.Minimum;
        }
    }

    /// <summary>True when some sink writes lines of <paramref name="level"/>.</summary>
    public bool IsEnabled(LogLevel level) => level >= _lowest;

    /// <summary>Logs information.</summary>
    public void Info(object? message) => Write(LogLevel.Info, message);

    /// <summary>Logs information formatted only when some sink writes it.</summary>
    public void Info([InterpolatedStringHandlerArgument("")] ref InfoLine line)
    {
        if (line.IsEnabled)
        {
            Send(LogLevel.Info, line.ToStringAndClear());
        }
    }

    /// <summary>Logs a warning.</summary>
    public void Warning(object? message) => Write(LogLevel.Warning, message);

    /// <summary>Logs an error.</summary>
    public void Error(object? message) => Write(LogLevel.Error, message);

    /// <summary>The description of an object in log lines (a node or component gives its name and type).</summary>
    public static string Describe(object? o) => o?.ToString() ?? "Null";

    private void Write(LogLevel level, object? message)
    {
        if (IsEnabled(level))
        {
            Send(level, Describe(message));
        }
    }

    private void Send(LogLevel level, string text)
    {
        foreach (ILogSink sink in _sinks)
        {
            if (level >= sink.Minimum)
            {
                sink.Write(level, text);
            }
        }
    }
}
