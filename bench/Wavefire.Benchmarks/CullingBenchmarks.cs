using BenchmarkDotNet.Attributes;
using Wavefire.Desktop.Rendering;
using Wavefire.Platform.Rendering;

namespace Wavefire.Benchmarks;

/// <summary>What the desktop renderer's culling costs a frame in a horde: every mesh, sprite and text tested against the view, picked a detail and a facing half, and batched.</summary>
/// <remarks>Gathers a settled frame again and again, so world poses are already worked out: the figure is the culling's own.</remarks>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(HordeConfig))]
public class CullingBenchmarks
{
    private HordeRun _run = null!;
    private Camera _camera = null!;
    private readonly VisibleSet _visible = new();

    /// <summary>How many enemies chase the character.</summary>
    [Params(300)]
    public int Enemies { get; set; }

    /// <summary>Opens the fight and plays it until the crowd has closed round the character.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _run = new HordeRun(Enemies, 0, 1_500);
        _camera = Camera.Main(_run.World) ?? throw new InvalidOperationException("the horde scene has no camera");
        _visible.Gather(_run.World, _camera.ViewMatrix, _camera.ProjectionMatrix);
    }

    /// <summary>Ends the fight's world.</summary>
    [GlobalCleanup]
    public void Cleanup() => _run.Shutdown();

    /// <summary>One frame's gathering.</summary>
    [Benchmark]
    public int Gather()
    {
        _visible.Gather(_run.World, _camera.ViewMatrix, _camera.ProjectionMatrix);
        return _visible.MeshesVisible;
    }
}
