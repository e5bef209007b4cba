using Wavefire.Desktop.Window;

namespace Wavefire.Desktop.Tests.Window;

public sealed class FrameStatsTests
{
    [Fact]
    public void The_report_gives_median_p95_and_max_of_every_measure()
    {
        var stats = new FrameStats(100);
        for (int i = 1; i <= 100; i++)
        {
            // Frames of 1..100 ms, submissions a tenth of that; the counts climb with the frame.
            stats.Add(i / 1000.0, i / 10000.0, drawCalls: i, meshesDrawn: 10 * i, meshesCulled: 100 - i, vertices: 300 * i);
        }

        string[] lines = stats.Summary().Split('\n');

        Assert.Equal(100, stats.Count);
        Assert.Equal("frame stats over 100 frames (median / p95 / max):", lines[0]);
        Assert.Equal("frame time       50.00 ms / 95.00 ms / 100.00 ms", lines[1].Trim());
        Assert.Equal("draw submission  5.00 ms / 9.50 ms / 10.00 ms", lines[2].Trim());
        Assert.Equal("mesh draw calls  50 / 95 / 100", lines[3].Trim());
        Assert.Equal("meshes drawn     500 / 950 / 1000", lines[4].Trim());
        Assert.Equal("meshes culled    49 / 94 / 99", lines[5].Trim());
        Assert.Equal("vertices         15000 / 28500 / 30000", lines[6].Trim());
    }

    [Fact]
    public void No_frames_report_zeros()
    {
        Assert.Contains("frame time       0.00 ms / 0.00 ms / 0.00 ms", new FrameStats(4).Summary(), StringComparison.Ordinal);
    }
}
