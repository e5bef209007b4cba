namespace Wavefire.Platform.Runtime;

/// <summary>Writes log lines to a file in the state folder, replacing what an earlier run left there.</summary>
/// <remarks>
/// Writing never throws: a full disk or a vanished file turns the sink off with one line on standard
/// error, since logging that failure through the log would only fail again.
/// </remarks>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly Lock _gate = new();
    private TextWriter? _writer;

    /// <summary>Opens "wavefire.log" in <paramref name="folder"/>; keeping older runs' logs is the caller's choice.</summary>
    public FileLogSink(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Path = System.IO.Path.Combine(folder, "wavefire.log");
            _writer = new StreamWriter(Path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Console.Error.WriteLine($"[warn] log file unavailable: {e.Message}");
        }
    }

    /// <summary>Writes log lines to an already open stream, named <paramref name="name"/> in the line that reports its failure.</summary>
    public FileLogSink(Stream stream, string name)
    {
        Path = name;
        _writer = new StreamWriter(stream) { AutoFlush = true };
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
                _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{ConsoleLogSink.Label(level)}] {message}");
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
        lock (_gate)
        {
            TextWriter? writer = _writer;
            _writer = null;
            Close(writer);
        }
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
