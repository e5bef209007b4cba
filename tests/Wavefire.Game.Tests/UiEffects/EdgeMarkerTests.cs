/*
 * Checks where an edge marker stands, which way its pointer turns and when it hides. The
 * constructor builds the camera, a canvas, a lane filling it and the marker; each test then moves
 * the target and steps one frame before reading the marker. Positions are canvas units measured
 * from the centre of a 1920 × 1080 layout, although the screen is 1280 × 720.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;
using ViewCamera = Wavefire.Platform.Rendering.Camera;

namespace Wavefire.Game.Tests.UiEffects;

/// <summary>A camera ten units behind the origin looking along +z at a 1280 × 720 screen, and an edge marker on a lane that fills the canvas.</summary>
public sealed class EdgeMarkerTests : IDisposable
{
    /// <summary>
    /// Gap in canvas units between the canvas border and the line the marker stands on.
    /// </summary>
    private const float Margin = 60f;
    private readonly EffectWorld _w = new();
    private readonly EdgeMarker _marker;
    private readonly Node _target;

    public EdgeMarkerTests()
    {
        _w.World.Screen.Resize(1280, 720);
        // Locals carry the results out, because a readonly field can't be assigned inside a
        // lambda, even in the constructor.
        EdgeMarker marker = null!;
        Node target = null!;
        _w.World.Build(() =>
        {
            ViewCamera camera = new Node(_w.World, "Camera") { Position = new Vector3(0, 0, -10) }.AddComponent<ViewCamera>();
            target = new Node(_w.World, "Target");
            var canvas = new Node(_w.World, "Interface");
            canvas.AddComponent<Canvas>();
            RectTransform lane = canvas.AddChild("Lane").AddComponent<RectTransform>();
            lane.StretchToParent();
            Node root = lane.Node.AddChild("Marker");
            root.AddComponent<RectTransform>();
            // The visible part is a separate child that starts hidden, while the marker component
            // sits on the active root.
            Node look = root.AddChild("Look", active: false);
            marker = root.AddComponent<EdgeMarker>();
            marker.ThisCam = camera;
            marker.Look = look;
            marker.Pointer = look.AddChild("Pointer");
            marker.Margin = Margin;
            marker.Target = target;
        });
        (_marker, _target) = (marker, target);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The side values name the expected edge, and 0 leaves that axis unchecked. In the last row
    /// the target is behind the camera, which stands at z = -10, and must still be marked on its
    /// true side, the left.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 10f, 1f, 0f)]
    [InlineData(0f, 100f, 10f, 0f, 1f)]
    [InlineData(-100f, -100f, 10f, 0f, -1f)]
    [InlineData(-5f, 0f, -20f, -1f, 0f)]
    public void A_target_out_of_view_is_marked_at_the_inner_edge_on_its_side_with_the_pointer_toward_it(float x, float y, float z, float sideX, float sideY)
    {
        _target.Position = new Vector3(x, y, z);
        _w.World.Steps(1);

        Assert.True(_marker.Showing);
        Assert.False(_marker.TargetInView);
        Vector3 at = _marker.Node.LocalPosition;
        // Half the canvas less the margin: (960 - 60, 540 - 60) = (900, 480). A target far to the
        // right thus puts the marker at x = 900.
        Vector2 half = new Vector2(1920f, 1080f) / 2f - new Vector2(Margin);
        if (sideX != 0f)
        {
            Assert.Equal(sideX * half.X, at.X, 0.5f);
        }

        if (sideY != 0f)
        {
            Assert.Equal(sideY * half.Y, at.Y, 0.5f);
        }

        // The pointer's tip is its local +x axis. Its dot product with the direction from the
        // centre to the marker must exceed 0.999, which allows an error of about 2.5 degrees.
        Vector3 tip = Vector3.Transform(Vector3.UnitX, _marker.Pointer!.LocalRotation);
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(at.X, at.Y)), new Vector2(tip.X, tip.Y)) > 0.999f, $"the pointer points along {tip}");
    }

    [Fact]
    public void A_target_in_view_or_gone_hides_the_marker()
    {
        // Shows the marker first, so that the hiding below is a real change and not its starting
        // state.
        _target.Position = new Vector3(100, 0, 10);
        _w.World.Steps(1);
        Assert.True(_marker.Showing);

        _target.Position = new Vector3(1, 0, 10);
        _w.World.Steps(1);
        Assert.False(_marker.Showing);
        Assert.True(_marker.TargetInView);

        _target.Position = new Vector3(100, 0, 10);
        _w.World.Steps(1);
        // An inactive target counts as gone. The marker hides as it does for a target in view, but
        // TargetInView stays false, which tells the two cases apart.
        _target.SetActive(false);
        _w.World.Steps(1);
        Assert.False(_marker.Showing);
        Assert.False(_marker.TargetInView);
    }
}
