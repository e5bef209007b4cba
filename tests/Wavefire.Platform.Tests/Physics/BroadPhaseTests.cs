/*
 * Checks the grid that finds colliding pairs against a brute-force run that tests every pair.
 * Crowd builds the same scene twice from one seed, and both worlds step side by side while their
 * Recorder components write each contact hook into a log. The logs are compared in sorted order,
 * since the two searches may find pairs in a different order. A further test hashes the unsorted
 * log and the final positions of fixed crowds, so a change of order or of pushes shows up there.
 */
using System.Globalization;
using System.Numerics;
using CsCheck;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

public sealed class BroadPhaseTests
{
    /// <summary>
    /// The lowest of the four layers, 8 to 11, that a layered crowd is spread over.
    /// </summary>
    private const int FirstLayer = 8;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheGridReportsTheSameContactsAsTestingEveryPair(int seed)
    {
        (World grid, List<string> gridLog) = Crowd(seed, bruteForce: false);
        (World brute, List<string> bruteLog) = Crowd(seed, bruteForce: true);

        for (int step = 0; step < 30; step++)
        {
            grid.StepPhysics(1);
            brute.StepPhysics(1);
            Assert.Equal(bruteLog.Order(StringComparer.Ordinal), gridLog.Order(StringComparer.Ordinal));
            // Two empty logs would also be equal, so each step has to produce some contacts for
            // the comparison to mean anything.
            Assert.NotEmpty(gridLog);
            gridLog.Clear();
            bruteLog.Clear();
        }
    }

    /// <summary>Random crowds whose solids are moved by code: with no chain of pushes, the grid must miss nothing, with every layer meeting or only some.</summary>
    [Fact]
    public void OnRandomCrowdsTheGridReportsWhatTestingEveryPairReports()
    {
        // Seeds start at 4 because 1 to 3 are covered by the fixed seeds above.
        Gen.Select(Gen.Int[4, int.MaxValue], Gen.Bool).Sample(
            (seed, layered) =>
            {
                (World grid, List<string> gridLog) = Crowd(seed, bruteForce: false, pushedSolids: false, layered);
                (World brute, List<string> bruteLog) = Crowd(seed, bruteForce: true, pushedSolids: false, layered);
                for (int step = 0; step < 30; step++)
                {
                    grid.StepPhysics(1);
                    brute.StepPhysics(1);
                    Assert.Equal(bruteLog.Order(StringComparer.Ordinal), gridLog.Order(StringComparer.Ordinal));
                    gridLog.Clear();
                    bruteLog.Clear();
                }
            },
            iter: 25,
            threads: 1);
    }

    /// <summary>The exact sequence of contact hooks and where the pushed bodies end up, pinned for fixed crowds: pushes and hooks depend on order.</summary>
    [Theory]
    [InlineData(1, false, 17589520260067924795UL)]
    [InlineData(2, false, 4334142623886801585UL)]
    [InlineData(3, false, 17302657616671061155UL)]
    [InlineData(1, true, 16315756196770978921UL)]
    [InlineData(2, true, 4930195154721204493UL)]
    public void AFixedCrowdKeepsItsContactSequenceAndItsPushes(int seed, bool layered, ulong expected)
    {
        (World world, List<string> log) = Crowd(seed, bruteForce: false, layered: layered);
        ulong hash = 14695981039346656037UL;
        for (int step = 0; step < 30; step++)
        {
            world.StepPhysics(1);
            foreach (string line in log)
            {
                hash = Mix(hash, line);
            }

            log.Clear();
        }

        // The log holds names but no positions, so the places where the pushes left the bodies are
        // mixed in at the end. Three decimals and the invariant culture keep the text the same
        // under any regional settings.
        foreach (Node node in world.Roots)
        {
            Vector3 p = node.Position;
            hash = Mix(hash, string.Create(CultureInfo.InvariantCulture, $"{node.Name} {p.X:F3} {p.Y:F3} {p.Z:F3}"));
        }

        Assert.Equal(expected, hash);
    }

    /// <summary>
    /// Folds a line into the running hash in the FNV-1a manner, one character at a time: xor first,
    /// then multiply. Each result feeds the next, so the order of lines matters, and the closing
    /// newline keeps "ab", "c" apart from "a", "bc".
    /// </summary>
    private static ulong Mix(ulong hash, string text)
    {
        foreach (char ch in text)
        {
            hash = (hash ^ ch) * 1099511628211UL;
        }

        return (hash ^ '\n') * 1099511628211UL;
    }

    /// <summary>A crowd of moving bodies and triggers among scenery, with a floor and rotated walls.</summary>
    /// <param name="layered">Puts the bodies on four layers of which some pairs (each with itself among them) do not meet, as a horde's enemies and bullets.</param>
    private static (World World, List<string> Log) Crowd(int seed, bool bruteForce, bool pushedSolids = true, bool layered = false)
    {
        // Everything random below is drawn from this world's seeded generator, so equal arguments
        // give equal crowds. Adding, removing or reordering a draw, or renaming a node, changes
        // the crowd or its log and with it the pinned hashes.
        World world = TestWorld.Create(seed);
        world.Physics.BruteForce = bruteForce;
        if (layered)
        {
            // These rules cover a layer that does not meet itself (8 and 9), a pair of different
            // layers (8 and 10) and a pair with layer 0 (11).
            world.Physics.SetLayersMeet(FirstLayer, FirstLayer, false);
            world.Physics.SetLayersMeet(FirstLayer + 1, FirstLayer + 1, false);
            world.Physics.SetLayersMeet(FirstLayer, FirstLayer + 2, false);
            world.Physics.SetLayersMeet(FirstLayer + 3, 0, false);
        }

        var log = new List<string>();
        GameRandom r = world.Random;
        PhysicsScene.Box(world, "Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60)).Node.AddComponent<Recorder>().Log = log;
        for (int i = 0; i < 20; i++)
        {
            BoxCollider wall = PhysicsScene.Box(world, "Wall" + i, Point(r), new Vector3(r.Range(0.2f, 6f), 2, r.Range(0.2f, 1f)), trigger: i % 5 == 0);
            wall.Node.EulerAngles = new Vector3(0, r.Range(0f, 360f), 0);
            wall.Node.AddComponent<Recorder>().Log = log;
        }

        for (int i = 0; i < 120; i++)
        {
            // Every third body is dynamic, but without pushed solids the capsules, which are the
            // only solid shapes here, stay kinematic. Body 9 shows the difference: it is a capsule
            // and divisible by 3, so it is dynamic only when pushedSolids is set.
            BodyKind kind = i % 3 == 0 && (pushedSolids || i % 4 != 1) ? BodyKind.Dynamic : BodyKind.Kinematic;
            Collider c = (i % 4) switch
            {
                0 => PhysicsScene.Sphere(world, "S" + i, Point(r), r.Range(0.05f, 0.6f), trigger: i % 2 == 0, body: kind),
                1 => PhysicsScene.Capsule(world, "C" + i, Point(r), 0.5f, 2f, trigger: false, body: kind),
                2 => PhysicsScene.Box(world, "B" + i, Point(r), new Vector3(r.Range(0.2f, 3f)), trigger: true, body: kind),
                _ => PhysicsScene.Sphere(world, "T" + i, Point(r), 0.1f, trigger: true, body: kind),
            };
            c.Node.AddComponent<Recorder>().Log = log;
            if (layered)
            {
                // The two remainders spread the bodies unevenly and out of step with the shapes,
                // which repeat every 4. For example, i = 12 gives 12 % 7 = 5 and 5 % 4 = 1, so
                // layer 9.
                c.Node.Layer = FirstLayer + (i % 7 % 4);
            }

            var velocity = new Vector3(r.Range(-30f, 30f), 0, r.Range(-30f, 30f));
            // A kinematic body ignores its velocity, so those are moved by a Mover instead. Speeds
            // reach 30 on each axis, which is 0.6 in a step.
            if (kind == BodyKind.Dynamic)
            {
                c.GetComponent<Rigidbody>()!.Velocity = velocity;
            }
            else
            {
                c.Node.AddComponent<Mover>().Velocity = velocity;
            }
        }

        return (world, log);
    }

    /// <summary>
    /// Keeps the centres within 12 of the origin and at most 1 above the floor, close enough
    /// together for many contacts.
    /// </summary>
    private static Vector3 Point(GameRandom r) => new(r.Range(-12f, 12f), r.Range(0f, 1f), r.Range(-12f, 12f));

    /// <summary>Writes every contact hook of its node into a shared log.</summary>
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Has to be set to the crowd's list, or the lines end up in a private one. A pair with a
        /// recorder on both sides writes two lines, one from each side.
        /// </summary>
        public new List<string> Log { get; set; } = [];

        protected override void OnTriggerBegin(Collider other) => Log.Add($"{Name} begin {other.Name}");

        protected override void OnTriggerStay(Collider other) => Log.Add($"{Name} stay {other.Name}");

        protected override void OnTriggerEnd(Collider other) => Log.Add($"{Name} end {other.Name}");

        protected override void OnContactStay(Collider other) => Log.Add($"{Name} contact {other.Name}");
    }
}
