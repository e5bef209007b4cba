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

    /// <summary>The real time since the previous call, in seconds, unclamped.</summary>
    public double RawDelta { get; private set; }

    /// <summary>The most frames per second <see cref="Next"/> lets through; 0 is no cap.</summary>
    public int Cap { get; set; }

    /// <summary>Waits out the rest of the frame under the cap, then returns the seconds since the previous call, at most <see cref="MaxDelta"/>.</summary>
    public double Next()
    {
        long wait = TicksToWait(_watch.ElapsedTicks - _last, Cap, Stopwatch.Frequency);
        if (wait > 0)
        {
            Hold(_watch.ElapsedTicks + wait);
        }

        long now = _watch.ElapsedTicks;
        RawDelta = (now - _last) / (double)Stopwatch.Frequency;
        _last = now;
        return Clamp(RawDelta);
    }

    /// <summary>How long a frame that has taken <paramref name="elapsed"/> ticks still waits under a cap of <paramref name="cap"/> frames per second (0: none).</summary>
    public static long TicksToWait(long elapsed, int cap, long ticksPerSecond) =>
        cap <= 0 ? 0 : Math.Max(0, (ticksPerSecond / cap) - elapsed);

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
