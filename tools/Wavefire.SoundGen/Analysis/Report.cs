using Wavefire.SoundGen.Designs;

namespace Wavefire.SoundGen.Analysis;

/// <summary>Prints the measurement table and checks every file against the length, level, edge and distinctness rules.</summary>
internal static class Report
{
    // Below this distance two sounds are likely to be heard as the same sound.
    private const double MinDistance = 0.08;

    /// <summary>Prints one row per file and returns the number of problems found.</summary>
    public static int Print(IReadOnlyList<SoundDesign> designs, IReadOnlyList<SoundStats> all)
    {
        Console.WriteLine($"{"file",-18} {"sec",6} {"peak",6} {"rms",6} {"zcr/s",7} {"centroid",8}  {"nearest",-18} {"dist",5}  check");
        int problems = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var s = all[i];
            var (nearest, distance) = Nearest(all, i);
            var issues = Issues(designs[i], s);
            if (distance < MinDistance)
            {
                issues.Add($"too close to {nearest}");
            }

            problems += issues.Count;
            string check = issues.Count == 0 ? "ok" : string.Join("; ", issues);
            Console.WriteLine($"{s.Name + ".wav",-18} {s.Seconds,6:0.000} {s.PeakDb,6:0.0} {s.RmsDb,6:0.0} {s.ZeroCrossingsPerSecond,7:0} {s.CentroidHz,8:0}  {nearest,-18} {distance,5:0.00}  {check}");
        }

        return problems;
    }

    private static (string Name, double Distance) Nearest(IReadOnlyList<SoundStats> all, int index)
    {
        string name = "-";
        double best = double.PositiveInfinity;
        for (int j = 0; j < all.Count; j++)
        {
            double d = j == index ? double.PositiveInfinity : all[index].DistanceTo(all[j]);
            if (d < best)
            {
                best = d;
                name = all[j].Name;
            }
        }

        return (name, best);
    }

    private static List<string> Issues(SoundDesign design, SoundStats s)
    {
        var issues = new List<string>();
        if (s.Seconds < design.MinSeconds || s.Seconds > design.MaxSeconds)
        {
            issues.Add($"length outside {design.MinSeconds}-{design.MaxSeconds} s");
        }

        if (Math.Abs(s.PeakDb - design.PeakDb) > 0.2)
        {
            issues.Add($"peak not {design.PeakDb} dB");
        }

        // A loop is judged on its seam (last sample into first), a one-shot on both silent ends.
        double edge = design.Loop ? Math.Abs(s.LastSample - s.FirstSample) : Math.Max(Math.Abs(s.FirstSample), Math.Abs(s.LastSample));
        if (edge > 0.02)
        {
            issues.Add($"edge jump {edge:0.000}");
        }

        return issues;
    }
}
