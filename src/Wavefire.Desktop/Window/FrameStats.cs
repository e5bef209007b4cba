using System.Globalization;

namespace Wavefire.Desktop.Window;

/// <summary>Collects frame times and reports the median and the 95th percentile.</summary>
public sealed class FrameStats
{
    private readonly List<double> _milliseconds;

    /// <summary>Creates a collector with room for <paramref name="capacity"/> frames.</summary>
    public FrameStats(int capacity)
    {
        _milliseconds = new List<double>(capacity);
    }

    /// <summary>Frames recorded.</summary>
    public int Count => _milliseconds.Count;

    /// <summary>Records one frame's duration.</summary>
    public void Add(double seconds) => _milliseconds.Add(seconds * 1000.0);

    /// <summary>The value below which <paramref name="fraction"/> of the frames lie (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        if (_milliseconds.Count == 0)
        {
            return 0;
        }

        double[] sorted = [.. _milliseconds];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>One line: frames, median and 95th percentile in milliseconds.</summary>
    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"frame time over {Count} frames: median {Percentile(0.5):0.00} ms, p95 {Percentile(0.95):0.00} ms");
}
