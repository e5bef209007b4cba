/*
 * Checks how the log files shift from name to name when the program starts, with real files in a
 * folder of the test's own. Start stands for one whole run: it opens the log through RunLogs.Open,
 * writes "run N" and closes it. LoggedRun then reads a file back to tell which run ended up under
 * which name. The starts must be made in run order, because each one moves the logs that the
 * earlier ones left.
 */
using Wavefire.Desktop.Cli;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Tests.Runtime;

namespace Wavefire.Desktop.Tests.Cli;

public sealed class RunLogsTests
{
    [Fact]
    public void Six_starts_keep_the_logs_of_the_last_five_and_drop_the_first()
    {
        string folder = SpecialFiles.Folder();
        for (int run = 1; run <= 6; run++)
        {
            Assert.Empty(Start(folder, run));
        }

        // Ordinal order puts digits before letters, so wavefire.log comes last; the folder listing
        // is sorted the same way because it promises no order.
        string[] expected = ["wavefire.1.log", "wavefire.2.log", "wavefire.3.log", "wavefire.4.log", "wavefire.log"];
        Assert.Equal(expected, Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // The file named for 0 runs ago must hold run 6 and the one for 4 runs ago run 2.
        for (int runsAgo = 0; runsAgo < RunLogs.Kept; runsAgo++)
        {
            Assert.Equal($"run {6 - runsAgo}", LoggedRun(folder, RunLogs.Name(runsAgo)));
        }
    }

    [Theory]
    [InlineData("wavefire.1.log", "wavefire.log")]
    [InlineData("wavefire.3.log", "wavefire.2.log")]
    public void A_log_that_cannot_be_moved_is_reported_and_the_start_goes_on(string blocked, string stuck)
    {
        string folder = SpecialFiles.Folder();
        for (int run = 1; run <= 3; run++)
        {
            Start(folder, run);
        }

        // A folder where a log should go cannot be replaced by a file.
        File.Delete(Path.Combine(folder, blocked));
        Directory.CreateDirectory(Path.Combine(folder, blocked));

        IReadOnlyList<string> problems = Start(folder, 4);

        string problem = Assert.Single(problems);
        Assert.Contains(Path.Combine(folder, stuck), problem, StringComparison.Ordinal);
        Assert.Contains(blocked, problem, StringComparison.Ordinal);
        // In the first case run 3 is stuck in wavefire.log, so this also shows that its text was
        // replaced: after an append, LoggedRun would start at "run 3".
        Assert.Equal("run 4", LoggedRun(folder, RunLogs.Current));
    }

    [Fact]
    public void The_one_older_log_of_earlier_versions_becomes_the_run_before_last()
    {
        string folder = SpecialFiles.Folder();
        File.WriteAllText(Path.Combine(folder, "wavefire.previous.log"), "run 1");
        File.WriteAllText(Path.Combine(folder, RunLogs.Current), "run 2");

        Assert.Empty(Start(folder, 3));

        Assert.False(File.Exists(Path.Combine(folder, "wavefire.previous.log")));
        Assert.Equal("run 3", LoggedRun(folder, RunLogs.Name(0)));
        Assert.Equal("run 2", LoggedRun(folder, RunLogs.Name(1)));
        Assert.Equal("run 1", LoggedRun(folder, RunLogs.Name(2)));
    }

    [Fact]
    public void The_first_start_makes_the_state_folder_and_writes_its_log()
    {
        // Neither "state" nor "wavefire" is created here, so opening the log has to make both
        // levels.
        string folder = Path.Combine(SpecialFiles.Folder(), "state", "wavefire");

        Assert.Empty(Start(folder, 1));

        Assert.Equal("run 1", LoggedRun(folder, RunLogs.Current));
    }

    /// <summary>What the program does at start: rotate, open this run's log, write to it, close it at quit.</summary>
    private static IReadOnlyList<string> Start(string folder, int run)
    {
        using FileLogSink sink = RunLogs.Open(folder, out IReadOnlyList<string> problems);
        Assert.True(sink.IsWriting);
        sink.Write(LogLevel.Info, $"run {run}");
        // The sink is disposed on return, so the file is closed before a test reads it or the next
        // start renames it.
        return problems;
    }

    /// <summary>The run named in a log file ("run N"), wherever in the line it stands.</summary>
    private static string LoggedRun(string folder, string name)
    {
        string text = File.ReadAllText(Path.Combine(folder, name));
        int at = text.IndexOf("run ", StringComparison.Ordinal);
        // Without "run " the index is -1 and the slice throws, which fails the test as well.
        return text[at..].Trim();
    }
}
