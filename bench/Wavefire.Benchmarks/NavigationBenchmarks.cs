/*
 * Measures one physics step in which 300 navigation agents chase a target circling among
 * obstacles. Setup builds the floor, the obstacles and the agents in one seeded world, then calls
 * Step 500 times, so measurement begins with the chase under way. Step is also the benchmark
 * itself: the world, the agents and the target's angle carry over from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wavefire.Platform;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Scene;

namespace Wavefire.Benchmarks;

/// <summary>300 agents chasing one moving target across a 100 × 100 surface with obstacles.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class NavigationBenchmarks
{
    private const int AgentCount = 300;
    private const float TargetSpeed = 5f;
    private const float TargetOrbit = 20f;

    private readonly NavAgent[] _agents = new NavAgent[AgentCount];
    private World _world = null!;
    private float _angle;

    [GlobalSetup]
    public void Setup()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-bench", Guid.NewGuid().ToString("N"));
        _world = new World(new WorldOptions { Seed = 7, DataFolder = data });
        var map = new Node(_world, "Map");
        var surface = map.AddChild("Floor").AddComponent<NavSurface>();
        surface.Size = new Vector3(100, 0, 100);
        surface.ObstacleRoot = map;

        // Pillars on a lattice, every other one a rotated wall, leaving lanes between them.
        for (int x = -40; x <= 40; x += 10)
        {
            for (int z = -40; z <= 40; z += 10)
            {
                Node box = map.AddChild("Obstacle");
                box.Position = new Vector3(x + 3, 0, z + 3);
                var obstacle = box.AddComponent<NavObstacle>();
                // Neighbours along x or z alternate, and testing against 0 keeps this right for
                // negative sums: x = -40, z = -40 gives -8, remainder 0, a wall; x = -40, z = -30
                // gives -7, remainder -1, a pillar.
                bool wall = ((x + z) / 10 % 2) == 0;
                obstacle.Size = wall ? new Vector3(6, 2, 1) : new Vector3(2, 2, 2);
                box.Rotation = MathUtil.Euler(0, wall ? 35 : 0, 0);
            }
        }

        for (int i = 0; i < AgentCount; i++)
        {
            var node = new Node(_world, "Enemy");
            float a = _world.Random.Range(0f, MathF.Tau);
            // The ring stays inside the floor, which reaches 50 units from the centre on x and z.
            float r = _world.Random.Range(30f, 48f);
            node.Position = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            _agents[i] = node.AddComponent<NavAgent>();
            _agents[i].Speed = _world.Random.Range(3f, 4.5f);
            _agents[i].StoppingDistance = 1.5f;
        }

        for (int i = 0; i < 500; i++)
        {
            Step();
        }
    }

    /// <summary>One physics step: the target moves on, every agent is sent after it, the world steps.</summary>
    [Benchmark]
    public void Step()
    {
        // Speed over radius gives the turn rate: 5 / 20 * 0.02 = 0.005 radians a step, or 0.1
        // units along the circle. The goal therefore differs at each step.
        _angle += TargetSpeed / TargetOrbit * 0.02f;
        var target = new Vector3(MathF.Cos(_angle) * TargetOrbit, 0, MathF.Sin(_angle) * TargetOrbit);
        foreach (NavAgent agent in _agents)
        {
            agent.Destination = target;
        }

        _world.StepPhysics(1);
    }
}
