using System.Diagnostics;

namespace Wavefire.Desktop.Window;

/// <summary>Measures real frame time, holds frames to the player's frame-rate cap and hands the simulation a clamped delta.</summary>
public sealed class FrameClock
{
    /// <summary>The longest delta one frame may step: a stall is not replayed as a jump.</summary>
    public const double MaxDelta = 0.1;

    // A sleep may overrun by a millisecond or two: sleep the bulk of a wait and spin the last stretch.
    private static readonly long SpinTicks = Stopwatch.Frequency / 500;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private long _last;
    private long _due;

    /// <summary>The real time since the previous call, in seconds, unclamped.</summary>
    public double RawDelta { get; private set; }

    /// <summary>The most frames per second <see cref="Next"/> lets through; 0 is no cap.</summary>
    public int Cap { get; set; }

    /// <summary>Waits out the rest of the frame under the cap, then returns the seconds since the previous call, at most <see cref="MaxDelta"/>.</summary>
    public double Next()
    {
        if (Cap > 0)
        {
            _due = NextDue(_due, _watch.ElapsedTicks, Cap, Stopwatch.Frequency);
            Hold(_due);
        }

        long now = _watch.ElapsedTicks;
        RawDelta = (now - _last) / (double)Stopwatch.Frequency;
        _last = now;
        return Clamp(RawDelta);
    }

    /// <summary>When the next frame under a cap of <paramref name="cap"/> frames per second may start, at the tick <paramref name="now"/>.</summary>
    /// <remarks>
    /// Frames are due one period after the previous due time, not after the previous frame, so a frame held a
    /// little late (a sleep overruns on a busy machine) is made up by the next and the rate stays at the cap.
    /// A frame more than a period late starts the count afresh instead of rushing to catch up.
    /// </remarks>
    public static long NextDue(long previousDue, long now, int cap, long ticksPerSecond)
    {
        long due = previousDue + (ticksPerSecond / Math.Max(1, cap));
        return due < now - (ticksPerSecond / Math.Max(1, cap)) ? now : due;
    }

    /// <summary>A frame delta clamped to [0, <see cref="MaxDelta"/>].</summary>
    public static double Clamp(double seconds) => Math.Clamp(seconds, 0, MaxDelta);

    private void Hold(long until)
    {
        while (true)
        {
            long left = until - _watch.ElapsedTicks;
            if (left <= 0)
            {
                return;
            }

            if (left > SpinTicks)
            {
                Thread.Sleep((int)((left - SpinTicks) * 1000 / Stopwatch.Frequency));
            }
            else
            {
                Thread.SpinWait(64);
            }
        }
    }
}
