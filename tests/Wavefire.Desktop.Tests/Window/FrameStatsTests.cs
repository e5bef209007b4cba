/*
 * Feeds FrameStats a hundred frames with evenly climbing values and compares its text report line
 * by line. HundredFrames builds the data, so that each expected median, 95th percentile and
 * maximum can be worked out by hand. Other tests cover frames left out under an advert and a
 * report with no frames at all.
 */
using Wavefire.Desktop.Window;

namespace Wavefire.Desktop.Tests.Window;

public sealed class FrameStatsTests
{
    [Fact]
    public void The_report_gives_median_p95_and_max_of_every_measure()
    {
        string[] lines = HundredFrames().Summary().Split('\n');

        Assert.Equal("frame stats over 100 frames (median / p95 / max):", lines[0]);
        // With times of 1 to 100 ms the median is the 50th value, 50.00, not the midpoint 50.50:
        // the report picks recorded values and does not interpolate.
        Assert.Equal("frame time       50.00 ms / 95.00 ms / 100.00 ms", lines[1].Trim());
        Assert.Equal("draw submission  5.00 ms / 9.50 ms / 10.00 ms", lines[2].Trim());
        Assert.Equal("mesh draw calls  50 / 95 / 100", lines[3].Trim());
        Assert.Equal("meshes drawn     500 / 950 / 1000", lines[4].Trim());
        // Culled counts run down from 99 to 0, so once sorted the 50th value is 49 and the 95th is
        // 94.
        Assert.Equal("meshes culled    49 / 94 / 99", lines[5].Trim());
        Assert.Equal("vertices         15000 / 28500 / 30000", lines[6].Trim());
        Assert.Equal("by part:", lines[7].Trim());
    }

    /// <summary>
    /// The expected times depend on each part's position in FramePart. Input is 0, so its median is
    /// 50 * 1 / 100 = 0.50 ms; swap wait is 11, giving 50 * 12 / 100 = 6.00 ms. Reordering the enum
    /// changes these numbers.
    /// </summary>
    [Theory]
    [InlineData("input", "0.50 ms / 0.95 ms / 1.00 ms")]
    [InlineData("step", "1.00 ms / 1.90 ms / 2.00 ms")]
    [InlineData("meshes", "2.00 ms / 3.80 ms / 4.00 ms")]
    [InlineData("world canvases", "3.50 ms / 6.65 ms / 7.00 ms")]
    [InlineData("screen canvas", "4.50 ms / 8.55 ms / 9.00 ms")]
    [InlineData("swap wait", "6.00 ms / 11.40 ms / 12.00 ms")]
    public void Each_part_of_the_frame_has_its_own_line(string part, string spread)
    {
        string[] lines = HundredFrames().Summary().Split('\n');

        // The name is padded to 16 characters, as in the report, and exactly one line may match.
        Assert.Single(lines, l => l.Trim() == $"{part,-16} {spread}");
    }

    [Fact]
    public void Frames_under_an_advert_are_counted_apart_and_kept_out_of_the_spread()
    {
        FrameStats stats = HundredFrames();
        stats.LeaveOut();
        stats.LeaveOut();

        string[] lines = stats.Summary().Split('\n');

        // The left-out frames do not raise the count of 100; they get a line of their own, which
        // moves the measures down by one.
        Assert.Equal("frame stats over 100 frames (median / p95 / max):", lines[0]);
        Assert.Equal("2 frames under a full-screen advert left out", lines[1].Trim());
        Assert.Equal("frame time       50.00 ms / 95.00 ms / 100.00 ms", lines[2].Trim());
    }

    [Fact]
    public void No_frames_report_zeros()
    {
        // An empty report must still print, with zeros instead of failing on a percentile of
        // nothing.
        Assert.Contains("frame time       0.00 ms / 0.00 ms / 0.00 ms", new FrameStats(4).Summary(), StringComparison.Ordinal);
    }

    /// <summary>Frames of 1..100 ms, submissions a tenth of that; counts climb with the frame, and part p of frame i takes i·(p + 1) / 100 ms.</summary>
    private static FrameStats HundredFrames()
    {
        var stats = new FrameStats(100);
        // One object serves all frames and is cleared for each, so FrameStats has to take the
        // values during Add; keeping the reference would give every frame the last frame's times.
        var parts = new FrameParts();
        for (int i = 1; i <= 100; i++)
        {
            parts.Clear();
            for (int p = 0; p < FrameParts.Count; p++)
            {
                // Times go in as seconds, hence 100000 here for hundredths of a millisecond; the
                // report prints milliseconds.
                parts.Add((FramePart)p, i * (p + 1) / 100000.0);
            }

            stats.Add(i / 1000.0, i / 10000.0, drawCalls: i, meshesDrawn: 10 * i, meshesCulled: 100 - i, vertices: 300 * i, parts);
        }

        return stats;
    }
}
