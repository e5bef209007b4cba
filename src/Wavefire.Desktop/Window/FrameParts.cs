using System.Diagnostics;

namespace Wavefire.Desktop.Window;

/// <summary>The time each <see cref="FramePart"/> took in the frame under way.</summary>
/// <remarks>Parts are timed back to back: each <see cref="Record"/> returns the timestamp the next part starts from.</remarks>
public sealed class FrameParts
{
    /// <summary>How many parts a frame has.</summary>
    public static readonly int Count = Enum.GetValues<FramePart>().Length;

    private readonly double[] _seconds = new double[Count];

    /// <summary>The current timestamp, to start timing a part from.</summary>
    public static long Now() => Stopwatch.GetTimestamp();

    /// <summary>Adds the time since <paramref name="started"/> to <paramref name="part"/> and returns now.</summary>
    public long Record(FramePart part, long started)
    {
        long now = Stopwatch.GetTimestamp();
        Add(part, (now - started) / (double)Stopwatch.Frequency);
        return now;
    }

    /// <summary>Adds <paramref name="seconds"/> to <paramref name="part"/>.</summary>
    public void Add(FramePart part, double seconds) => _seconds[(int)part] += seconds;

    /// <summary>The seconds <paramref name="part"/> took so far in this frame.</summary>
    public double Seconds(FramePart part) => _seconds[(int)part];

    /// <summary>Starts the next frame at zero.</summary>
    public void Clear() => Array.Clear(_seconds);
}
