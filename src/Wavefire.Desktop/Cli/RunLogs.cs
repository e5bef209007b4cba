using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Cli;

/// <summary>The logs of the last five runs in the state folder: "wavefire.log" is this run's, "wavefire.1.log" the one before, up to "wavefire.4.log".</summary>
/// <remarks>
/// The older logs move back one place before this run's file opens. A move that fails costs that one log,
/// never the start: it comes back as a line to write once the log is open.
/// </remarks>
public static class RunLogs
{
    /// <summary>How many runs keep their log, this one included.</summary>
    public const int Kept = 5;

    /// <summary>This run's log.</summary>
    public const string Current = "wavefire.log";

    // Earlier versions kept one older run under this name.
    private const string PreviousRun = "wavefire.previous.log";

    /// <summary>The name of the log written <paramref name="runsAgo"/> runs before this one (0 is this run's).</summary>
    public static string Name(int runsAgo) => runsAgo == 0 ? Current : $"wavefire.{runsAgo}.log";

    /// <summary>Moves the older logs in <paramref name="folder"/> back one place and opens this run's; <paramref name="problems"/> are the lines for moves that failed.</summary>
    public static FileLogSink Open(string folder, out IReadOnlyList<string> problems)
    {
        var failed = new List<string>();
        if (Directory.Exists(folder))
        {
            if (!File.Exists(Path.Combine(folder, Name(1))))
            {
                Move(folder, PreviousRun, Name(1), failed);
            }

            for (int runsAgo = Kept - 2; runsAgo >= 0; runsAgo--)
            {
                Move(folder, Name(runsAgo), Name(runsAgo + 1), failed);
            }
        }

        problems = failed;
        return new FileLogSink(folder);
    }

    private static void Move(string folder, string from, string to, List<string> failed)
    {
        string source = Path.Combine(folder, from);
        if (!File.Exists(source))
        {
            return;
        }

        try
        {
            File.Move(source, Path.Combine(folder, to), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed.Add($"could not keep the older log {source} as {to}: {e.Message}");
        }
    }
}
