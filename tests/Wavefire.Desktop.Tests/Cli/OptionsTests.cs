/*
 * Feeds command lines to Options.TryParse and checks either the values set or the error text, and
 * looks up entries in the usage text. Split turns a test's single string into the argument array.
 * Accepted lines pass the parser's error as the assertion message, so an unexpected refusal
 * explains itself; refused lines are matched on a part of the error only. The tests on output
 * paths create real files and folders, because the parser looks at the disk.
 */
using Wavefire.Desktop.Cli;

namespace Wavefire.Desktop.Tests.Cli;

public sealed class OptionsTests
{
    /// <summary>
    /// Null means that the line did not name the option. Values may follow a space or an equals
    /// sign, and --fullscreen followed by --windowed ends as false.
    /// </summary>
    [Theory]
    [InlineData("", null, null, null, null)]
    [InlineData("--size 1600x900", 1600, 900, null, null)]
    [InlineData("--size=800x600 --fullscreen", 800, 600, true, null)]
    [InlineData("--fullscreen --windowed", null, null, false, null)]
    [InlineData("--frames 120 --scene Showcase", null, null, null, 120)]
    [InlineData("--frames=1", null, null, null, 1)]
    public void Valid_command_lines_set_what_they_name(string line, int? width, int? height, bool? fullscreen, int? frames)
    {
        Assert.True(Options.TryParse(Split(line), out Options o, out string error), error);
        Assert.Equal(width, o.Width);
        Assert.Equal(height, o.Height);
        Assert.Equal(fullscreen, o.Fullscreen);
        Assert.Equal(frames, o.Frames);
    }

    [Fact]
    public void Every_option_is_understood_together()
    {
        // The -7 after --seed must be read as a value, although it starts with a dash.
        string line = "--data-dir /tmp/wf --no-vsync --mute --screenshot out.png --scene Showcase --seed -7 --fps --verbose --autoplay --version --help --bench-primitives 300 --frame-stats";
        Assert.True(Options.TryParse(Split(line), out Options o, out string error), error);
        Assert.Equal("/tmp/wf", o.DataDir);
        Assert.True(o.NoVsync && o.Mute && o.ShowFps && o.Verbose && o.Autoplay && o.Version && o.Help && o.FrameStats);
        Assert.Equal("out.png", o.Screenshot);
        Assert.Equal("Showcase", o.Scene);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(300, o.BenchPrimitives);
    }

    [Theory]
    [InlineData("--scene Horde --frame-stats", 0, true)]
    [InlineData("--scene Horde --horde 1000", 1000, false)]
    [InlineData("--horde=50 --scene=Horde --frame-stats", 50, true)]
    public void The_horde_scene_its_size_and_the_frame_statistics_are_understood(string line, int enemies, bool stats)
    {
        Assert.True(Options.TryParse(Split(line), out Options o, out string error), error);
        Assert.Equal("Horde", o.Scene);
        // The parsed name must also be one that the catalog knows.
        Assert.True(SceneCatalog.Has(o.Scene!));
        // Zero in the test data stands for a line without --horde, where HordeEnemies must be
        // null. It is free for that use because --horde 0 is refused.
        Assert.Equal(enemies == 0 ? null : enemies, o.HordeEnemies);
        Assert.Equal(stats, o.FrameStats);
    }

    /// <summary>
    /// The number must be at least 1, and a plain switch such as --frame-stats refuses an attached
    /// value.
    /// </summary>
    [Theory]
    [InlineData("--horde", "--horde needs a value")]
    [InlineData("--horde 0", "--horde needs a whole number of at least 1")]
    [InlineData("--horde many", "--horde needs a whole number")]
    [InlineData("--frame-stats=1", "--frame-stats takes no value")]
    public void A_bad_horde_size_or_frame_statistics_value_is_refused(string line, string message)
    {
        Assert.False(Options.TryParse(Split(line), out _, out string error));
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--scene NAME")]
    [InlineData("Horde (")]
    [InlineData("--horde N")]
    [InlineData("--frame-stats")]
    public void The_usage_lists_the_horde_and_the_frame_statistics(string text) =>
        Assert.Contains(text, Usage.Text(new AppPaths("d", "c", "s")), StringComparison.Ordinal);

    [Fact]
    public void The_console_shows_only_warnings_and_errors_unless_verbose_is_given()
    {
        // No arguments at all is a valid command line, and it leaves Verbose off.
        Assert.True(Options.TryParse([], out Options quiet, out _));
        Assert.True(Options.TryParse(["--verbose"], out Options verbose, out _));
        Assert.False(quiet.Verbose);
        Assert.True(verbose.Verbose);
        Assert.False(Options.TryParse(["--verbose=yes"], out _, out string error));
        Assert.Contains("--verbose takes no value", error, StringComparison.Ordinal);
        Assert.Contains("--verbose", Usage.Text(new AppPaths("d", "c", "s")), StringComparison.Ordinal);
    }

    /// <summary>
    /// A size can fail in two ways: 1280 and axb do not have the right form, while 10x10 does but
    /// is below the minimum. In "--frames --mute" the second option is not taken as the value of
    /// the first, and "--data-dir=" counts as having no value.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--size", "--size needs a value")]
    [InlineData("--size 1280", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "at least 320x200")]
    [InlineData("--size axb", "--size needs WIDTHxHEIGHT")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1")]
    [InlineData("--frames ten", "--frames needs a whole number")]
    [InlineData("--frames --mute", "--frames needs a value")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--mute=yes", "--mute takes no value")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    public void Bad_command_lines_say_what_is_wrong(string line, string expected)
    {
        Assert.False(Options.TryParse(Split(line), out _, out string error));
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// A file may not stand anywhere along the path: {file}/deeper/shot.png is refused although the
    /// file is two levels above the picture.
    /// </summary>
    [Theory]
    [InlineData("--screenshot {dir}", "is a folder")]
    [InlineData("--screenshot {dir}/shot", "must end in .png")]
    [InlineData("--screenshot {dir}/shot.jpg", "must end in .png")]
    [InlineData("--screenshot {file}/shot.png", "is a file")]
    [InlineData("--screenshot {file}/deeper/shot.png", "is a file")]
    [InlineData("--data-dir {file}", "is a file")]
    [InlineData("--data-dir {file}/saves", "is a file")]
    public void Outputs_that_cannot_be_written_are_refused_before_the_game_starts(string line, string expected)
    {
        string dir = Path.Combine(Path.GetTempPath(), "wavefire-options-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, "plain.txt");
        File.WriteAllText(file, "not a folder");

        // The real paths go in before the line is split at spaces, so the temporary folder's path
        // must not contain one.
        string[] args = Split(line.Replace("{dir}", dir, StringComparison.Ordinal).Replace("{file}", file, StringComparison.Ordinal));
        Assert.False(Options.TryParse(args, out _, out string error));
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Outputs_in_folders_yet_to_be_made_are_accepted()
    {
        string dir = Path.Combine(Path.GetTempPath(), "wavefire-options-" + Guid.NewGuid().ToString("N"));
        // The folder is named but not created, so both outputs lie below missing folders. Shot.PNG
        // shows that the extension is accepted in capitals too.
        string[] args = ["--screenshot", Path.Combine(dir, "a", "Shot.PNG"), "--data-dir", Path.Combine(dir, "b", "data")];
        Assert.True(Options.TryParse(args, out _, out string error), error);
    }

    /// <summary>
    /// Dropping empty entries turns an empty line into no arguments instead of one empty argument.
    /// Quotes have no meaning here.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
