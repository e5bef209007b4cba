using BenchmarkDotNet.Attributes;

namespace Wavefire.Benchmarks;

/// <summary>One 0.02 s frame of a horde fight on the shipped scene: N chasing enemies, M of the character's bullets in flight.</summary>
/// <remarks>The fight is warmed up past the first deaths and pool growth, so the figures are the steady state.</remarks>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(HordeConfig))]
public class HordeBenchmarks
{
    private HordeRun _run = null!;

    /// <summary>How many enemies chase the character.</summary>
    [Params(100, 300, 1_000)]
    public int Enemies { get; set; }

    /// <summary>How many bullets are kept in flight.</summary>
    [Params(0, 2_000)]
    public int Bullets { get; set; }

    /// <summary>Opens and warms up the fight.</summary>
    [GlobalSetup]
    public void Setup() => _run = new HordeRun(Enemies, Bullets, HordeReport.DefaultWarmUpFrames);

    /// <summary>Ends the fight's world.</summary>
    [GlobalCleanup]
    public void Cleanup() => _run.Shutdown();

    /// <summary>One frame of the fight.</summary>
    [Benchmark]
    public void Step() => _run.Step();
}
