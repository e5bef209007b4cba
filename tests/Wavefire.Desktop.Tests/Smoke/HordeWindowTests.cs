/*
 * Runs the program's Horde scene for 90 frames on a virtual display, then reads the printed frame
 * statistics with two generated regexes and the screenshot with PngPixels. ProgramRunner supplies
 * the temporary folder and the process run. Without xvfb-run on the PATH the test returns early
 * and passes, leaving only a note in the test output.
 */
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Wavefire.Desktop.Tests.Smoke;

public sealed partial class HordeWindowTests
{
    private readonly ITestOutputHelper _output;

    public HordeWindowTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public void The_horde_window_draws_a_fight_and_its_frame_stats_account_for_every_frame_and_part()
    {
        if (!ProgramRunner.OnPath("xvfb-run"))
        {
            _output.WriteLine("skipped: xvfb-run is not installed");
            return;
        }

        string home = ProgramRunner.TempFolder();
        string shot = Path.Combine(home, "horde.png");
        string[] args =
        [
            "-a", "-s", "-screen 0 1280x720x24", "dotnet", ProgramRunner.Assembly,
            "--scene", "Horde", "--horde", "40", "--frames", "90", "--no-vsync", "--frame-stats", "--screenshot", shot, "--data-dir", home, "--mute",
        ];
        (int code, string output) = ProgramRunner.Run("xvfb-run", args, home);
        _output.WriteLine(output);
        Assert.Equal(0, code);

        // Every frame but the first is either measured or left out under an advert.
        Match counted = Counted().Match(output);
        Assert.True(counted.Success, "no frame stats in the output");
        Match leftOut = LeftOut().Match(output);
        // The 90 frames requested less the first give 89. The line about left-out frames may be
        // absent, which counts as zero.
        Assert.Equal(89, int.Parse(counted.Groups[1].Value) + (leftOut.Success ? int.Parse(leftOut.Groups[1].Value) : 0));
        foreach (string part in new[] { "input", "step", "culling", "meshes", "particles", "sprites", "world canvases", "world text", "screen canvas", "ads", "overlay", "swap wait" })
        {
            // The leading newline and two spaces tie the name to the start of its line, so "step"
            // cannot match inside other text. Three times with two decimals must follow.
            Assert.Matches($@"\n  {part} +\d+\.\d\d ms / \d+\.\d\d ms / \d+\.\d\d ms", output);
        }

        PngPixels png = PngPixels.Read(shot);
        Assert.True(png.DistinctColours(0, 360) >= 20, "the world area is nearly flat");
    }

    [GeneratedRegex(@"frame stats over (\d+) frames")]
    private static partial Regex Counted();

    [GeneratedRegex(@"(\d+) frames under a full-screen advert left out")]
    private static partial Regex LeftOut();
}
