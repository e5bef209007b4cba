using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tests.Runtime;

public sealed class LogSinkTests
{
    public static TheoryData<string> FullDisks => ["stream that throws", "/dev/full"];

    [Theory]
    [MemberData(nameof(FullDisks))]
    public void A_log_file_that_cannot_be_written_turns_itself_off_and_the_game_logs_on(string disk)
    {
        var failing = new FullDiskStream();
        Stream stream = disk == "/dev/full" ? new FileStream("/dev/full", FileMode.Open, FileAccess.Write) : failing;
        var file = new FileLogSink(stream, disk);
        var memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(file);
        log.AddSink(memory);

        log.Info("first");
        log.Error("Could not save data.json: No space left on device");
        log.Warning("later");
        file.Dispose();

        Assert.False(file.IsWriting);
        Assert.Equal(["first", "Could not save data.json: No space left on device", "later"], memory.Lines.Select(l => l.Message));
        Assert.True(failing.Writes <= 1, "the sink kept writing to a full disk");
    }

    [Fact]
    public void Standard_error_on_a_full_disk_drops_lines_instead_of_stopping_the_game()
    {
        using var full = new StreamWriter(new FullDiskStream()) { AutoFlush = true };
        var memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(new ConsoleLogSink(full));
        log.AddSink(memory);

        log.Error("Could not save data.json: No space left on device");
        log.Info("later");

        Assert.Equal(2, memory.Lines.Count);
    }

    [Theory]
    [InlineData(LogLevel.Warning, "[warn] low ammo|[error] disk full")]
    [InlineData(LogLevel.Info, "[info] saved|[warn] low ammo|[error] disk full")]
    public void The_console_writes_only_lines_of_its_level_or_above(LogLevel minimum, string expected)
    {
        using var console = new StringWriter();
        var log = new Log();
        log.AddSink(new ConsoleLogSink(console, minimum));

        log.Info("saved");
        log.Warning("low ammo");
        log.Error("disk full");

        Assert.Equal(expected.Split('|'), console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_log_file_that_can_be_written_keeps_every_line_of_its_run_only()
    {
        string folder = SpecialFiles.Folder();
        using (var first = new FileLogSink(folder))
        {
            first.Write(LogLevel.Info, "run one");
        }

        using (var second = new FileLogSink(folder))
        {
            second.Write(LogLevel.Warning, "run two");
            Assert.True(second.IsWriting);
        }

        string text = File.ReadAllText(Path.Combine(folder, "wavefire.log"));
        Assert.Contains("[warn] run two", text, StringComparison.Ordinal);
        Assert.DoesNotContain("run one", text, StringComparison.Ordinal);
    }

    /// <summary>A disk with no space left: every write fails.</summary>
    private sealed class FullDiskStream : Stream
    {
        public int Writes { get; private set; }

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => 0;

        public override long Position { get => 0; set { } }

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            Writes++;
            throw new IOException("No space left on device");
        }
    }
}
