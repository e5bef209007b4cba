/*
 * Checks ray casts in small scenes whose answers can be worked out by hand: which collider is hit,
 * how far away, and on which side. Scene lines up two capsules and a wall along Z for two of the
 * tests; the other two build their own. The rays are cast straight after building, with no physics
 * step in between.
 */
using System.Numerics;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

public sealed class RayCastTests
{
    private const int EnemyLayer = 8;
    private const int SceneryLayer = 9;

    /// <summary>
    /// The mask has one bit for each layer. With only the scenery bit set, the ray passes both
    /// capsules and meets the wall at 8 - 0.25 = 7.75; mask 0 holds no layer, so it must miss.
    /// </summary>
    [Theory]
    [InlineData(Layers.All, "Near", 2.5f)]
    [InlineData(1 << SceneryLayer, "Wall", 7.75f)]
    [InlineData(1 << EnemyLayer, "Near", 2.5f)]
    [InlineData(0, null, 0f)]
    public void ARayReturnsTheNearestSolidColliderOnTheMaskedLayers(int mask, string? expected, float distance)
    {
        World world = Scene();

        // The direction has length 10, so an expected distance of 2.5 also checks that distances
        // are in world units and not in multiples of the direction.
        bool hit = world.Physics.RayCast(new Vector3(0, 1, 0), new Vector3(0, 0, 10), 50, mask, out RaycastHit h);

        Assert.Equal(expected != null, hit);
        if (expected != null)
        {
            Assert.Equal(expected, h.Collider.Name);
            Assert.Equal(distance, h.Distance, 3);
            Assert.Equal(new Vector3(0, 1, distance), h.Point);
            Assert.Equal(-Vector3.UnitZ, h.Normal);
        }
    }

    [Fact]
    public void TriggersDisabledAndInactiveCollidersAndTheOnesTheRayStartsInAreNotHit()
    {
        World world = TestWorld.Create();
        PhysicsScene.Sphere(world, "Bullet", new Vector3(0, 0, 2), 0.5f, trigger: true, body: BodyKind.Kinematic);
        PhysicsScene.Box(world, "Off", new Vector3(0, 0, 3), Vector3.One).Enabled = false;
        PhysicsScene.Box(world, "Hidden", new Vector3(0, 0, 4), Vector3.One).Node.SetActive(false);
        // Holds the ray's origin inside it. This one and the three before it come ahead of the
        // target, so if one of them counted it would be hit first.
        PhysicsScene.Capsule(world, "Self", Vector3.Zero, 0.5f, 2f, body: BodyKind.Dynamic);
        PhysicsScene.Capsule(world, "Target", new Vector3(0, 0, 6), 0.5f, 2f, body: BodyKind.Kinematic);

        Assert.True(world.Physics.RayCast(Vector3.Zero, Vector3.UnitZ, 50, Layers.All, out RaycastHit h));
        Assert.Equal("Target", h.Collider.Name);
        Assert.Equal(5.5f, h.Distance, 3);
    }

    /// <summary>
    /// In turn: no direction at all, a range of 2 that ends before the nearest capsule at 2.5, and
    /// a range of 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 50f)]
    [InlineData(0f, 0f, 1f, 2f)]
    [InlineData(0f, 0f, 1f, 0f)]
    public void AZeroDirectionOrARangeShortOfEverythingHitsNothing(float x, float y, float z, float range)
    {
        World world = Scene();

        Assert.False(world.Physics.RayCast(new Vector3(0, 1, 0), new Vector3(x, y, z), range, Layers.All, out _));
    }

    [Fact]
    public void ARayMeetsARotatedBoxOnItsTurnedFaceAndACapsuleOnItsSide()
    {
        World world = TestWorld.Create();
        BoxCollider box = PhysicsScene.Box(world, "Box", new Vector3(5, 0, 0), new Vector3(2, 2, 2));
        box.Node.EulerAngles = new Vector3(0, 30, 0);
        CapsuleCollider lying = PhysicsScene.Capsule(world, "Lying", new Vector3(0, 0, 5), 0.5f, 4f);
        // Lays the capsule along X. With height 4 and radius 0.5 its straight part runs from X
        // -1.5 to 1.5, and the round ends reach 2.
        lying.Direction = 0;

        Assert.True(world.Physics.RayCast(Vector3.Zero, Vector3.UnitX, 50, Layers.All, out RaycastHit h));
        // Turned by 30 degrees, the face with half size 1 lies 1 / cos 30 = 1.155 from the centre
        // along the ray, which gives about 3.845.
        Assert.Equal(5 - (1 / MathF.Cos(MathF.PI / 6)), h.Distance, 3);
        Assert.Equal(-MathF.Cos(MathF.PI / 6), h.Normal.X, 3);

        Assert.True(world.Physics.RayCast(new Vector3(1.4f, 0, 0), Vector3.UnitZ, 50, Layers.All, out h));
        Assert.Equal("Lying", h.Collider.Name);
        Assert.Equal(4.5f, h.Distance, 3);

        // Past the flat part the ray meets the round end, farther away.
        Assert.True(world.Physics.RayCast(new Vector3(1.8f, 0, 0), Vector3.UnitZ, 50, Layers.All, out h));
        // X 1.8 is 0.3 past the centre of the round end, so the surface lies sqrt(0.25 - 0.09) =
        // 0.4 before Z 5, at about 4.6.
        Assert.InRange(h.Distance, 4.6f, 5f);
    }

    private static World Scene()
    {
        World world = TestWorld.Create();
        // Created before Near, so a cast that kept the first collider it found instead of the
        // nearest would fail.
        PhysicsScene.Capsule(world, "Far", new Vector3(0, 1, 6), 0.5f, 2f, body: BodyKind.Kinematic).Node.Layer = EnemyLayer;
        PhysicsScene.Capsule(world, "Near", new Vector3(0, 1, 3), 0.5f, 2f, body: BodyKind.Kinematic).Node.Layer = EnemyLayer;
        PhysicsScene.Box(world, "Wall", new Vector3(0, 1, 8), new Vector3(10, 3, 0.5f)).Node.Layer = SceneryLayer;
        return world;
    }
}
