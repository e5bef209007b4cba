using Wavefire.Desktop.Window;

namespace Wavefire.Desktop.Tests.Window;

public sealed class FrameClockTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 999_000, 0)]
    [InlineData(60, 0, 16_666)]
    [InlineData(60, 10_000, 6_666)]
    [InlineData(60, 20_000, 0)]
    [InlineData(30, 20_000, 13_333)]
    [InlineData(144, 1_000, 5_944)]
    public void A_frame_under_the_cap_waits_out_the_rest_of_its_share_of_a_second(int cap, long elapsed, long wait)
    {
        Assert.Equal(wait, FrameClock.TicksToWait(elapsed, cap, 1_000_000));
    }
}
