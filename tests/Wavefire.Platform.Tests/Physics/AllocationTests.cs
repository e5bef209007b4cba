/*
 * Measures that physics steps with many contacts allocate no managed memory once the world has
 * warmed up. A crowd of moving trigger spheres among capsules, with a wall through it, keeps the
 * contact hooks firing; the hooks add to one shared counter, which shows that they really ran. The
 * allocation count belongs to the current thread, so the steps have to run on the thread that
 * reads it.
 */
using System.Numerics;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tests.Physics;

[Collection(nameof(AloneCollection))]
public sealed class AllocationTests
{
    [Fact]
    public void AWarmStepWithContactHooksAllocatesNothing()
    {
        World world = TestWorld.Create();
        var counter = new int[1];
        for (int i = 0; i < 200; i++)
        {
            // The bodies stand in 10 rows of 20, and the integer division picks the row: i = 47
            // gives column 7, row 2. Neighbours are 0.9 apart, more than their radii add up to, so
            // they meet through movement.
            var position = new Vector3((i % 20) * 0.9f, 0, (i / 20) * 0.9f);
            Collider c = i % 2 == 0
                ? PhysicsScene.Sphere(world, "Bullet", position, 0.3f, trigger: true, body: BodyKind.Dynamic)
                : PhysicsScene.Capsule(world, "Enemy", position, 0.4f, 2f, body: i % 10 == 1 ? BodyKind.Dynamic : BodyKind.Kinematic);
            c.Node.AddComponent<Counter>().Hits = counter;
            c.AttachedRigidbody!.Velocity = new Vector3(MathF.Cos(i), 0, MathF.Sin(i));
        }

        PhysicsScene.Box(world, "Wall", new Vector3(9, 0, 4.5f), new Vector3(0.3f, 2, 12));
        // These steps come before the first reading so that one-time costs, such as buffers
        // growing to the size of the crowd, stay out of the measurement.
        for (int i = 0; i < 50; i++)
        {
            world.Physics.Step(0.02f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            world.Physics.Step(0.02f);
        }

        // The difference is taken before the asserts, so that nothing they allocate is counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(counter[0] > 0);
        Assert.Equal(0, allocated);
    }

    /// <summary>Counts contact hooks without allocating.</summary>
    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// Needs an array with at least one element before the first contact, since the hooks write
        /// to index 0 and the default array is empty.
        /// </summary>
        public int[] Hits { get; set; } = [];

        protected override void OnTriggerBegin(Collider other) => Hits[0]++;

        protected override void OnTriggerStay(Collider other) => Hits[0]++;

        protected override void OnTriggerEnd(Collider other) => Hits[0]++;

        protected override void OnContactStay(Collider other) => Hits[0]++;
    }
}
