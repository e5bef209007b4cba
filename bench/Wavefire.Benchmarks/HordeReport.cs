using System.Diagnostics;
using System.Globalization;

namespace Wavefire.Benchmarks;

/// <summary>A quick horde report: each case warmed up, then timed frame by frame with a stopwatch; median, 95th percentile and bytes per frame.</summary>
/// <remarks>
/// Bytes are also given for the frames in which no pool grew (nothing was cloned, no tween was made),
/// with the number of frames in which one did: a crowd whose kill rate reaches a new peak still clones
/// enemies and effects, and more enemies sinking at once than ever before need more tweens.
/// </remarks>
internal static class HordeReport
{
    /// <summary>Frames played before measuring unless told: well past the first deaths (a body stays 3 s) and the pools' growth that follows them.</summary>
    public const int DefaultWarmUpFrames = 800;

    private const int DefaultMeasuredFrames = 250;

    private static readonly (int Enemies, int Bullets)[] Cases = [(100, 0), (100, 2000), (300, 0), (300, 2000), (1000, 0), (1000, 2000)];

    /// <summary>Runs the cases named in <paramref name="args"/> as NxM (all six without any) and prints one line each; <c>--measure N</c> times N frames a case (a long run for a profiler), <c>--warm-up N</c> plays N frames first.</summary>
    public static void Run(string[] args)
    {
        var cases = new List<(int, int)>();
        int measured = DefaultMeasuredFrames;
        int warmUp = DefaultWarmUpFrames;
        for (int a = 0; a < args.Length; a++)
        {
            string arg = args[a];
            if (arg is "--measure" or "--warm-up" && a + 1 < args.Length && int.TryParse(args[a + 1], out int frames) && frames >= 0)
            {
                if (arg == "--measure")
                {
                    measured = Math.Max(1, frames);
                }
                else
                {
                    warmUp = frames;
                }

                a++;
                continue;
            }

            string[] parts = arg.Split('x');
            if (parts.Length == 2 && int.TryParse(parts[0], out int n) && int.TryParse(parts[1], out int m))
            {
                cases.Add((n, m));
            }
        }

        // A short throwaway fight first, so the cases measure jitted code rather than the first one paying for it.
        new HordeRun(100, 0, 200).Shutdown();
        Console.WriteLine($"{"enemies",8} {"bullets",8} {"median ms",10} {"p95 ms",8} {"B/frame",10} {"grown",6} {"B/steady",9} {"alive",6} {"flying",7} {"replaced",9}");
        foreach ((int enemies, int bullets) in cases.Count > 0 ? cases : [.. Cases])
        {
            Measure(enemies, bullets, warmUp, measured);
        }
    }

    private static void Measure(int enemies, int bullets, int warmUp, int measuredFrames)
    {
        var run = new HordeRun(enemies, bullets, warmUp);
        int replacedBefore = run.Fight.Replaced;
        var times = new double[measuredFrames];
        long alive = 0;
        long flying = 0;
        long bytes = 0;
        long steadyBytes = 0;
        int grown = 0;
        for (int i = 0; i < measuredFrames; i++)
        {
            int grownBefore = run.Grown;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            run.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long frame = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += frame;
            if (run.Grown == grownBefore)
            {
                steadyBytes += frame;
            }
            else
            {
                grown++;
            }

            alive += run.Fight.Enemies;
            flying += Content.Scenes.Horde.HordeFight.Bullets;
        }

        Array.Sort(times);
        double median = times[measuredFrames / 2];
        double p95 = times[(int)(measuredFrames * 0.95)];
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{enemies,8} {bullets,8} {median,10:F2} {p95,8:F2} {bytes / measuredFrames,10} {grown,6} {steadyBytes / Math.Max(1, measuredFrames - grown),9} {alive / measuredFrames,6} {flying / measuredFrames,7} {run.Fight.Replaced - replacedBefore,9}"));
        run.Shutdown();
    }
}
