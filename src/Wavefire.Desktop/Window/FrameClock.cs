using System.Diagnostics;

namespace Wavefire.Desktop.Window;

/// <summary>Measures real frame time and hands the simulation a clamped delta.</summary>
public sealed class FrameClock
{
    /// <summary>The longest delta one frame may step: a stall is not replayed as a jump.</summary>
    public const double MaxDelta = 0.1;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private long _last;

    /// <summary>The real time since the previous call, in seconds, unclamped.</summary>
    public double RawDelta { get; private set; }

    /// <summary>The seconds since the previous call, at most <see cref="MaxDelta"/>.</summary>
    public double Next()
    {
        long now = _watch.ElapsedTicks;
        RawDelta = (now - _last) / (double)Stopwatch.Frequency;
        _last = now;
        return Clamp(RawDelta);
    }

    /// <summary>A frame delta clamped to [0, <see cref="MaxDelta"/>].</summary>
    public static double Clamp(double seconds) => Math.Clamp(seconds, 0, MaxDelta);
}
