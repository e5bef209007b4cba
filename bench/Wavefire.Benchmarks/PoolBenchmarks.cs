using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wavefire.Game;
using Wavefire.Platform;
using Wavefire.Platform.Scene;

namespace Wavefire.Benchmarks;

/// <summary>Hand-outs and returns across 20 template names while 100 or 10 000 objects wait; cost should not grow with the wait list.</summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    private const int Names = 20;
    private const int Operations = 10_000;

    private World _world = null!;
    private EffectSpawner _pool = null!;
    private string[] _names = null!;
    private Node[] _out = null!;

    /// <summary>How many objects wait in the pool besides the ones cycled.</summary>
    [Params(100, 10_000)]
    public int Waiting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { DataFolder = Path.GetTempPath() });
        _names = [.. Enumerable.Range(0, Names).Select(i => "Fx" + i)];
        _world.Build(() =>
        {
            var root = new Node(_world, "EffectSpawner");
            Node prefabs = root.AddChild("Prefabs");
            foreach (string n in _names)
            {
                prefabs.AddChild(n);
            }

            prefabs.AddChild("Idle");
            _pool = root.AddComponent<EffectSpawner>();
            _pool.Holder = new Node(_world, "Holder");
        });

        // Fill the wait list with objects of a name that is never asked for, ahead of the cycled ones.
        var idle = new Node[Waiting];
        for (int i = 0; i < Waiting; i++)
        {
            idle[i] = _pool.Spawn("Idle", Vector3.Zero, Quaternion.Identity)!;
        }

        foreach (Node n in idle)
        {
            _pool.DeSpawnToPool(n);
        }

        _out = new Node[Names];
        Run();
    }

    [Benchmark(OperationsPerInvoke = Operations)]
    public void SpawnAndReturn() => Run();

    private void Run()
    {
        for (int i = 0; i < Operations; i += Names)
        {
            for (int k = 0; k < Names; k++)
            {
                _out[k] = _pool.Spawn(_names[k], Vector3.Zero, Quaternion.Identity)!;
            }

            for (int k = 0; k < Names; k++)
            {
                _pool.DeSpawnToPool(_out[k]);
            }
        }
    }
}
