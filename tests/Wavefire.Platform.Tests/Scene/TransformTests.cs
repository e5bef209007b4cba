/*
 * Checks the rotation conventions and parent-child arithmetic of nodes. Tests set local or world
 * values and compare the derived ones with results worked out by hand, within the small distance
 * AssertNear allows. The last theory places a child twice, with a change above it in between, to
 * catch a parent pose remembered from the first placement.
 */
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Unrotated, forward is +Z. A yaw of 90 turns it to +X, and a positive pitch looks down, to
    /// -Y.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_like_the_game_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        World world = TestWorld.Create();
        var node = new Node(world) { EulerAngles = new Vector3(x, y, z) };

        AssertNear(new Vector3(fx, fy, fz), node.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(45, 135, 300)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = MathUtil.Euler(x, y, z);
        Quaternion back = MathUtil.Euler(MathUtil.ToEuler(q));

        // Rotations are compared rather than angles, because different Euler triples can describe
        // the same rotation.
        Assert.True(MathUtil.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_pose_as_asked()
    {
        World world = TestWorld.Create();
        var parent = new Node(world, "P")
        {
            LocalPosition = new Vector3(5, 0, 0),
            LocalRotation = MathUtil.Euler(0, 90, 0),
            LocalScale = new Vector3(2, 2, 2),
        };
        var child = new Node(world, "C") { LocalPosition = new Vector3(1, 1, 1) };

        child.SetParent(parent);
        AssertNear(new Vector3(1, 1, 1), child.Position);
        // Under a parent scaled by 2, the child needs a local scale of 0.5 to keep its world size
        // of 1.
        AssertNear(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);

        var other = new Node(world, "O") { LocalPosition = new Vector3(0, 0, 1) };
        other.SetParent(parent, keepWorldPose: false);
        // The local offset (0, 0, 1) is doubled to (0, 0, 2), turned by the 90 degree yaw to (2,
        // 0, 0), then moved by the parent's 5 to (7, 0, 0).
        AssertNear(new Vector3(7, 0, 0), other.Position);
        AssertNear(new Vector3(0, 0, 1), other.LocalPosition);
    }

    [Fact]
    public void Moving_a_parent_moves_its_children_and_look_rotation_faces_the_target()
    {
        World world = TestWorld.Create();
        var parent = new Node(world, "P");
        Node child = parent.AddChild("C");
        child.LocalPosition = new Vector3(0, 0, 2);

        parent.Position = new Vector3(3, 0, 0);
        AssertNear(new Vector3(3, 0, 2), child.Position);

        child.LookAt(new Vector3(3, 0, 10));
        AssertNear(Vector3.UnitZ, child.Forward);
        // The direction given has length 4, but the one read back has length 1: only the direction
        // counts.
        child.Forward = new Vector3(-4, 0, 0);
        AssertNear(-Vector3.UnitX, child.Forward);
    }

    /// <summary>A child placed by world position twice lands where asked although its parent's pose changed in between, by the parent itself or from above.</summary>
    [Theory]
    [InlineData("parent moves")]
    [InlineData("parent turns")]
    [InlineData("parent grows")]
    [InlineData("grandparent moves")]
    [InlineData("parent changes grandparent")]
    [InlineData("nothing")]
    public void Placing_by_world_position_follows_the_parent_as_it_is_now(string change)
    {
        World world = TestWorld.Create();
        var grandparent = new Node(world, "G") { LocalPosition = new Vector3(1, 2, 3) };
        var other = new Node(world, "O") { LocalRotation = MathUtil.Euler(0, 45, 0) };
        Node parent = grandparent.AddChild("P");
        parent.LocalRotation = MathUtil.Euler(0, 90, 0);
        Node child = parent.AddChild("C");
        // This first placement needs the parent's world pose, so anything cached from it is in
        // place before the change below.
        child.Position = new Vector3(4, 0, 0);
        AssertNear(new Vector3(4, 0, 0), child.Position);

        // "nothing" matches no case on purpose and leaves the tree as it is, the plain repeat
        // against which the other rows stand.
        switch (change)
        {
            case "parent moves":
                parent.LocalPosition = new Vector3(-3, 1, 0);
                break;
            case "parent turns":
                parent.LocalRotation = MathUtil.Euler(30, 10, 0);
                break;
            case "parent grows":
                // Unequal factors, so an inverse that treated the axes alike would put the child
                // in the wrong place.
                parent.LocalScale = new Vector3(2, 3, 0.5f);
                break;
            case "grandparent moves":
                grandparent.LocalPosition = new Vector3(7, 0, -2);
                break;
            case "parent changes grandparent":
                parent.SetParent(other, keepWorldPose: false);
                break;
        }

        child.Position = new Vector3(0, 5, 6);
        AssertNear(new Vector3(0, 5, 6), child.Position);
        // Going to world space and back must cancel out, which fails if the two directions use
        // different states of the parent.
        AssertNear(new Vector3(1, 1, 1), parent.InverseTransformPoint(parent.TransformPoint(new Vector3(1, 1, 1))));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
