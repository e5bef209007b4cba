/*
 * Checks when FrameClock.NextDue schedules the next frame, using a clock of 1,000,000 ticks per
 * second.
 */
using Wavefire.Desktop.Window;

namespace Wavefire.Desktop.Tests.Window;

public sealed class FrameClockTests
{
    /// <summary>
    /// At 60 fps a period is 16,666 ticks. From 16,666 the next is due at 33,332, but at 50,000
    /// that is over a period late, so now is used.
    /// </summary>
    [Theory]
    [InlineData(0, 5_000, 60, 16_666)]
    [InlineData(16_666, 20_000, 60, 33_332)]
    [InlineData(16_666, 33_000, 60, 33_332)]
    [InlineData(16_666, 50_000, 60, 50_000)]
    [InlineData(100_000, 101_000, 30, 133_333)]
    [InlineData(0, 900_000, 144, 900_000)]
    public void Frames_under_the_cap_are_due_a_period_apart_and_a_frame_far_behind_starts_afresh(long previousDue, long now, int cap, long due)
    {
        Assert.Equal(due, FrameClock.NextDue(previousDue, now, cap, 1_000_000));
    }
}
