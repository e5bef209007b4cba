using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tests.Runtime;

public sealed class LogLevelTests
{
    public static TheoryData<string> QuietLogs => ["no sink", "console for warnings"];

    [Theory]
    [MemberData(nameof(QuietLogs))]
    public void A_line_below_every_sink_describes_nothing_and_builds_no_string(string setup)
    {
        var log = new Log();
        if (setup == "console for warnings")
        {
            log.AddSink(new ConsoleLogSink(TextWriter.Null, LogLevel.Warning));
        }

        var target = new Probe("Enemies01");
        int hits = 3;
        log.Info(target);
        log.Info($"{target} is Taken dame by {hits}");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            log.Info($"{target} is Taken dame by {target} {hits}");
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, target.Described);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_line_some_sink_wants_is_described_once_and_reaches_only_sinks_of_its_level()
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        using var console = new StringWriter();
        log.AddSink(new ConsoleLogSink(console, LogLevel.Warning));
        log.AddSink(memory);
        var target = new Probe("Enemies01");
        object? missing = null;

        log.Info($"{target} is Taken dame by {missing}");
        log.Warning(target);

        Assert.Equal(2, target.Described);
        Assert.Equal(["Enemies01 is Taken dame by Null", "Enemies01"], memory.Lines.Select(l => l.Message));
        Assert.Equal("[warn] Enemies01", console.ToString().Trim());
    }

    /// <summary>Counts how often it is turned into text.</summary>
    private sealed class Probe(string name)
    {
        public int Described { get; private set; }

        public override string ToString()
        {
            Described++;
            return name;
        }
    }
}
