using Wavefire.Game;
using ViewCamera = Wavefire.Platform.Rendering.Camera;

namespace Wavefire.Game.Tests.UiEffects;

/// <summary>A camera ten units behind the character, looking along +z at a 1920 × 1080 screen, and a marker whose parent it places.</summary>
public sealed class ScreenMarkerTests : IDisposable
{
    private readonly EffectWorld _w = new();
    private readonly FollowObjUI _marker;
    private readonly ViewCamera _camera;
    private readonly Node _target;

    public ScreenMarkerTests()
    {
        _w.World.Screen.Resize(1920, 1080);
        FollowObjUI marker = null!;
        ViewCamera camera = null!;
        Node target = null!;
        _w.World.Build(() =>
        {
            new Node(_w.World, "Player").AddComponent<PlayerController>();
            camera = new Node(_w.World, "Camera") { Position = new Vector3(0, 0, -10) }.AddComponent<ViewCamera>();
            target = new Node(_w.World, "Target");
            marker = new Node(_w.World, "MarkerRoot").AddChild("Marker").AddComponent<FollowObjUI>();
            marker.ThisCam = camera;
        });
        (_marker, _camera, _target) = (marker, camera, target);
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_target_on_screen_has_the_marker_hang_above_it_upside_down_and_no_target_leaves_it_be()
    {
        _target.Position = new Vector3(2, 1, 10);
        _w.World.Steps(1);
        Assert.Equal(Vector3.Zero, _marker.Node.Parent!.Position);

        _marker.Obj = _target;
        _w.World.Steps(1);
        Vector3 s = _camera.WorldToScreenPoint(_target.Position);
        AssertNear(new Vector3(s.X, s.Y + FollowObjUI.HangHeight, 0), _marker.Node.Parent.Position);
        AssertNear(-Vector3.UnitY, _marker.Node.Up);
        AssertNear(-Vector3.UnitZ, _marker.Node.Forward);
    }

    [Theory]
    [InlineData(1000f, 0f, 1310f, 540f, 1f, 0f)]
    [InlineData(-1000f, 0f, 610f, 540f, -1f, 0f)]
    [InlineData(0f, -1000f, 960f, 190f, 0f, -1f)]
    [InlineData(1000f, 1000f, 1207.487f, 787.487f, 0.7071f, 0.7071f)]
    public void A_target_off_screen_has_the_marker_on_the_ring_toward_it_pointing_outward(float x, float y, float atX, float atY, float upX, float upY)
    {
        _target.Position = new Vector3(x, y, 10);
        _marker.Obj = _target;
        _w.World.Steps(1);

        AssertNear(new Vector3(atX, atY, 0), _marker.Node.Parent!.Position);
        AssertNear(new Vector3(upX, upY, 0), _marker.Node.Up);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"expected {expected}, was {actual}");
    }
}
