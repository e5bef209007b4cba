/*
 * Checks that contacts follow the body a collider belongs to when bodies are added, destroyed or
 * switched off and nodes get new parents. Each test steps a small scene, changes it and steps
 * again, then compares the hooks that the ContactProbe components wrote down, such as
 * "Begin:Wall". Two rules show through: a pair meets only if a body is involved and the two
 * colliders do not share it, and hooks reach both the collider's node and the node of its body.
 */
using Wavefire.Platform.Physics;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

/// <summary>A collider belongs to the nearest body above it, however the scene is rearranged between steps.</summary>
public sealed class BodyOwnershipTests
{
    /// <summary>
    /// The first two changes create a new body at or above the collider; the last two bring the
    /// collider under the gun's existing body.
    /// </summary>
    public enum Change
    {
        AddBodyToTheColliderNode,
        AddBodyToAnAncestor,
        ReparentUnderABody,
        ReparentAnAncestorUnderABody,
    }

    /// <summary>
    /// Destroying the body or moving away leaves the collider with no body at all, while moving
    /// into the other body leaves both colliders with the same one.
    /// </summary>
    public enum Loss
    {
        DestroyTheBody,
        ReparentAwayFromTheBody,
        ReparentIntoTheOtherBody,
    }

    [Theory]
    [InlineData(Change.AddBodyToTheColliderNode)]
    [InlineData(Change.AddBodyToAnAncestor)]
    [InlineData(Change.ReparentUnderABody)]
    [InlineData(Change.ReparentAnAncestorUnderABody)]
    public void ABulletThatGainsABodyStartsMeetingTheSceneryAndItsBodyHearsIt(Change change)
    {
        World world = TestWorld.Create();
        ContactProbe wall = PhysicsScene.Box(world, "Wall", Vector3.Zero, new Vector3(2)).Probe();
        var holder = new Node(world, "Holder");
        Node bullet = holder.AddChild("Bullet");
        SphereCollider volume = bullet.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        var gun = new Node(world, "Gun");
        gun.AddComponent<Rigidbody>().IsKinematic = true;
        ContactProbe gunProbe = gun.AddComponent<ContactProbe>();
        world.StepPhysics(2);
        // The bullet sits inside the wall from the start, but neither has a body, so no contact is
        // reported yet. This makes the later Begin the result of the change alone.
        Assert.Empty(wall.Seen);

        // The owner is the node whose body the bullet should belong to after the change. Both
        // reparenting cases fall through to the gun, which already has its body and probe.
        Node owner = change switch
        {
            Change.AddBodyToTheColliderNode => bullet,
            Change.AddBodyToAnAncestor => holder,
            _ => gun,
        };
        switch (change)
        {
            case Change.AddBodyToTheColliderNode:
            case Change.AddBodyToAnAncestor:
                owner.AddComponent<Rigidbody>().IsKinematic = true;
                owner.AddComponent<ContactProbe>();
                break;
            case Change.ReparentUnderABody:
                bullet.SetParent(gun, keepWorldPose: true);
                break;
            case Change.ReparentAnAncestorUnderABody:
                holder.SetParent(gun, keepWorldPose: true);
                break;
        }

        world.StepPhysics(1);

        // The wall is told the name of the collider's node, Bullet, even when the body sits on the
        // holder or the gun.
        Assert.Equal(["Begin:Bullet"], wall.Seen);
        Assert.Equal(["Begin:Wall"], owner.GetComponent<ContactProbe>()!.Seen);
        // The gun hears the contact only when it became the owner. In the other cases its body has
        // no collider below it and its probe must stay empty.
        Assert.Equal(owner == gun ? ["Begin:Wall"] : [], gunProbe.Seen);
    }

    [Theory]
    [InlineData(Loss.DestroyTheBody)]
    [InlineData(Loss.ReparentAwayFromTheBody)]
    [InlineData(Loss.ReparentIntoTheOtherBody)]
    public void ABulletThatLosesItsBodyStopsMeetingWhatItTouched(Loss loss)
    {
        World world = TestWorld.Create();
        var zone = new Node(world, "Zone");
        // Only this case gives the zone a body, so that the tip can move from one body into
        // another. In the other cases the bullet's body is the only one in the pair, and losing it
        // must end the contact.
        if (loss == Loss.ReparentIntoTheOtherBody)
        {
            zone.AddComponent<Rigidbody>().IsKinematic = true;
        }

        SphereCollider area = zone.AddComponent<SphereCollider>();
        area.IsTrigger = true;
        area.Radius = 2f;
        ContactProbe zoneProbe = zone.AddComponent<ContactProbe>();
        var bullet = new Node(world, "Bullet");
        bullet.AddComponent<Rigidbody>().IsKinematic = true;
        Node tip = bullet.AddChild("Tip");
        tip.AddComponent<SphereCollider>().IsTrigger = true;
        world.StepPhysics(2);
        Assert.Equal(["Begin:Tip", "Stay:Tip"], zoneProbe.Seen);
        zoneProbe.Seen.Clear();

        switch (loss)
        {
            case Loss.DestroyTheBody:
                world.Destroy(bullet.GetComponent<Rigidbody>()!);
                // A frame of zero length runs after Destroy so that the removal takes effect
                // before the next physics step without adding game time.
                world.StepFrames(1, 0.0);
                break;
            case Loss.ReparentAwayFromTheBody:
                tip.SetParent(null, keepWorldPose: true);
                break;
            case Loss.ReparentIntoTheOtherBody:
                tip.SetParent(zone, keepWorldPose: true);
                break;
        }

        world.StepPhysics(2);

        // The contact must end rather than just fall silent, so End has to be the first hook after
        // the change. First also fails the test when nothing was reported.
        Assert.Equal("End:Tip", zoneProbe.Seen.First());
        Assert.DoesNotContain("Stay:Tip", zoneProbe.Seen);
    }

    /// <summary>
    /// The enemy keeps its own body, so the pair goes on when the bullet loses its body. The tip
    /// therefore gets a Stay in the second step and not a new Begin, while the bullet's node, no
    /// longer a body, hears nothing more.
    /// </summary>
    [Fact]
    public void HooksStopReachingTheNodeOfARemovedBody()
    {
        World world = TestWorld.Create();
        var enemy = new Node(world, "Enemy");
        enemy.AddComponent<Rigidbody>().IsKinematic = true;
        enemy.AddComponent<SphereCollider>().IsTrigger = true;
        var bullet = new Node(world, "Bullet");
        bullet.AddComponent<Rigidbody>().IsKinematic = true;
        ContactProbe bulletProbe = bullet.AddComponent<ContactProbe>();
        Node tip = bullet.AddChild("Tip");
        tip.AddComponent<SphereCollider>().IsTrigger = true;
        ContactProbe tipProbe = tip.AddComponent<ContactProbe>();
        world.StepPhysics(1);

        world.Destroy(bullet.GetComponent<Rigidbody>()!);
        world.StepFrames(1, 0.0);
        world.StepPhysics(1);

        Assert.Equal(["Begin:Enemy", "Stay:Enemy"], tipProbe.Seen);
        Assert.Equal(["Begin:Enemy"], bulletProbe.Seen);
    }

    [Fact]
    public void ABodySwitchedOffAndOnAgainKeepsItsCollidersAndItsHooks()
    {
        World world = TestWorld.Create();
        ContactProbe wall = PhysicsScene.Box(world, "Wall", Vector3.Zero, new Vector3(2)).Probe();
        var bullet = new Node(world, "Bullet");
        bullet.AddComponent<Rigidbody>().IsKinematic = true;
        ContactProbe bulletProbe = bullet.AddComponent<ContactProbe>();
        bullet.AddChild("Tip").AddComponent<SphereCollider>().IsTrigger = true;
        world.StepPhysics(1);

        bullet.SetActive(false);
        world.StepPhysics(1);
        bullet.SetActive(true);
        world.StepPhysics(1);

        Assert.Equal(["Begin:Tip", "End:Tip", "Begin:Tip"], wall.Seen);
        // The wall gets the End while the bullet is off, but the bullet's own probe is off with it
        // and misses that hook. It sees just the two Begins, one for each time it was on.
        Assert.Equal(["Begin:Wall", "Begin:Wall"], bulletProbe.Seen);
    }
}
