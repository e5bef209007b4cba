/*
 * Checks that switching off a pair of layers stops both the hooks and the push between them, while
 * other pairs still meet. One scene serves both claims and runs with brute force off and on. The
 * probes go on before the first step, so they miss nothing.
 */
using Wavefire.Platform.Physics;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

public sealed class LayerMatrixTests
{
    private const int Shots = 10;
    private const int Walls = 11;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LayersThatDoNotMeetNeitherTouchNorPushAndTheOthersStillDo(bool bruteForce)
    {
        World world = TestWorld.Create();
        world.Physics.BruteForce = bruteForce;
        world.Physics.SetLayersMeet(Shots, Shots, false);
        world.Physics.SetLayersMeet(Shots, Walls, false);
        // The centres are 0.3 apart and the radii add up to 1, so the shots overlap from the start
        // and only the layer setting keeps them silent.
        SphereCollider a = PhysicsScene.Sphere(world, "ShotA", Vector3.Zero, 0.5f, trigger: true, body: BodyKind.Kinematic);
        SphereCollider b = PhysicsScene.Sphere(world, "ShotB", new Vector3(0.3f, 0, 0), 0.5f, trigger: true, body: BodyKind.Kinematic);
        BoxCollider wall = PhysicsScene.Box(world, "Wall", new Vector3(0, 0, 3), new Vector3(4, 2, 1));
        CapsuleCollider walker = PhysicsScene.Capsule(world, "Walker", new Vector3(1.5f, 0, 5), 0.4f, 2f, body: BodyKind.Dynamic);
        // Stays on its default layer and overlaps ShotA, 0.4 apart against radii of 0.8 in all, so
        // it must be reported.
        SphereCollider target = PhysicsScene.Sphere(world, "Target", new Vector3(0, 0, 0.4f), 0.3f, body: BodyKind.Kinematic);
        a.Node.Layer = Shots;
        b.Node.Layer = Shots;
        wall.Node.Layer = Walls;
        walker.Node.Layer = Shots;
        walker.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, -10);
        ContactProbe shot = a.Probe();
        ContactProbe wallProbe = wall.Probe();

        world.StepPhysics(50);

        Assert.DoesNotContain(shot.Seen, s => s.EndsWith("ShotB", StringComparison.Ordinal));
        Assert.Contains("Begin:Target", shot.Seen);
        Assert.Empty(wallProbe.Seen);
        // The wall fills Z 2.5 to 3.5 across the walker's path from Z 5, so getting below 0 means
        // passing through it.
        Assert.True(walker.Node.Position.Z < 0, "the wall stopped a body on a layer it does not meet");
        // Set as Shots with Walls and asked the other way round, so the order of the pair must not
        // matter.
        Assert.False(world.Physics.LayersMeet(Walls, Shots));
        Assert.True(world.Physics.LayersMeet(Walls, Walls));
        Assert.True(world.Physics.LayersMeet(0, Layers.Count - 1));
    }
}
