namespace Wavefire.Platform.Runtime;

/// <summary>Writes log lines to a file in the state folder, replacing what an earlier run left there.</summary>
/// <remarks>
/// Lines are buffered: a warning or an error reaches the disk at once, with every line before it, so a
/// crash still leaves them behind; information follows within <see cref="FlushInterval"/> and at close.
/// Writing never throws: a full disk or a vanished file turns the sink off with one line on standard
/// error, since logging that failure through the log would only fail again.
/// </remarks>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The longest time a buffered information line waits for the disk.</summary>
    public static readonly TimeSpan FlushInterval = TimeSpan.FromSeconds(1);

    /// <summary>Characters held before the buffer goes to the disk by itself: a busy step's lines in a few writes.</summary>
    private const int BufferSize = 1 << 16;

    private static readonly System.Text.Encoding Utf8 = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock _gate = new();
    private readonly Timer _timer;
    private TextWriter? _writer;
    private bool _pending;

    /// <summary>Opens "wavefire.log" in <paramref name="folder"/>; keeping older runs' logs is the caller's choice.</summary>
    public FileLogSink(string folder)
    {
        _timer = new Timer(_ => Flush());
        try
        {
            Directory.CreateDirectory(folder);
            Path = System.IO.Path.Combine(folder, "wavefire.log");
            _writer = new StreamWriter(Path, append: false, Utf8, BufferSize);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Console.Error.WriteLine($"[warn] log file unavailable: {e.Message}");
        }
    }

    /// <summary>Writes log lines to an already open stream, named <paramref name="name"/> in the line that reports its failure.</summary>
    public FileLogSink(Stream stream, string name)
    {
        _timer = new Timer(_ => Flush());
        Path = name;
        _writer = new StreamWriter(stream, Utf8, BufferSize);
    }

    /// <summary>The log file's path, or null when it could not be opened.</summary>
    public string? Path { get; }

    /// <summary>True while lines still reach the file; false once it could not be opened or a write failed.</summary>
    public bool IsWriting => _writer != null;

    /// <inheritdoc/>
    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_writer == null)
            {
                return;
            }

            try
            {
                WriteLine(_writer, level, message);
                if (level >= LogLevel.Warning)
                {
                    _writer.Flush();
                    _pending = false;
                }
                else if (!_pending)
                {
                    _pending = true;
                    _timer.Change(FlushInterval, Timeout.InfiniteTimeSpan);
                }
            }
            catch (Exception e) when (IsWriteFailure(e))
            {
                TurnOff(e);
            }
        }
    }

    /// <summary>Puts every buffered line on the disk now.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            _pending = false;
            try
            {
                _writer?.Flush();
            }
            catch (Exception e) when (IsWriteFailure(e))
            {
                TurnOff(e);
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _timer.Dispose();
        lock (_gate)
        {
            TextWriter? writer = _writer;
            _writer = null;
            Close(writer);
        }
    }

    /// <summary>"HH:mm:ss.fff [level] message", written in pieces so a line allocates nothing.</summary>
    private static void WriteLine(TextWriter writer, LogLevel level, string message)
    {
        Span<char> time = stackalloc char[12];
        DateTime.Now.TryFormat(time, out int length, "HH:mm:ss.fff");
        writer.Write(time[..length]);
        writer.Write(" [");
        writer.Write(ConsoleLogSink.Label(level));
        writer.Write("] ");
        writer.WriteLine(message);
    }

    private void TurnOff(Exception e)
    {
        TextWriter? writer = _writer;
        _writer = null;
        Close(writer);
        ConsoleLogSink.TryWrite($"[warn] log file {Path} turned off, it cannot be written: {e.Message}");
    }

    private static void Close(TextWriter? writer)
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // Closing flushes what a failed write left behind, which fails the same way: nothing more to do.
        }
    }

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;
}
