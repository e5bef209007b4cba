/*
 * Checks the components that make a parent node follow, face or spin, one kind per test. The
 * follower sits on a child and acts on its parent, so assertions read the parent's transform and,
 * where it matters, the child's own. Nodes are built in a fresh world, stepped by 0.02 s, and
 * compared with closed-form results.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Camera;

public sealed class FollowerTests : IDisposable
{
    private readonly World _world = TestWorld.Create();

    public void Dispose() => _world.Shutdown();

    /// <summary>
    /// The expected X is 8 * (1 - (1 - smooth)^steps), with smooth held to the range 0 to 1. So 0.5
    /// gives 4 and then 6, 1.5 arrives in one step without overshooting, and -1 does not move
    /// backwards.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 4f)]
    [InlineData(0.5f, 2, 6f)]
    [InlineData(1.5f, 1, 8f)]
    [InlineData(-1f, 3, 0f)]
    [InlineData(0f, 3, 0f)]
    public void The_parent_covers_a_fixed_fraction_of_the_distance_each_step(float smooth, int steps, float expectedX)
    {
        var parent = new Node(_world, "Rig");
        var follower = parent.AddChild("Follow").AddComponent<followObj>();
        follower.Node.LocalPosition = new Vector3(0, 1, 0);
        follower.smooth = smooth;
        follower.Obj = new Node(_world, "Target") { Position = new Vector3(8, 0, 0) };

        _world.Steps(steps);

        Assert.Equal(expectedX, parent.Position.X, 4);
        Assert.Equal(new Vector3(0, 1, 0), follower.Node.LocalPosition);
    }

    [Fact]
    public void A_follower_whose_target_is_cleared_stops_and_a_forward_camera_faces_away()
    {
        var parent = new Node(_world, "Bar");
        var follower = parent.AddChild("Follow").AddComponent<ForwardCamera>();
        follower.Obj = new Node(_world, "Cam") { Position = new Vector3(0, 0, -5) };

        _world.Steps(1);
        // The camera is at -Z, so facing away from it means +Z. The position check shows that this
        // follower turns its parent without moving it.
        Assert.True(Vector3.Distance(Vector3.UnitZ, parent.Forward) < 1e-4f);
        Assert.Equal(Vector3.Zero, parent.Position);

        follower.Obj = null;
        // Turned by hand with no target set, the parent must keep this direction; a follower still
        // at work would turn it back to +Z.
        parent.Forward = Vector3.UnitX;
        _world.Steps(1);
        Assert.True(Vector3.Distance(Vector3.UnitX, parent.Forward) < 1e-4f);
    }

    [Fact]
    public void A_full_follower_moves_its_parent_and_turns_its_own_node_like_the_target()
    {
        var parent = new Node(_world, "Flash");
        var follower = parent.AddChild("Follow").AddComponent<AllfollowObj>();
        follower.smooth = 1;
        var muzzle = new Node(_world, "Muzzle") { Position = new Vector3(1, 2, 3), Rotation = MathUtil.Euler(0, 90, 0) };
        follower.Obj = muzzle;

        _world.Steps(1);

        // With smooth at 1 the whole distance is covered in one step. The position goes to the
        // parent but the rotation to the follower's own node, so the parent stays unrotated.
        Assert.Equal(new Vector3(1, 2, 3), parent.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(muzzle.Rotation, follower.Node.Rotation)) > 0.99999f);
        Assert.Equal(Quaternion.Identity, parent.Rotation);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 5)]
    public void A_timed_follower_lets_go_after_its_time_and_a_fresh_activation_follows_again(float followTime, int stepsFollowed)
    {
        Node parent = null!;
        AllFollowObjinTime follower = null!;
        _world.Build(() =>
        {
            parent = new Node(_world, "Trail");
            follower = parent.AddChild("Follow").AddComponent<AllFollowObjinTime>();
            follower.smooth = 0.5f;
            follower.FollowTime = followTime;
        });
        var target = new Node(_world, "Target") { Position = new Vector3(8, 0, 0), Rotation = MathUtil.Euler(0, 90, 0) };
        follower.Obj = target;
        // Half the gap closes per step, so one step gives 4 and five give 7.75. A follow time of
        // zero still allows one step, and 0.1 s allows five.
        float followed = 8 * (1 - MathF.Pow(0.5f, stepsFollowed));

        _world.Steps(stepsFollowed);
        // Letting go means the follower takes its own parent as target, which leaves the position
        // still and brings its rotation back to the parent's.
        Assert.Same(parent, follower.Obj);
        Assert.Equal(followed, parent.Position.X, 4);

        _world.Steps(5);
        Assert.Equal(followed, parent.Position.X, 4);
        Assert.Equal(parent.Rotation, follower.Node.Rotation);

        // Reactivation restarts the time but not the target, which was replaced on letting go and
        // has to be assigned again. Moving the parent back to zero lets the same expected distance
        // apply.
        parent.SetActive(false);
        parent.Position = Vector3.Zero;
        parent.SetActive(true);
        follower.Obj = target;
        _world.Steps(stepsFollowed + 5);
        Assert.Same(parent, follower.Obj);
        Assert.Equal(followed, parent.Position.X, 4);
    }

    [Fact]
    public void A_turntable_turns_about_its_own_up_and_restarts_from_its_half_turn()
    {
        Node table = null!;
        _world.Build(() =>
        {
            table = new Node(_world, "Turntable");
            table.AddComponent<AutoRotate>().speed = 90;
        });
        Assert.True(Vector3.Distance(-Vector3.UnitZ, table.Forward) < 1e-4f);

        // Fifty steps are one second, so at speed 90 the table makes a quarter turn, from -Z to
        // -X.
        _world.Steps(50);
        Assert.True(Vector3.Distance(-Vector3.UnitX, table.Forward) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitY, table.Up) < 1e-4f);

        table.SetActive(false);
        // No step follows, so the half turn is restored by the activation itself.
        table.SetActive(true);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, table.Forward) < 1e-4f);
    }
}
