/*
 * Checks that a fast trigger bullet is caught along its path, not just where each step ends, and
 * that the sweep ignores near misses and moves made while inactive. Fire builds a world, sends a
 * bullet along x towards a capsule at the origin and steps physics; the tests then read the hooks
 * recorded by the capsule's probe.
 */
using System.Numerics;
using Wavefire.Platform.Physics;

namespace Wavefire.Platform.Tests.Physics;

public sealed class SweepTests
{
    public static TheoryData<float, float, BodyKind> Passes()
    {
        var data = new TheoryData<float, float, BodyKind>();
        foreach (float offset in new[] { 0f, 0.3f, 0.5f })
        {
            // At 0.02 s a step the bullet covers 1.2 units, so the phases spread its start over
            // one step. With phase 0.61 and offset 0 it jumps from x -0.59 to 0.61, both beyond
            // the touching distance of 0.55.
            foreach (float phase in new[] { 0f, 0.17f, 0.4f, 0.61f, 0.9f, 1.19f })
            {
                data.Add(offset, phase, BodyKind.Kinematic);
            }
        }

        data.Add(0.2f, 0.5f, BodyKind.Dynamic);
        data.Add(0.5f, 1.1f, BodyKind.Dynamic);
        return data;
    }

    [Theory]
    [MemberData(nameof(Passes))]
    public void ABulletAt60UnitsPerSecondNeverPassesAHalfUnitCapsuleUnseen(float offset, float phase, BodyKind bulletBody)
    {
        (ContactProbe enemy, _) = Fire(offset, phase, bulletBody);

        Assert.Equal(1, enemy.Count("Begin:Bullet"));
        Assert.Equal(1, enemy.Count("End:Bullet"));
    }

    /// <summary>
    /// Both offsets exceed the summed radii, 0.5 + 0.05 = 0.55, the first by just 0.05.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f)]
    [InlineData(-0.7f, 0.6f)]
    public void ABulletThatPassesBesideTheCapsuleDoesNotHitIt(float offset, float phase)
    {
        (ContactProbe enemy, _) = Fire(offset, phase, BodyKind.Kinematic);

        Assert.Empty(enemy.Seen);
    }

    [Fact]
    public void APooledBulletMovedWhileInactiveDoesNotSweepAcrossTheMap()
    {
        World world = TestWorld.Create();
        SphereCollider bullet = PhysicsScene.Sphere(world, "Bullet", new Vector3(-5, 0, 0), 0.05f, trigger: true, body: BodyKind.Kinematic);
        ContactProbe enemy = PhysicsScene.Capsule(world, "Enemy", Vector3.Zero, 0.5f, 2f, body: BodyKind.Kinematic).Probe();
        world.StepPhysics(1);

        bullet.Node.SetActive(false);
        // A sweep from the old place, x -5, to this one would cross the enemy at the origin.
        bullet.Node.Position = new Vector3(5, 0, 0);
        bullet.Node.SetActive(true);
        world.StepPhysics(2);

        Assert.Empty(enemy.Seen);
    }

    private static (ContactProbe Enemy, ContactProbe Bullet) Fire(float offset, float phase, BodyKind bulletBody)
    {
        World world = TestWorld.Create();
        ContactProbe enemy = PhysicsScene.Capsule(world, "Enemy", Vector3.Zero, 0.5f, 2f, body: BodyKind.Kinematic).Probe();
        SphereCollider bullet = PhysicsScene.Sphere(world, "Bullet", new Vector3(-6 + phase, 0.5f, offset), 0.05f, trigger: true, body: bulletBody);
        var velocity = new Vector3(60, 0, 0);
        if (bulletBody == BodyKind.Dynamic)
        {
            bullet.GetComponent<Rigidbody>()!.Velocity = velocity;
        }
        else
        {
            bullet.Node.AddComponent<Mover>().Velocity = velocity;
        }

        // Twelve steps cover 14.4 units, enough to leave the capsule behind and end the contact.
        world.StepPhysics(12);
        return (enemy, bullet.Probe());
    }
}
