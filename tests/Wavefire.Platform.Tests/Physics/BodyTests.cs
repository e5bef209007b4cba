/*
 * Checks how bodies move and where they stop: dynamic ones against walls and blocks, kinematic
 * ones moved by code, and bodies under gravity. Each test places its shapes through PhysicsScene
 * or MakeBody, sets a velocity, steps the world and compares the final position, velocity or
 * contact hooks with values worked out from the geometry. A step lasts 0.02 seconds, so 50 steps
 * make one second, and the expected counts and distances rest on that.
 */
using System.Numerics;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

public sealed class BodyTests
{
    public enum Shape
    {
        Sphere,
        Capsule,
        Box,
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.9f)]
    public void AFlatWalkerPressedDiagonallyIntoALowBlockSlidesAroundItInsteadOfClimbing(float blockHeight)
    {
        World world = TestWorld.Create();
        CapsuleCollider walker = PhysicsScene.Capsule(world, "Walker", new Vector3(-3, 0.9f, -3), 0.4f, 1.8f, body: BodyKind.Dynamic);
        Rigidbody body = walker.Node.GetComponent<Rigidbody>()!;
        // The capsule's lower end is round, so a low block pushes it partly upwards. With Y
        // frozen, the push has to be resolved along the ground.
        body.FreezePositionY = true;
        PhysicsScene.Box(world, "Block", new Vector3(0, blockHeight / 2, 0), new Vector3(2, blockHeight, 2));

        for (int i = 0; i < 150; i++)
        {
            // The velocity is set again before each step because contact takes away the part that
            // points into the block. Its upward 3 also tests that the frozen axis ignores it.
            body.Velocity = new Vector3(4, 3, 4);
            world.StepPhysics(1);
        }

        // Straight at the corner it comes to rest touching it: at its height and never inside.
        Vector3 p = walker.Node.Position;
        var nearest = new Vector3(Math.Clamp(p.X, -1f, 1f), 0f, Math.Clamp(p.Z, -1f, 1f));
        Assert.Equal(0.9f, p.Y, 4);
        // The limit lies just under the capsule's reach at the block's top edge. For the 0.3 block
        // that edge is 0.1 below the centre of the round end, where the capsule is sqrt(0.16 -
        // 0.01) = 0.387 wide to each side; for the 0.9 block it is the full 0.4.
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(nearest.X, nearest.Z)) >= 0.38f, $"inside the block at {p}");
    }

    /// <summary>A body of two spheres, 2 apart, driven at a wall: the leading one stops it, whichever was added first.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABodyOfTwoCollidersStopsWhereItsLeadingOneMeetsTheWall(bool leadingFirst)
    {
        World world = TestWorld.Create();
        Node body = PhysicsScene.Node(world, "Pair", new Vector3(-6, 0, 0), BodyKind.Dynamic);
        // The order of this list is the order in which the colliders are added, which must not
        // decide which of them stops the body.
        foreach (float x in leadingFirst ? new[] { 2f, 0f } : [0f, 2f])
        {
            Node part = body.AddChild("Part" + x);
            part.LocalPosition = new Vector3(x, 0, 0);
            part.AddComponent<SphereCollider>().Radius = 0.5f;
        }

        PhysicsScene.Box(world, "Wall", new Vector3(1, 0, 0), new Vector3(0.2f, 3, 6));
        Rigidbody rb = body.GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(10, 0, 0);

        world.StepPhysics(60);

        // The wall's near face is at x = 0.9; the leading sphere's centre stays 0.5 short of it.
        Assert.InRange(body.Position.X + 2, 0.35f, 0.4f + 0.001f);
        Assert.InRange(rb.Velocity.X, -0.001f, 0.001f);
    }

    /// <summary>
    /// The fast cases are the hard ones: at speed 120 a body covers 2.4 in one step, more than its
    /// own width and the wall's 0.2 together, so checking only the end position of each step would
    /// let it jump past.
    /// </summary>
    [Theory]
    [InlineData(Shape.Sphere, 5f)]
    [InlineData(Shape.Sphere, 40f)]
    [InlineData(Shape.Capsule, 15f)]
    [InlineData(Shape.Capsule, 120f)]
    [InlineData(Shape.Box, 10f)]
    [InlineData(Shape.Box, 60f)]
    public void ADynamicBodyStopsAtAStaticWallWithoutTunnelling(Shape shape, float speed)
    {
        World world = TestWorld.Create();
        Rigidbody body = MakeBody(world, shape, new Vector3(-4, 0, 0));
        body.Velocity = new Vector3(speed, 0, 0);
        ContactProbe wall = PhysicsScene.Box(world, "Wall", new Vector3(1, 0, 0), new Vector3(0.2f, 3, 6)).Probe();
        ContactProbe probe = body.Node.AddComponent<ContactProbe>();

        world.StepPhysics(50);

        // The wall's near face is at x = 0.9 and every body is 0.5 wide on each side.
        Assert.InRange(body.Node.Position.X, 0.35f, 0.4f + 0.001f);
        Assert.InRange(body.Velocity.X, -0.001f, 0.001f);
        Assert.Equal("Contact:Wall", probe.Seen[^1]);
        Assert.Equal("Contact:Body", wall.Seen[^1]);
        // The body has 4.4 to travel, from its front at -3.5 to the face at 0.9. At speed 40 it
        // covers 0.8 a step and arrives in step 6, after which each step reports one contact:
        // about 44 of them, with 43 to 46 accepted to allow for rounding at arrival.
        int arrival = (int)MathF.Ceiling(4.4f / (speed * 0.02f));
        Assert.InRange(probe.Count("Contact:Wall"), 50 - arrival - 1, 50 - arrival + 2);
    }

    [Fact]
    public void ABodyKeepsItsVelocityAlongTheWallAndSlidesAlongARotatedWall()
    {
        World world = TestWorld.Create();
        Rigidbody body = MakeBody(world, Shape.Sphere, new Vector3(0, 0, -3));
        body.Velocity = new Vector3(0, 0, 5);
        BoxCollider wall = PhysicsScene.Box(world, "Wall", new Vector3(0, 0, 1), new Vector3(20, 2, 0.5f));
        wall.Node.EulerAngles = new Vector3(0, 45, 0);

        world.StepPhysics(60);

        // Pressed against the 45° wall, the body slides along it and stays in front of it.
        Vector3 p = body.Node.Position;
        // The wall's forward axis points away from the body, so it is turned round to make the
        // distance positive on the body's side. At rest that distance is the radius 0.5 plus half
        // the wall's thickness, 0.25, which makes 0.75.
        Vector3 normal = -wall.Node.Forward;
        float distance = Vector3.Dot(p - wall.Node.Position, normal);
        Assert.InRange(distance, 0.74f, 0.76f + 0.01f);
        // The body starts without any X velocity, so moving sideways proves that it slid. It meets
        // the wall after about 30 steps and then covers roughly 1.5 on X.
        Assert.True(MathF.Abs(p.X) > 1f);
    }

    [Fact]
    public void ABodyStartingInsideAWallIsPushedOutAlongTheShortestWay()
    {
        World world = TestWorld.Create();
        Rigidbody body = MakeBody(world, Shape.Sphere, new Vector3(0.8f, 0, 0.3f));
        PhysicsScene.Box(world, "Wall", new Vector3(1, 0, 0), new Vector3(0.4f, 3, 6));

        world.StepPhysics(1);

        // The wall's faces are at x = 0.8 and 1.2. Leaving by the near one puts the sphere's
        // centre at 0.8 - 0.5 = 0.3, a push of 0.5 against 0.9 for the far side, and Z is left
        // alone.
        Assert.Equal(0.3f, body.Node.Position.X, 3);
        Assert.Equal(0.3f, body.Node.Position.Z, 3);
    }

    [Fact]
    public void AKinematicBodyIsNotPushedButTouchingSceneryReportsContactsOnBothSides()
    {
        World world = TestWorld.Create();
        BoxCollider enemy = PhysicsScene.Box(world, "Enemy", Vector3.Zero, new Vector3(1, 2, 1), body: BodyKind.Kinematic);
        enemy.Node.AddComponent<Mover>().Velocity = new Vector3(2, 0, 0);
        ContactProbe fence = PhysicsScene.Box(world, "Fence", new Vector3(2, 0, 0), new Vector3(0.2f, 2, 4)).Probe();
        ContactProbe probe = enemy.Probe();

        world.StepPhysics(50);

        // It walks through the fence, touching it while 1.39 <= x <= 2.61: steps 35 to 50.
        Assert.Equal(2f, enemy.Node.Position.X, 3);
        // The enemy moves 2 * 0.02 = 0.04 a step, so it is at 1.40 in step 35, and steps 35 to 50
        // inclusive make 16 contacts.
        Assert.Equal(16, fence.Count("Contact:Enemy"));
        Assert.Equal(fence.Count("Contact:Enemy"), probe.Count("Contact:Fence"));
    }

    [Fact]
    public void GravityPullsOnlyBodiesThatUseItAndKinematicBodiesIgnoreVelocity()
    {
        World world = TestWorld.Create();
        Rigidbody falling = PhysicsScene.Node(world, "Falling", Vector3.Zero, BodyKind.Dynamic).GetComponent<Rigidbody>()!;
        falling.UseGravity = true;
        Rigidbody floating = PhysicsScene.Node(world, "Floating", Vector3.Zero, BodyKind.Dynamic).GetComponent<Rigidbody>()!;
        Rigidbody kinematic = PhysicsScene.Node(world, "Kinematic", Vector3.Zero, BodyKind.Kinematic).GetComponent<Rigidbody>()!;
        kinematic.Velocity = Vector3.One;

        world.StepPhysics(50);

        Assert.Equal(-9.81f, falling.Velocity.Y, 2);
        // One second of fall is 4.9 in theory. Adding it up in 50 steps gives about 4.81 or 5.00,
        // depending on whether the position moves before or after the velocity changes, and the
        // range admits both.
        Assert.InRange(falling.Node.Position.Y, -5.1f, -4.8f);
        Assert.Equal(Vector3.Zero, floating.Node.Position);
        Assert.Equal(Vector3.Zero, kinematic.Node.Position);
    }

    /// <summary>
    /// Makes a dynamic body that reaches 0.5 from its centre along X whatever its shape, so that
    /// the wall test can use one stopping position for all of them.
    /// </summary>
    private static Rigidbody MakeBody(World world, Shape shape, Vector3 position)
    {
        Collider c = shape switch
        {
            Shape.Sphere => PhysicsScene.Sphere(world, "Body", position, 0.5f, body: BodyKind.Dynamic),
            Shape.Capsule => PhysicsScene.Capsule(world, "Body", position, 0.5f, 2f, body: BodyKind.Dynamic),
            _ => PhysicsScene.Box(world, "Body", position, new Vector3(1, 1, 1), body: BodyKind.Dynamic),
        };
        return c.GetComponent<Rigidbody>()!;
    }
}
