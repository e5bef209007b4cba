/*
 * Checks when contact hooks begin, stay and end, and which nodes hear them. Each test places
 * colliders in a fresh world, attaches probes that record hooks as strings such as "Begin:Enemy",
 * steps physics and compares the recorded lists. Contacts change only as steps run, so a test
 * alters the scene between steps and looks for the effect after the next one. Probes are attached
 * before the steps whose hooks they must record.
 */
using System.Numerics;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tests.Physics;

public sealed class TriggerContactTests
{
    [Theory]
    [InlineData(BodyKind.Kinematic)]
    [InlineData(BodyKind.Dynamic)]
    public void MovingTriggerPassingThroughABodyBeginsStaysAndEndsOnBothSides(BodyKind bulletBody)
    {
        World world = TestWorld.Create();
        SphereCollider bullet = PhysicsScene.Sphere(world, "Bullet", new Vector3(-3, 0, 0), 0.2f, trigger: true, body: bulletBody);
        var speed = new Vector3(5, 0, 0);
        if (bulletBody == BodyKind.Dynamic)
        {
            bullet.GetComponent<Rigidbody>()!.Velocity = speed;
        }
        else
        {
            bullet.Node.AddComponent<Mover>().Velocity = speed;
        }

        CapsuleCollider enemy = PhysicsScene.Capsule(world, "Enemy", Vector3.Zero, 0.5f, 2f, body: BodyKind.Kinematic);
        ContactProbe bulletProbe = bullet.Probe();
        ContactProbe enemyProbe = enemy.Probe();

        // Seventy steps of 0.1 units carry the bullet from x -3 to 4, well past the far edge of
        // the overlap at 0.7, so the End is recorded too.
        world.StepPhysics(70);

        // Overlap lasts while |x| < 0.7: 1.4 units at 0.1 per step.
        AssertPass(bulletProbe.Seen, "Enemy");
        AssertPass(enemyProbe.Seen, "Bullet");
    }

    private static void AssertPass(List<string> seen, string other)
    {
        Assert.Equal("Begin:" + other, seen[0]);
        Assert.Equal("End:" + other, seen[^1]);
        Assert.All(seen[1..^1], s => Assert.Equal("Stay:" + other, s));
        // Subtracting 2 leaves out the Begin and the End. Two counts are accepted because the
        // overlap starts and stops at exactly 0.7, where float rounding can move a step to either
        // side.
        Assert.InRange(seen.Count - 2, 13, 14);
    }

    /// <summary>
    /// The ways to take the pickup out of the simulation while the player stays in it. A new value
    /// needs both a case in the switch and an InlineData row, or it goes untested.
    /// </summary>
    public enum SwitchOff
    {
        DisableCollider,
        DeactivateNode,
        DeactivateParent,
        DestroyNode,
        DestroyCollider,
    }

    [Theory]
    [InlineData(SwitchOff.DisableCollider)]
    [InlineData(SwitchOff.DeactivateNode)]
    [InlineData(SwitchOff.DeactivateParent)]
    [InlineData(SwitchOff.DestroyNode)]
    [InlineData(SwitchOff.DestroyCollider)]
    public void SwitchingOffOneSideEndsTheContactForTheLivingSideOnTheNextStep(SwitchOff how)
    {
        World world = TestWorld.Create();
        // The parent exists so that DeactivateParent can switch the pickup off through its
        // ancestor, leaving the pickup node's own flag alone.
        var holder = new Wavefire.Platform.Scene.Node(world, "Holder");
        SphereCollider pickup = PhysicsScene.Sphere(world, "Pickup", Vector3.Zero, 0.5f, trigger: true);
        pickup.Node.SetParent(holder);
        CapsuleCollider player = PhysicsScene.Capsule(world, "Player", new Vector3(0.3f, 0, 0), 0.5f, 2f, body: BodyKind.Kinematic);
        ContactProbe pickupProbe = pickup.Probe();
        ContactProbe playerProbe = player.Probe();
        // The centres are 0.3 apart against radii summing to 1, so the first step begins the
        // contact and the second reports it as staying.
        world.StepPhysics(2);
        Assert.Equal(["Begin:Player", "Stay:Player"], pickupProbe.Seen);
        // Clearing both lists leaves only what happens after the switch-off to be compared below.
        pickupProbe.Seen.Clear();
        playerProbe.Seen.Clear();

        switch (how)
        {
            case SwitchOff.DisableCollider:
                pickup.Enabled = false;
                break;
            case SwitchOff.DeactivateNode:
                pickup.Node.SetActive(false);
                break;
            case SwitchOff.DeactivateParent:
                holder.SetActive(false);
                break;
            case SwitchOff.DestroyNode:
                world.Destroy(pickup.Node);
                break;
            case SwitchOff.DestroyCollider:
                world.Destroy(pickup);
                break;
        }

        // Three steps instead of one also show that the End is raised once and is not followed by
        // another Stay.
        world.StepPhysics(3);

        Assert.Equal(["End:Pickup"], playerProbe.Seen);
        // The side that was switched off may hear its own End or nothing at all, as an empty list
        // passes too; what it must not get is another Begin or Stay.
        Assert.DoesNotContain(pickupProbe.Seen, s => s != "End:Player");
    }

    [Fact]
    public void APairThatAlreadyOverlapsWhenAColliderIsSwitchedOnBeginsOnTheNextStep()
    {
        World world = TestWorld.Create();
        SphereCollider pickup = PhysicsScene.Sphere(world, "Pickup", Vector3.Zero, 0.5f, trigger: true);
        // Switched off before the first step, so the overlapping pair has never been in contact
        // when the pickup comes on.
        pickup.Node.SetActive(false);
        CapsuleCollider player = PhysicsScene.Capsule(world, "Player", Vector3.Zero, 0.5f, 2f, body: BodyKind.Kinematic);
        ContactProbe probe = player.Probe();
        world.StepPhysics(2);
        Assert.Empty(probe.Seen);

        pickup.Node.SetActive(true);
        world.StepPhysics(1);
        Assert.Equal(["Begin:Pickup"], probe.Seen);

        // Off and on again between two steps still ends the old contact and begins a new one.
        probe.Seen.Clear();
        pickup.Node.SetActive(false);
        pickup.Node.SetActive(true);
        world.StepPhysics(1);
        // The order matters: the old contact has to close before the new one opens, though the
        // collider was never off during a step.
        Assert.Equal(["End:Pickup", "Begin:Pickup"], probe.Seen);
    }

    [Fact]
    public void AClonedTriggerTakesPartOnItsOwnAndItsTemplateKeepsItsContacts()
    {
        World world = TestWorld.Create();
        SphereCollider template = PhysicsScene.Sphere(world, "Pickup", new Vector3(0, 0, 0), 0.5f, trigger: true, body: BodyKind.Kinematic);
        ContactProbe player = PhysicsScene.Capsule(world, "Player", new Vector3(0.5f, 0, 0), 0.5f, 2f, body: BodyKind.Kinematic).Probe();
        world.StepPhysics(1);

        Wavefire.Platform.Scene.Node copy = template.Node.Clone(new Vector3(1, 0, 0), Quaternion.Identity);
        // Probes record the other node's name, so the copy is renamed before the step; otherwise
        // its Begin could not be told from a second Begin of the template.
        copy.Name = "Copy";
        world.StepPhysics(1);

        Assert.True(copy.GetComponent<SphereCollider>()!.IsTrigger);
        // The first step gave Begin:Pickup and the second Stay:Pickup and Begin:Copy. Sorting
        // removes the order between the two pairs, which the test leaves open. A disturbed
        // template would show up as an End or a repeated Begin.
        Assert.Equal(["Begin:Copy", "Begin:Pickup", "Stay:Pickup"], player.Seen.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TwoBodilessCollidersNeverMeetNorDoTwoCollidersOfOneBody()
    {
        World world = TestWorld.Create();
        ContactProbe sceneryTrigger = PhysicsScene.Box(world, "Zone", Vector3.Zero, new Vector3(4), trigger: true).Probe();
        ContactProbe sceneryWall = PhysicsScene.Box(world, "Wall", Vector3.Zero, Vector3.One).Probe();
        // Twenty units away from the zone and the wall, so the two pairs under test cannot affect
        // each other: two overlapping colliders without a body, and a body's own collider with
        // that of its child.
        CapsuleCollider body = PhysicsScene.Capsule(world, "Enemy", new Vector3(20, 0, 0), 0.5f, 2f, body: BodyKind.Kinematic);
        SphereCollider hitbox = body.Node.AddChild("Hitbox").AddComponent<SphereCollider>();
        hitbox.IsTrigger = true;
        ContactProbe bodyProbe = body.Probe();
        ContactProbe hitboxProbe = hitbox.Probe();

        world.StepPhysics(3);

        Assert.Empty(sceneryTrigger.Seen);
        Assert.Empty(sceneryWall.Seen);
        Assert.Empty(bodyProbe.Seen);
        Assert.Empty(hitboxProbe.Seen);
    }

    [Fact]
    public void HooksReachTheColliderNodeAndItsBodyNodeEachToldTheOtherCollider()
    {
        World world = TestWorld.Create();
        CapsuleCollider enemy = PhysicsScene.Capsule(world, "Enemy", Vector3.Zero, 0.5f, 2f, body: BodyKind.Kinematic);
        SphereCollider attack = enemy.Node.AddChild("Attack").AddComponent<SphereCollider>();
        attack.IsTrigger = true;
        attack.Center = new Vector3(0, 0, 1);
        // The player is 1.5 from the enemy's axis, beyond the summed radii of 1, so the enemy's
        // own capsule does not touch it. Its surface reaches the attack's centre at z 1, so the
        // contact comes from the child collider.
        SphereCollider player = PhysicsScene.Sphere(world, "Player", new Vector3(0, 0, 1.5f), 0.5f, body: BodyKind.Kinematic);
        ContactProbe root = enemy.Probe();
        ContactProbe child = attack.Probe();
        ContactProbe playerProbe = player.Probe();

        world.StepPhysics(1);

        Assert.Equal(["Begin:Player"], child.Seen);
        // The body's node hears of the child collider's contact, while the player is told
        // "Attack", the collider it met, and not the body that owns it.
        Assert.Contains("Begin:Player", root.Seen);
        Assert.Contains("Begin:Attack", playerProbe.Seen);
    }

    [Fact]
    public void ANodeDeactivatedInItsOwnContactHookGetsNoFurtherHooksThatStep()
    {
        World world = TestWorld.Create();
        SphereCollider bullet = PhysicsScene.Sphere(world, "Bullet", Vector3.Zero, 0.35f, trigger: true, body: BodyKind.Kinematic);
        ContactProbe a = PhysicsScene.Sphere(world, "A", new Vector3(0.4f, 0, 0), 0.25f, body: BodyKind.Kinematic).Probe();
        ContactProbe b = PhysicsScene.Sphere(world, "B", new Vector3(-0.4f, 0, 0), 0.25f, body: BodyKind.Kinematic).Probe();
        ContactProbe c = PhysicsScene.Box(world, "C", new Vector3(0, 0, 0.45f), new Vector3(0.3f), trigger: true).Probe();
        ContactProbe bulletProbe = bullet.Probe();
        // A, B and C all overlap the bullet in the first step, so two more contacts are waiting
        // when this first Begin switches it off.
        bulletProbe.OnBegin = (p, _) => p.Node.SetActive(false);

        world.StepPhysics(1);

        Assert.Single(bulletProbe.Seen);
        string first = bulletProbe.Seen[0];
        // Which of the three is met first is left open; the sum demands that exactly one heard
        // anything, and the name is read from the bullet's record below.
        Assert.Equal(1, a.Seen.Count + b.Seen.Count + c.Seen.Count);
        Assert.Equal("Begin:Bullet", a.Seen.Concat(b.Seen).Concat(c.Seen).Single());

        // The one side that was hit hears the end on the next step; nothing else ever began.
        world.StepPhysics(2);
        string hitName = first["Begin:".Length..];
        ContactProbe hit = hitName == "A" ? a : hitName == "B" ? b : c;
        Assert.Equal(["Begin:Bullet", "End:Bullet"], hit.Seen);
        Assert.Single(bulletProbe.Seen);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheOtherSideStillHearsTheContact()
    {
        World world = TestWorld.Create();
        ContactProbe thrower = PhysicsScene.Sphere(world, "Thrower", Vector3.Zero, 0.5f, trigger: true, body: BodyKind.Kinematic).Probe();
        // The exception must stay inside the hook call: if it escaped, StepPhysics would throw
        // here and the other side would miss its Begin.
        thrower.OnBegin = (_, _) => throw new InvalidOperationException("boom");
        ContactProbe other = PhysicsScene.Sphere(world, "Other", new Vector3(0.5f, 0, 0), 0.5f, body: BodyKind.Kinematic).Probe();

        world.StepPhysics(1);

        Assert.Equal(["Begin:Thrower"], other.Seen);
        Assert.Contains(TestWorld.Log(world).Of(LogLevel.Error), l => l.Contains("boom", StringComparison.Ordinal));
    }
}
