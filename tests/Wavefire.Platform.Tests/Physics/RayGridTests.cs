/*
 * Compares ray casts made with BruteForce off against the same rays with it on, in seeded random
 * scenes that change after their last step. Each sample builds a scene, steps it, casts one ray so
 * that changes get tracked, steps again, applies one kind of change and then casts 40 pairs of
 * rays with no step between. The world's random generator drives the scene, the changes and the
 * rays, so adding or moving a draw alters what a seed produces. A separate test follows how
 * tracking starts and stops.
 */
using CsCheck;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

/// <summary>Ray casts through the grid hit exactly what a scan of every collider hits, however the scene changed since the step.</summary>
public sealed class RayGridTests
{
    /// <summary>
    /// The kind of change made between the last step and the rays. Change applies it, but Switched
    /// and Carried also need colliders prepared before the first step.
    /// </summary>
    public enum Between
    {
        Nothing,
        Moved,
        Switched,
        Reshaped,
        Relayered,
        Added,
        Parented,
        Carried,
    }

    [Fact]
    public void AWorldThatCastsNoRaysListsNoChangesAndAFirstRayStillHitsWhatStandsNow()
    {
        World world = TestWorld.Create();
        BoxCollider wall = PhysicsScene.Box(world, "Wall", new Vector3(0, 0, 5), new Vector3(4, 2, 1));
        world.StepPhysics(2);
        // No ray has been cast yet, so the move that follows is made while nothing is tracked.
        Assert.False(world.Physics.IsTracking);

        wall.Node.Position = new Vector3(0, 0, 8);
        Assert.True(world.Physics.RayCast(Vector3.Zero, Vector3.UnitZ, 20f, Layers.All, out RaycastHit hit));
        // The near face of the moved wall, 8 - 0.5. The place it had during the steps would give
        // 4.5.
        Assert.Equal(7.5f, hit.Distance, 3);

        world.StepPhysics(1);
        // A ray was cast since the step before, so this step turns tracking on; the next one has
        // had no ray since and turns it off.
        Assert.True(world.Physics.IsTracking);
        world.StepPhysics(1);
        Assert.False(world.Physics.IsTracking);
    }

    [Theory]
    [InlineData(Between.Nothing)]
    [InlineData(Between.Moved)]
    [InlineData(Between.Switched)]
    [InlineData(Between.Reshaped)]
    [InlineData(Between.Relayered)]
    [InlineData(Between.Added)]
    [InlineData(Between.Parented)]
    [InlineData(Between.Carried)]
    public void RaysThroughTheGridHitWhatAScanHits(Between change)
    {
        const int Scenes = 25;
        int hits = 0;
        Gen.Int[1, int.MaxValue].Sample(
            seed =>
            {
                World world = TestWorld.Create(seed);
                GameRandom r = world.Random;
                List<Collider> colliders = Scene(world, r);
                if (change == Between.Switched)
                {
                    // Some are off during the step, to be switched on after it.
                    for (int i = 1; i < colliders.Count; i += 4)
                    {
                        // Index 0 is the floor and stays on. Change walks the same indexes to
                        // switch these back on, so the two loops must keep the same start and
                        // stride.
                        colliders[i].Enabled = false;
                    }
                }

                if (change == Between.Carried)
                {
                    // Some ride on plain nodes, to be carried off by them after the step.
                    for (int i = 1; i < colliders.Count; i += 3)
                    {
                        // Keeping the world pose leaves the collider where it was, so only the
                        // later move of the holder shifts it.
                        colliders[i].Node.SetParent(new Node(world, "Holder" + i), keepWorldPose: true);
                    }
                }

                world.StepPhysics(2);

                // Changes are listed for ray casts from the step after a first ray.
                world.Physics.RayCast(Vector3.Zero, Vector3.UnitX, 1f, Layers.All, out _);
                world.StepPhysics(1);
                // Guards the setup: without tracking, the changes made next would not be listed,
                // and the rays would test another path.
                Assert.True(world.Physics.IsTracking);
                Change(world, r, colliders, change);
                for (int i = 0; i < 40; i++)
                {
                    var origin = new Vector3(r.Range(-30f, 30f), r.Range(-1f, 3f), r.Range(-30f, 30f));
                    // One ray in eight may be steep. The rest stay nearly level, so they run among
                    // the walls instead of soon ending in the floor or the sky.
                    var direction = new Vector3(r.Range(-1f, 1f), i % 8 == 0 ? r.Range(-1f, 1f) : r.Range(-0.1f, 0.1f), r.Range(-1f, 1f));
                    // One ray in ten has no end, so the walk through the grid must also finish
                    // without a finite range.
                    float reach = i % 10 == 0 ? float.PositiveInfinity : r.Range(0.5f, 60f);
                    // Colliders are on layers 8 to 11, so four random bits shifted by 8 pick a mix
                    // of them: 5 << 8 takes layers 8 and 10, and 0 takes none.
                    int mask = i % 3 == 0 ? Layers.All : r.Range(0, 1 << 4) << 8;

                    // The scan supplies the expected answer; the grid then gets the same ray in
                    // the same unchanged world.
                    world.Physics.BruteForce = true;
                    bool expected = world.Physics.RayCast(origin, direction, reach, mask, out RaycastHit want);
                    world.Physics.BruteForce = false;
                    bool got = world.Physics.RayCast(origin, direction, reach, mask, out RaycastHit have);

                    Assert.Equal(expected, got);
                    Assert.Equal(want.Collider?.Name, have.Collider?.Name);
                    // Compared without a tolerance, so both ways must arrive at the very same
                    // float.
                    Assert.Equal(want.Distance, have.Distance);
                    Assert.Equal(want.Normal, have.Normal);
                    hits += got ? 1 : 0;
                }

                world.Shutdown();
            },
            iter: Scenes);

        // The comparison means little if the rays mostly miss; a single scene may, the run as a whole may not.
        Assert.True(hits >= Scenes * 3, $"only {hits} of {Scenes * 40} rays hit anything");
    }

    /// <summary>Walls, cover, a floor, crowds of moving bodies with solids and triggers, on four layers.</summary>
    private static List<Collider> Scene(World world, GameRandom r)
    {
        // The floor must stay first, since the loops that change colliders start at index 1 to
        // leave it alone.
        var all = new List<Collider>
        {
            PhysicsScene.Box(world, "Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60)),
        };
        for (int i = 0; i < 40; i++)
        {
            BoxCollider wall = PhysicsScene.Box(world, "Wall" + i, Point(r), new Vector3(r.Range(0.2f, 8f), r.Range(0.5f, 3f), r.Range(0.2f, 2f)));
            wall.Node.EulerAngles = new Vector3(0, r.Range(0f, 360f), 0);
            all.Add(wall);
        }

        for (int i = 0; i < 80; i++)
        {
            // The remainder by 3 picks body and shape together: spheres are dynamic, capsules and
            // boxes kinematic.
            BodyKind kind = i % 3 == 0 ? BodyKind.Dynamic : BodyKind.Kinematic;
            Collider c = (i % 3) switch
            {
                0 => PhysicsScene.Sphere(world, "S" + i, Point(r), r.Range(0.1f, 1f), trigger: i % 4 == 0, body: kind),
                1 => PhysicsScene.Capsule(world, "C" + i, Point(r), 0.5f, 2f, body: kind),
                _ => PhysicsScene.Box(world, "B" + i, Point(r), new Vector3(r.Range(0.2f, 3f)), trigger: i % 5 == 0, body: kind),
            };
            if (kind == BodyKind.Dynamic)
            {
                c.GetComponent<Rigidbody>()!.Velocity = new Vector3(r.Range(-20f, 20f), 0, r.Range(-20f, 20f));
            }
            else
            {
                // A kinematic body gets its motion from a Mover, which shifts the node in each
                // physics step.
                c.Node.AddComponent<Mover>().Velocity = new Vector3(r.Range(-20f, 20f), 0, r.Range(-20f, 20f));
            }

            all.Add(c);
        }

        foreach (Collider c in all)
        {
            c.Node.Layer = 8 + r.Range(0, 4);
        }

        return all;
    }

    private static void Change(World world, GameRandom r, List<Collider> colliders, Between change)
    {
        // These were off during the last step, so the rays must now find colliders that step did
        // not take in.
        if (change == Between.Switched)
        {
            for (int i = 1; i < colliders.Count; i += 4)
            {
                colliders[i].Enabled = true;
            }
        }

        for (int i = 0; i < 25; i++)
        {
            // The same collider can come up more than once, so a later toggle may undo an earlier
            // one.
            Collider c = colliders[r.Range(1, colliders.Count)];
            switch (change)
            {
                case Between.Moved:
                    c.Node.Position = Point(r);
                    c.Node.EulerAngles = new Vector3(0, r.Range(0f, 360f), 0);
                    break;
                case Between.Switched:
                    // Even turns switch the collider and odd ones its node, since either is enough
                    // to take it out of a ray's way.
                    if (i % 2 == 0)
                    {
                        c.Enabled = !c.Enabled;
                    }
                    else
                    {
                        c.Node.SetActive(!c.Node.ActiveSelf);
                    }

                    break;
                case Between.Reshaped:
                    if (c is BoxCollider box)
                    {
                        // Six times the size reaches far beyond the volume the last step saw, so a
                        // ray may meet it in places where it was not before.
                        box.Size *= 6;
                    }
                    else if (c is SphereCollider ball)
                    {
                        ball.Radius *= 6;
                    }
                    else
                    {
                        c.IsTrigger = !c.IsTrigger;
                    }

                    break;
                case Between.Relayered:
                    c.Node.Layer = 8 + r.Range(0, 4);
                    break;
                case Between.Added:
                    // Made after the last step, so no step has seen this collider when the rays
                    // are cast.
                    PhysicsScene.Box(world, "New" + i, Point(r), new Vector3(r.Range(0.5f, 4f))).Node.Layer = 8 + r.Range(0, 4);
                    break;
                case Between.Parented:
                    Node holder = colliders[r.Range(1, colliders.Count)].Node;
                    // Parenting a node to itself or to one of its descendants would close a loop
                    // in the tree, so such picks are skipped.
                    if (holder != c.Node && !holder.IsChildOf(c.Node))
                    {
                        holder.Position = Point(r);
                        c.Node.SetParent(holder, keepWorldPose: false);
                    }

                    break;
                case Between.Carried:
                    // Colliders without a holder have no parent; for them nothing moves and no
                    // point is drawn.
                    c.Node.Parent?.Position = Point(r);
                    break;
            }
        }
    }

    private static Vector3 Point(GameRandom r) => new(r.Range(-25f, 25f), r.Range(0f, 1.5f), r.Range(-25f, 25f));
}
