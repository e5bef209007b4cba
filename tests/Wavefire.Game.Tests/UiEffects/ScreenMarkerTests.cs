/*
 * Checks the marker that hangs above a target on screen and moves to a ring round the screen's
 * centre when the target is off it. Each test calls Build for a window size, places the target,
 * hands it to the marker and steps one frame. The marker's parent carries the position while the
 * marker itself carries the rotation, so both nodes are read. Distances are multiplied by the
 * canvas's scale factor to give screen pixels.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;
using ViewCamera = Wavefire.Platform.Rendering.Camera;

namespace Wavefire.Game.Tests.UiEffects;

/// <summary>A camera ten units behind the character, looking along +z, and a marker on the screen canvas whose parent it places.</summary>
public sealed class ScreenMarkerTests : IDisposable
{
    private readonly EffectWorld _w = new();
    /// <summary>
    /// This and the next three fields are filled by Build, which each test calls before using them.
    /// </summary>
    private FollowObjUI _marker = null!;
    private ViewCamera _camera = null!;
    private Canvas _canvas = null!;
    private Node _target = null!;

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_target_on_screen_has_the_marker_hang_above_it_upside_down_and_no_target_leaves_it_be(int width, int height)
    {
        Build(width, height);
        _target.Position = new Vector3(2, 1, 10);
        // Taken while the marker has no target; the step that follows must leave the parent
        // exactly here.
        Vector3 rest = _marker.Node.Parent!.Position;
        _w.World.Steps(1);
        Assert.Equal(rest, _marker.Node.Parent.Position);

        _marker.Obj = _target;
        _w.World.Steps(1);
        Vector3 s = _camera.WorldToScreenPoint(_target.Position);
        // The hang height is in canvas units and is scaled to pixels before it is added to the
        // projected point; z stays 0.
        AssertNear(new Vector3(s.X, s.Y + (FollowObjUI.HangHeight * _canvas.ScaleFactor), 0), _marker.Node.Parent.Position);
        AssertNear(-Vector3.UnitY, _marker.Node.Up);
        // Up and forward are both reversed, which is a half turn about the x axis and not a roll
        // about z.
        AssertNear(-Vector3.UnitZ, _marker.Node.Forward);
    }

    [Theory]
    [InlineData(1920, 1080, 1000f, 0f, 1f, 0f)]
    [InlineData(1920, 1080, -1000f, 0f, -1f, 0f)]
    [InlineData(1920, 1080, 0f, -1000f, 0f, -1f)]
    [InlineData(1920, 1080, 1000f, 1000f, 0.7071f, 0.7071f)]
    [InlineData(1280, 720, 1000f, 1000f, 0.7071f, 0.7071f)]
    [InlineData(1024, 768, -1000f, 0f, -1f, 0f)]
    public void A_target_off_screen_has_the_marker_on_the_ring_toward_it_pointing_outward(int width, int height, float x, float y, float upX, float upY)
    {
        Build(width, height);
        _target.Position = new Vector3(x, y, 10);
        _marker.Obj = _target;
        _w.World.Steps(1);

        // Screen positions count from a corner in pixels, so the ring's centre is half the window
        // in each direction.
        var centre = new Vector3(width / 2f, height / 2f, 0);
        var up = new Vector3(upX, upY, 0);
        // The last two row values are the unit direction from the centre to the target, used both
        // for the place on the ring and for the marker's up axis.
        AssertNear(centre + (FollowObjUI.RingRadius * _canvas.ScaleFactor * up), _marker.Node.Parent!.Position);
        AssertNear(up, _marker.Node.Up);
    }

    [Fact]
    public void At_the_reference_size_the_ring_and_the_hang_are_in_plain_pixels()
    {
        Build(1920, 1080);
        _target.Position = new Vector3(1000, 1000, 10);
        _marker.Obj = _target;
        _w.World.Steps(1);
        // Here the scale factor is 1. The diagonal offset is 247.487 on each axis, which is 350 ×
        // 0.7071, added to the centre (960, 540).
        AssertNear(new Vector3(1207.487f, 787.487f, 0), _marker.Node.Parent!.Position);
    }

    [Theory]
    [InlineData(1280, 720, 1.1f)]
    [InlineData(1024, 768, 1.05f)]
    public void A_target_just_past_the_right_edge_of_a_smaller_window_is_off_screen(int width, int height, float across)
    {
        Build(width, height);
        // In the first row x is 1280 × 1.1 = 1408: beyond this window but still within 1920, so a
        // check against the reference width would wrongly call it on screen.
        Wavefire.Platform.Rendering.Ray ray = _camera.ScreenPointToRay(new Vector2(width * across, height / 2f));
        // Stretches the ray until it has gone 10 units along z, which gives a point in front of
        // the camera that projects to the chosen pixel.
        _target.Position = ray.Origin + (ray.Direction * (10f / ray.Direction.Z));
        _marker.Obj = _target;
        _w.World.Steps(1);

        AssertNear(new Vector3((width / 2f) + (FollowObjUI.RingRadius * _canvas.ScaleFactor), height / 2f, 0), _marker.Node.Parent!.Position);
        AssertNear(Vector3.UnitX, _marker.Node.Up);
    }

    private void Build(int width, int height)
    {
        // The size is set before the canvas exists, and the step at the end runs a frame at that
        // size before a test reads the scale factor.
        _w.World.Screen.Resize(width, height);
        _w.World.Build(() =>
        {
            new Node(_w.World, "Player").AddComponent<PlayerController>();
            _camera = new Node(_w.World, "Camera") { Position = new Vector3(0, 0, -10) }.AddComponent<ViewCamera>();
            _target = new Node(_w.World, "Target");
            var canvas = new Node(_w.World, "Interface");
            _canvas = canvas.AddComponent<Canvas>();
            // The extra MarkerRoot is the node that gets moved; placed straight under the canvas,
            // the marker would have the canvas as its parent.
            _marker = canvas.AddChild("MarkerRoot").AddChild("Marker").AddComponent<FollowObjUI>();
            _marker.ThisCam = _camera;
        });
        _w.World.Steps(1);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // One tolerance serves both uses: a twentieth of a pixel for positions and roughly 3
        // degrees for unit directions.
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"expected {expected}, was {actual}");
    }
}
