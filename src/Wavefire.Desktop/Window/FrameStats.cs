using System.Globalization;
using System.Text;

namespace Wavefire.Desktop.Window;

/// <summary>Collects each frame's time, draw submission time, draw counts and the time of each part, and reports their spread at exit.</summary>
public sealed class FrameStats
{
    private static readonly string[] PartNames = ["input", "step", "culling", "meshes", "particles", "sprites", "world canvases", "world text", "screen canvas", "ads", "overlay", "swap wait"];

    private readonly List<double> _frameMs;
    private readonly List<double> _submitMs;
    private readonly List<double> _drawCalls;
    private readonly List<double> _drawn;
    private readonly List<double> _culled;
    private readonly List<double> _vertices;
    private readonly List<double>[] _partMs = new List<double>[FrameParts.Count];

    /// <summary>Creates a collector with room for <paramref name="capacity"/> frames.</summary>
    public FrameStats(int capacity)
    {
        _frameMs = new List<double>(capacity);
        _submitMs = new List<double>(capacity);
        _drawCalls = new List<double>(capacity);
        _drawn = new List<double>(capacity);
        _culled = new List<double>(capacity);
        _vertices = new List<double>(capacity);
        for (int i = 0; i < _partMs.Length; i++)
        {
            _partMs[i] = new List<double>(capacity);
        }
    }

    /// <summary>Frames recorded.</summary>
    public int Count => _frameMs.Count;

    /// <summary>Frames left out because a full-screen advert covered the game.</summary>
    public int LeftOut { get; private set; }

    /// <summary>Counts a frame a full-screen advert covered, without recording it: such a frame shows no game.</summary>
    public void LeaveOut() => LeftOut++;

    /// <summary>Records one frame: its whole duration, the time spent handing the drawing to the graphics driver, the mesh counts, the vertices submitted and the time of each part.</summary>
    public void Add(double frameSeconds, double submitSeconds, int drawCalls, int meshesDrawn, int meshesCulled, int vertices, FrameParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        for (int i = 0; i < _partMs.Length; i++)
        {
            _partMs[i].Add(parts.Seconds((FramePart)i) * 1000.0);
        }

        _vertices.Add(vertices);
        _frameMs.Add(frameSeconds * 1000.0);
        _submitMs.Add(submitSeconds * 1000.0);
        _drawCalls.Add(drawCalls);
        _drawn.Add(meshesDrawn);
        _culled.Add(meshesCulled);
    }

    /// <summary>The report: frame time, draw submission time, draw calls, meshes drawn and culled, vertices submitted and each part's time, as median, p95 and max.</summary>
    public string Summary()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"frame stats over {Count} frames (median / p95 / max):");
        if (LeftOut > 0)
        {
            text.AppendLine();
            text.Append(CultureInfo.InvariantCulture, $"  {LeftOut} frames under a full-screen advert left out");
        }
        Line(text, "frame time", _frameMs, "0.00", " ms");
        Line(text, "draw submission", _submitMs, "0.00", " ms");
        Line(text, "mesh draw calls", _drawCalls, "0", string.Empty);
        Line(text, "meshes drawn", _drawn, "0", string.Empty);
        Line(text, "meshes culled", _culled, "0", string.Empty);
        Line(text, "vertices", _vertices, "0", string.Empty);
        text.AppendLine();
        text.Append("  by part:");
        for (int i = 0; i < _partMs.Length; i++)
        {
            Line(text, PartNames[i], _partMs[i], "0.00", " ms");
        }

        return text.ToString();
    }

    private static void Line(StringBuilder text, string name, List<double> values, string format, string unit)
    {
        string Show(double v) => v.ToString(format, CultureInfo.InvariantCulture) + unit;
        text.AppendLine();
        text.Append(CultureInfo.InvariantCulture, $"  {name,-16} {Show(Percentile(values, 0.5))} / {Show(Percentile(values, 0.95))} / {Show(Percentile(values, 1.0))}");
    }

    /// <summary>Nearest rank: the value below which <paramref name="fraction"/> of the values lie.</summary>
    private static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        double[] sorted = [.. values];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
