namespace Wavefire.Platform.Runtime;

/// <summary>Writes log lines to a file in the state folder; the previous run's file is kept beside it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? _writer;

    /// <summary>Opens "wavefire.log" in <paramref name="folder"/>, moving an older one to "wavefire.previous.log".</summary>
    public FileLogSink(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Path = System.IO.Path.Combine(folder, "wavefire.log");
            if (File.Exists(Path))
            {
                File.Move(Path, System.IO.Path.Combine(folder, "wavefire.previous.log"), overwrite: true);
            }

            _writer = new StreamWriter(Path, append: false) { AutoFlush = true };
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"[warn] log file unavailable: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"[warn] log file unavailable: {e.Message}");
        }
    }

    /// <summary>The log file's path, or null when it could not be opened.</summary>
    public string? Path { get; }

    /// <inheritdoc/>
    public void Write(LogLevel level, string message) =>
        _writer?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{ConsoleLogSink.Label(level)}] {message}");

    /// <inheritdoc/>
    public void Dispose() => _writer?.Dispose();
}
