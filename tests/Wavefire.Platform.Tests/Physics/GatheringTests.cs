/*
 * Checks, for one kind of scene change at a time, that the colliders and bodies a physics step
 * worked with equal a plain filter over the registered ones. The theory builds a scene, steps it,
 * applies the named change and steps again, then runs a frame and applies the change's "again"
 * form. Step both advances the physics and makes the comparison, so each call to it is a check
 * too. Build hands back the nodes that Apply changes, and Apply reaches their parts by child
 * index.
 */
using System.Numerics;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

/// <summary>A step takes part with exactly the live colliders and bodies, in registration order, whatever switched them on or off.</summary>
public sealed class GatheringTests
{
    [Theory]
    [InlineData("parent switched off")]
    [InlineData("parent switched off and on")]
    [InlineData("collider added to a live node")]
    [InlineData("collider disabled and enabled")]
    [InlineData("node destroyed")]
    [InlineData("first node destroyed")]
    [InlineData("collider destroyed")]
    [InlineData("body destroyed")]
    [InlineData("moved under a switched-off parent")]
    [InlineData("moved out of a switched-off parent")]
    [InlineData("pooled node switched on and off")]
    [InlineData("built, then activated")]
    public void EachStepGathersWhatAWalkOfEveryRegisteredOneFinds(string change)
    {
        World world = TestWorld.Create();
        Scene scene = Build(world);
        Step(world);

        // The world has already stepped once, so the change falls on lists that were gathered
        // before it.
        Apply(world, scene, change);
        Step(world);

        // A frame flushes destroyed nodes, whose places in the registration list the last ones take.
        world.Steps(1);
        // Only labels with an "again" case do something here; for the others the switch matches
        // nothing, and this round checks the scene after the flush. "collider disabled and
        // enabled", for example, switches off in the first round and on in this one.
        Apply(world, scene, change + " again");
        Step(world);
        world.Steps(1);
        Step(world);
    }

    private static void Step(World world)
    {
        world.Physics.Step(0.02f);
        PhysicsWorld physics = world.Physics;
        // Compared as sequences, so a wrong order fails just as a missing or extra collider does.
        Assert.Equal(physics.RegisteredColliders.Where(c => c.IsActiveAndEnabled), physics.SteppedColliders);
        Assert.Equal(physics.RegisteredBodies.Where(b => b.IsAlive && b.Node.ActiveInHierarchy), physics.SteppedBodies);
        // Two empty lists would be equal, so this keeps the comparison from passing with nothing
        // in it.
        Assert.NotEmpty(physics.SteppedColliders);
    }

    private static void Apply(World world, Scene s, string change)
    {
        switch (change)
        {
            case "parent switched off":
                s.Squad.SetActive(false);
                break;
            case "parent switched off and on":
                s.Squad.SetActive(false);
                // This step sees the squad switched off. Without it, off and on would cancel out
                // before a step could notice either.
                world.Physics.Step(0.02f);
                s.Squad.SetActive(true);
                break;
            case "collider added to a live node":
            case "collider added to a live node again":
                s.Walker.AddComponent<SphereCollider>().Radius = 0.2f;
                break;
            case "collider disabled and enabled":
                s.Walker.GetComponent<Collider>()!.Enabled = false;
                break;
            case "collider disabled and enabled again":
                s.Walker.GetComponent<Collider>()!.Enabled = true;
                break;
            case "node destroyed":
                world.Destroy(s.Walker);
                break;
            case "first node destroyed":
                // The gap at the front is filled from the end of the list, so the flush changes
                // the order and not just the length.
                world.Destroy(world.Physics.RegisteredColliders[0].Node);
                break;
            case "collider destroyed":
                // Only the collider of Part1 goes; its node, its two neighbours and the body they
                // share stay.
                world.Destroy(s.Squad.GetChild(1).GetComponent<Collider>());
                break;
            case "body destroyed":
                world.Destroy(s.Squad.GetComponent<Rigidbody>());
                break;
            case "moved under a switched-off parent":
                s.Walker.SetParent(s.Pool);
                break;
            case "moved out of a switched-off parent":
                // Bullet0 is off only through its parent, so moving it to the root makes its
                // collider and body live without a call to SetActive on it.
                s.Pool.GetChild(0).SetParent(null);
                break;
            case "pooled node switched on and off":
                s.Pool.SetActive(true);
                break;
            case "pooled node switched on and off again":
                s.Pool.SetActive(false);
                break;
            case "built, then activated":
                world.Build(() => PhysicsScene.Sphere(world, "Late", new Vector3(1, 0, 1), 0.3f, trigger: true, body: BodyKind.Dynamic));
                break;
        }
    }

    /// <summary>Walkers, a squad of three colliders on one body, a switched-off pool of bullets, and a wall.</summary>
    private static Scene Build(World world)
    {
        PhysicsScene.Box(world, "Wall", new Vector3(0, 0, 3), new Vector3(6, 2, 0.3f));
        Node squad = PhysicsScene.Node(world, "Squad", Vector3.Zero, BodyKind.Kinematic);
        for (int i = 0; i < 3; i++)
        {
            Node part = squad.AddChild("Part" + i);
            part.LocalPosition = new Vector3(i * 0.5f, 0, 0);
            part.AddComponent<SphereCollider>().Radius = 0.3f;
        }

        var pool = new Node(world, "Pool", active: false);
        for (int i = 0; i < 4; i++)
        {
            Node bullet = pool.AddChild("Bullet" + i);
            bullet.AddComponent<Rigidbody>().Velocity = new Vector3(0, 0, 5);
            SphereCollider c = bullet.AddComponent<SphereCollider>();
            c.Radius = 0.1f;
            c.IsTrigger = true;
        }

        Node walker = PhysicsScene.Capsule(world, "Walker", new Vector3(-2, 0, 0), 0.4f, 1.8f, body: BodyKind.Dynamic).Node;
        // Created after the walker, so that destroying or moving the walker leaves a live collider
        // behind it in the list.
        PhysicsScene.Capsule(world, "Last", new Vector3(2, 0, 0), 0.4f, 1.8f, body: BodyKind.Kinematic);
        return new Scene(squad, pool, walker);
    }

    private sealed record Scene(Node Squad, Node Pool, Node Walker);
}
