using Wavefire.Game;

namespace Wavefire.Game.Tests.Camera;

public sealed class FollowerTests : IDisposable
{
    private readonly World _world = TestWorld.Create();

    public void Dispose() => _world.Shutdown();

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
        Assert.True(Vector3.Distance(Vector3.UnitZ, parent.Forward) < 1e-4f);
        Assert.Equal(Vector3.Zero, parent.Position);

        follower.Obj = null;
        parent.Forward = Vector3.UnitX;
        _world.Steps(1);
        Assert.True(Vector3.Distance(Vector3.UnitX, parent.Forward) < 1e-4f);
    }
}
