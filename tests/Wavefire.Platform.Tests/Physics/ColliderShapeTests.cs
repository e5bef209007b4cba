/*
 * Checks the bounds of each collider shape under scaling, turning and parenting, and which body a
 * collider is attached to. No test steps the world: each sets up nodes and reads the properties
 * straight away, so the values have to follow the nodes' current state without a physics step.
 */
using System.Numerics;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

public sealed class ColliderShapeTests
{
    [Fact]
    public void ASphereScalesByTheLargestAxisAndFollowsItsParent()
    {
        World world = TestWorld.Create();
        var parent = new Node(world, "Parent") { LocalPosition = new Vector3(10, 0, 0), LocalScale = new Vector3(1, 3, 1) };
        SphereCollider sphere = parent.AddChild("Ball").AddComponent<SphereCollider>();
        sphere.Center = new Vector3(0, 1, 0);

        Bounds b = sphere.Bounds;

        // The centre offset is scaled per axis, so 1 on Y becomes 3, but the radius takes the
        // largest scale for all axes. A diameter of 1 times 3 gives a size of 3 each way, and the
        // shape stays a sphere.
        Assert.Equal(new Vector3(10, 3, 0), b.Center);
        Assert.Equal(new Vector3(3, 3, 3), b.Size);
    }

    /// <summary>
    /// Directions 0, 1 and 2 stand for X, Y and Z. The height of 4 includes the round ends, so the
    /// long side measures 4 and not 5, while the other two show the diameter of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 4f, 1f, 1f)]
    [InlineData(1, 1f, 4f, 1f)]
    [InlineData(2, 1f, 1f, 4f)]
    public void ACapsuleRunsAlongItsDirectionAxis(int direction, float x, float y, float z)
    {
        World world = TestWorld.Create();
        CapsuleCollider capsule = PhysicsScene.Capsule(world, "Capsule", Vector3.Zero, 0.5f, 4f);
        capsule.Direction = direction;

        Assert.Equal(new Vector3(x, y, z), capsule.Bounds.Size);
    }

    [Fact]
    public void ABoxTurnsAndScalesWithItsNode()
    {
        World world = TestWorld.Create();
        BoxCollider box = PhysicsScene.Box(world, "Box", new Vector3(0, 0, 5), new Vector3(1, 1, 1));
        box.Node.LocalScale = new Vector3(2, 1, 2);
        box.Node.EulerAngles = new Vector3(0, 45, 0);

        Bounds b = box.Bounds;

        // The scaled box is 2 by 2 on the ground, and turned by 45° its diagonal lies along X: 2 *
        // sqrt(2) = 2.83. The bounds therefore end at x = 1.41, which is why 1.3 is inside and 1.5
        // is not.
        Assert.Equal(2 * MathF.Sqrt(2), b.Size.X, 3);
        Assert.Equal(1f, b.Size.Y, 3);
        Assert.Equal(5f, b.Center.Z, 3);
        Assert.True(b.Contains(new Vector3(1.3f, 0, 5)));
        Assert.False(b.Contains(new Vector3(1.5f, 0, 5)));
    }

    [Fact]
    public void AColliderBelongsToTheNearestBodyAbove()
    {
        World world = TestWorld.Create();
        Node root = PhysicsScene.Node(world, "Root", Vector3.Zero, BodyKind.Dynamic);
        Node middle = root.AddChild("Middle");
        Rigidbody inner = middle.AddComponent<Rigidbody>();
        SphereCollider leaf = middle.AddChild("Leaf").AddComponent<SphereCollider>();
        SphereCollider top = root.AddComponent<SphereCollider>();

        // The leaf has two bodies above it and must take the one on its parent, not the one on the
        // root. The second check shows that a body on the collider's own node counts as well.
        Assert.Same(inner, leaf.AttachedRigidbody);
        Assert.Same(root.GetComponent<Rigidbody>(), top.AttachedRigidbody);
    }
}
