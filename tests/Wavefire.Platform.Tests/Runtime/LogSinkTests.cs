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

    [Fact]
    public void Information_is_buffered_and_a_warning_puts_it_on_the_disk_with_itself()
    {
        var disk = new CountingStream();
        using var file = new FileLogSink(disk, "counting");
        for (int i = 0; i < 200; i++)
        {
            file.Write(LogLevel.Info, $"bullet {i} is Taken dame by Enemies01");
        }

        // Lines are written in blocks, not one by one (a timer flush adds at most one write).
        Assert.True(disk.Writes < 20, $"{disk.Writes} writes for 200 lines");

        file.Write(LogLevel.Warning, "low ammo");
        string text = disk.Text;
        Assert.Contains("[info] bullet 199 is Taken dame by Enemies01", text, StringComparison.Ordinal);
        Assert.EndsWith("[warn] low ammo" + Environment.NewLine, text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("error")]
    [InlineData("flush")]
    [InlineData("dispose")]
    [InlineData("timer")]
    public void Buffered_lines_reach_the_file(string point)
    {
        string folder = SpecialFiles.Folder();
        string path = Path.Combine(folder, "wavefire.log");
        var file = new FileLogSink(folder);
        file.Write(LogLevel.Info, "wave 3 begins");
        switch (point)
        {
            case "error":
                file.Write(LogLevel.Error, "Could not save data.json");
                break;
            case "flush":
                file.Flush();
                break;
            case "dispose":
                file.Dispose();
                break;
            case "timer":
                // The timer's moment is not asserted, only that it comes.
                SpinWait.SpinUntil(() => Read(path).Contains("wave 3 begins", StringComparison.Ordinal), TimeSpan.FromSeconds(30));
                break;
        }

        Assert.Contains("[info] wave 3 begins", Read(path), StringComparison.Ordinal);
        file.Dispose();
    }

    private static string Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Keeps what reaches it and counts the writes.</summary>
    private sealed class CountingStream : MemoryStream
    {
        public int Writes { get; private set; }

        public string Text => System.Text.Encoding.UTF8.GetString(ToArray());

        public override void Write(byte[] buffer, int offset, int count)
        {
            Writes++;
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Writes++;
            base.Write(buffer);
        }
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
