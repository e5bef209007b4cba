using System.Runtime.CompilerServices;

namespace Wavefire.Platform.Runtime;

/// <summary>An interpolated information line that is formatted only when the log will write it.</summary>
/// <remarks>Holes are described as <see cref="Log.Describe"/> does: a missing object reads "Null".</remarks>
[InterpolatedStringHandler]
public ref struct InfoLine
{
    private DefaultInterpolatedStringHandler _text;

    /// <summary>Starts a line for <paramref name="log"/>; <paramref name="enabled"/> is false when no sink writes information.</summary>
    public InfoLine(int literalLength, int formattedCount, Log log, out bool enabled)
    {
        ArgumentNullException.ThrowIfNull(log);
        enabled = log.IsEnabled(LogLevel.Info);
        IsEnabled = enabled;
        if (enabled)
        {
            _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
        }
    }

    /// <summary>True when the line is being formatted.</summary>
    internal readonly bool IsEnabled { get; }

    /// <summary>Adds literal text.</summary>
    public void AppendLiteral(string text) => _text.AppendLiteral(text);

    /// <summary>Adds a value, "Null" for a missing one.</summary>
    public void AppendFormatted<T>(T value)
    {
        if (value is null)
        {
            _text.AppendLiteral("Null");
        }
        else
        {
            _text.AppendFormatted(value);
        }
    }

    /// <summary>Adds a value with a format, "Null" for a missing one.</summary>
    public void AppendFormatted<T>(T value, string? format)
    {
        if (value is null)
        {
            _text.AppendLiteral("Null");
        }
        else
        {
            _text.AppendFormatted(value, format);
        }
    }

    /// <summary>The finished line.</summary>
    internal string ToStringAndClear() => _text.ToStringAndClear();
}
