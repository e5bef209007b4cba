using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wavefire.Platform;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Scene;

namespace Wavefire.Benchmarks;

/// <summary>One physics step of a crowd of moving bodies, through the grid and by testing every pair.</summary>
/// <remarks>
/// Half the bodies are small trigger bullets flying on their velocity, half are solid capsules moved
/// by code (a few are dynamic and pushed), among walls and a floor. The area grows with the count so
/// that density, and so the contacts per body, stay the same.
/// </remarks>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float Dt = 0.02f;

    private Crowd _grid = null!;
    private Crowd _brute = null!;

    /// <summary>How many moving bodies the crowd has.</summary>
    [Params(100, 1_000, 10_000)]
    public int Bodies { get; set; }

    /// <summary>Builds the same crowd twice, once for each broad phase.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _grid = new Crowd(Bodies, bruteForce: false);
        _brute = new Crowd(Bodies, bruteForce: true);
        for (int i = 0; i < 20; i++)
        {
            _grid.Step();
            _brute.Step();
        }
    }

    /// <summary>A step with the spatial hash.</summary>
    [Benchmark]
    public void Grid() => _grid.Step();

    /// <summary>A step that tests all pairs.</summary>
    [Benchmark(Baseline = true)]
    public void BruteForce() => _brute.Step();

    private sealed class Crowd
    {
        private readonly World _world = new(new WorldOptions { Seed = 7 });
        private readonly Node[] _movers;
        private readonly Vector3[] _velocities;
        private readonly Rigidbody[] _flyers;
        private readonly float _half;

        public Crowd(int count, bool bruteForce)
        {
            _world.Physics.BruteForce = bruteForce;
            var random = new Random(11);

            // One body per 4 square units, so density does not depend on the count.
            _half = MathF.Sqrt(count * 4f) * 0.5f;
            var floor = new Node(_world, "Floor") { LocalPosition = new Vector3(0, -0.5f, 0) };
            floor.AddComponent<BoxCollider>().Size = new Vector3(_half * 2, 1, _half * 2);
            for (int i = 0; i < count / 10; i++)
            {
                var wall = new Node(_world, "Wall") { LocalPosition = Point(random, 1f), LocalEulerAngles = new Vector3(0, random.NextSingle() * 360, 0) };
                wall.AddComponent<BoxCollider>().Size = new Vector3(0.3f + (random.NextSingle() * 3), 2, 0.3f);
            }

            var movers = new List<Node>();
            var velocities = new List<Vector3>();
            var flyers = new List<Rigidbody>();
            for (int i = 0; i < count; i++)
            {
                var node = new Node(_world, "Body") { LocalPosition = Point(random, i % 2 == 0 ? 0.5f : 1f) };
                Rigidbody body = node.AddComponent<Rigidbody>();
                Vector3 v = Direction(random) * (i % 2 == 0 ? 20f : 3f);
                if (i % 2 == 0)
                {
                    SphereCollider bullet = node.AddComponent<SphereCollider>();
                    bullet.Radius = 0.2f;
                    bullet.IsTrigger = true;
                    body.Velocity = v;
                    flyers.Add(body);
                    continue;
                }

                CapsuleCollider capsule = node.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.4f;
                capsule.Height = 1.8f;
                body.IsKinematic = i % 50 != 1;
                if (body.IsKinematic)
                {
                    movers.Add(node);
                    velocities.Add(v);
                }
                else
                {
                    body.Velocity = v;
                    flyers.Add(body);
                }
            }

            _movers = [.. movers];
            _velocities = [.. velocities];
            _flyers = [.. flyers];
        }

        public void Step()
        {
            for (int i = 0; i < _movers.Length; i++)
            {
                Node n = _movers[i];
                Vector3 p = n.LocalPosition + (_velocities[i] * Dt);
                _velocities[i] = Bounce(p, _velocities[i]);
                n.LocalPosition = p;
            }

            foreach (Rigidbody b in _flyers)
            {
                Vector3 v = b.Velocity;
                if (v.LengthSquared() < 1)
                {
                    v = new Vector3(3, 0, 0);
                }

                b.Velocity = Bounce(b.Node.LocalPosition, v);
            }

            _world.Physics.Step(Dt);
        }

        private Vector3 Bounce(Vector3 p, Vector3 v)
        {
            if ((p.X > _half && v.X > 0) || (p.X < -_half && v.X < 0))
            {
                v.X = -v.X;
            }

            if ((p.Z > _half && v.Z > 0) || (p.Z < -_half && v.Z < 0))
            {
                v.Z = -v.Z;
            }

            return v;
        }

        private Vector3 Point(Random r, float y) => new(((r.NextSingle() * 2) - 1) * _half, y, ((r.NextSingle() * 2) - 1) * _half);

        private static Vector3 Direction(Random r)
        {
            float a = r.NextSingle() * MathF.Tau;
            return new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
        }
    }
}
