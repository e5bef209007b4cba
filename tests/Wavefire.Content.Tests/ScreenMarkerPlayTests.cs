/*
 * Plays the gameplay scene at several screen sizes and checks when an edge marker shows, where it
 * stands and which way it points. Start writes the progress, creates the world, sizes its screen
 * and loads the scene, and must run before any helper that goes through the player or the camera.
 * Walk and StepUntil then drive the game frame by frame up to a condition. InView and
 * AssertAtEdgeToward judge the outcome in screen pixels, both against the rectangle of the
 * ScreenMarkers node.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;
using ViewCamera = Wavefire.Platform.Rendering.Camera;

namespace Wavefire.Content.Tests;

/// <summary>Edge markers in the shipped scene: pick-ups worth walking to and the lesson's target get one at the screen edge while the camera cannot show them.</summary>
public sealed class ScreenMarkerPlayTests : IDisposable
{
    private World? _world;

    /// <summary>
    /// The world is still null if Start failed before creating it, and Dispose runs even then.
    /// </summary>
    public void Dispose() => _world?.Shutdown();

    private World World => _world!;

    /// <summary>
    /// Resolved through the live player at each use, so it works only once the scene has loaded.
    /// </summary>
    private static Node Markers => PlayerController.Instance!.Node.World.FindByName("ScreenMarkers")!;

    [Theory]
    [InlineData("HPheal", 1280, 720)]
    [InlineData("SpeedUp", 1024, 768)]
    [InlineData("DameUp", 2560, 1080)]
    public void A_pick_up_dropped_out_of_view_is_marked_at_the_edge_toward_it_until_the_player_walks_up_and_takes_it(string kind, int width, int height)
    {
        Start(MainGame.Progress, width, height);
        Tap.On(World, "PlayButton");
        World.Play(20);
        Node character = PlayerController.Instance!.Node;

        // As an enemy's drop does: the pool hands the pick-up out where the enemy fell, here well off to the right.
        Node pickUp = BuffSpawner.Instance!.Spawn(kind, character.Position + new Vector3(30, 0, 0), Quaternion.Identity)!;
        World.Play(2);
        EdgeMarker marker = Shown(kind);
        Assert.Same(pickUp, marker.Target);
        AssertAtEdgeToward(marker, pickUp);

        // The walk stops 3.5 units short, close enough to bring the pick-up into view but not yet
        // to take it. That separates hiding the marker because its target is visible from dropping
        // the target once it is taken.
        Walk(character, pickUp, () => Vector3.Distance(character.Position, pickUp.Position) < 3.5f);
        World.Play(30);
        Assert.True(InView(pickUp.Position));
        Assert.False(marker.Showing, "the marker stayed up with its pick-up in view");

        // Taking the pick-up deactivates it, which is what ends this second walk.
        Walk(character, pickUp, () => !pickUp.ActiveInHierarchy);
        World.Play(1);
        Assert.Null(marker.Target);
        Assert.DoesNotContain(Markers.GetComponentsInChildren<EdgeMarker>(), m => m.Showing);
    }

    [Fact]
    public void A_coin_gets_no_marker_and_a_pick_up_in_view_none_either()
    {
        Start(MainGame.Progress, 1280, 720);
        Tap.On(World, "PlayButton");
        World.Play(20);
        Vector3 at = PlayerController.Instance!.Node.Position;
        // The coin lies at the same offset of 30 units as the pick-up that does earn a marker in
        // the test above, so only its kind differs.
        BuffSpawner.Instance!.Spawn("Coin", at + new Vector3(30, 0, 0), Quaternion.Identity);
        // An offset of (3, 0, 3) is about 4.2 units away: in view, yet outside the 3.5 units at
        // which the other test still finds its pick-up untaken.
        Node pack = BuffSpawner.Instance.Spawn("HPheal", at + new Vector3(3, 0, 3), Quaternion.Identity)!;
        World.Play(2);

        Assert.True(InView(pack.Position));
        Assert.DoesNotContain(Markers.GetComponentsInChildren<EdgeMarker>(), m => m.Showing);
    }

    [Fact]
    public void The_first_lessons_pack_is_tagged_while_in_view_and_marked_at_the_edge_once_the_player_walks_out_of_its_sight()
    {
        // Empty progress makes the game begin with its lessons.
        Start("{}", 1280, 720);
        StepUntil(() => World.Time.TimeScale == 0 && TutorialUI.Instance!.ListPanels[0].ActiveSelf, 1500, "the lesson never paused for the first move");
        // The lesson holds time at zero until the stick moves, so a short push of three frames is
        // enough to let it continue.
        InputManager.Instance!.MovingJoystick!.SetExternalInput(new Vector2(0f, 1f));
        World.Play(3);
        InputManager.Instance.MovingJoystick.SetExternalInput(Vector2.Zero);
        Node pointer = TutorialUI.Instance!.TutorialPoint!;
        StepUntil(() => pointer.ActiveSelf, 200, "the lesson never pointed at its pack");
        World.Play(60);

        Node pack = pointer.GetComponentInChildren<TutorialPointFollow>()!.Obj!;
        EdgeMarker marker = Markers.Find("LessonTarget")!.GetComponent<EdgeMarker>()!;
        Node tag = Markers.Find("LessonTag")!;
        // HangHeight is in canvas units while screen points are in pixels; at a scale of 1.5 a
        // height of 100 would be 150 pixels.
        float scale = Markers.GetComponentInParent<Canvas>()!.ScaleFactor;
        Assert.True(InView(pack.Position));
        Assert.False(marker.Showing);
        Assert.True(tag.Find("Tag/Look")!.ActiveInHierarchy, "no tag over the pack in view");
        Vector3 s = Camera.WorldToScreenPoint(pack.Position);
        Assert.Equal(s.Y + (FollowObjUI.HangHeight * scale), tag.Position.Y, 1f);
        Assert.Equal(s.X, tag.Position.X, 1f);

        // Away from the pack, until even the pulled-back lesson view loses it.
        Node character = PlayerController.Instance!.Node;
        // Dividing by the square root of two gives a diagonal push of length 1, about (0.71,
        // -0.71), so it is no stronger than a push along one axis.
        InputManager.Instance.MovingJoystick.SetExternalInput(new Vector2(1f, -1f) / MathF.Sqrt(2f));
        // The loop may also end at its 600-frame limit, so the loss of view is asserted separately
        // below.
        for (int i = 0; i < 600 && InView(pack.Position); i++)
        {
            World.Play(1);
        }

        World.Play(3);
        Assert.False(InView(pack.Position), $"the pack stayed in view with the character at {character.Position}");
        Assert.True(marker.Showing, "no marker points at the lesson's pack out of view");
        // Counts every showing marker, so a second one for the same pack under another name would
        // fail here.
        Assert.Single(Markers.GetComponentsInChildren<EdgeMarker>(), m => m.Showing);
        Assert.Same(pack, marker.Target);
        AssertAtEdgeToward(marker, pack);
        Assert.False(tag.Find("Tag/Look")!.ActiveInHierarchy, "the tag stayed up with the pack out of view");
        InputManager.Instance.MovingJoystick.SetExternalInput(Vector2.Zero);
    }

    private static ViewCamera Camera => ViewCamera.Main(PlayerController.Instance!.Node.World)!;

    private void Start(string progress, int width, int height)
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), progress);
        _world = ContentWorld.Create(data);
        // Resized before the scene loads, so its layout starts out at the tested size.
        _world.Screen.Resize(width, height);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Play(80);
    }

    /// <summary>
    /// The condition is checked before each step, so nothing is played if it already holds. It is
    /// evaluated once more after the loop, which lets a condition met by the last allowed step
    /// pass; it should therefore have no side effects.
    /// </summary>
    private void StepUntil(Func<bool> done, int limit, string what)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            World.Play(1);
        }

        Assert.True(done(), what);
    }

    /// <summary>Pushes the move stick toward <paramref name="target"/> each frame until <paramref name="done"/>, then lets go.</summary>
    private void Walk(Node character, Node target, Func<bool> done)
    {
        Joystick stick = InputManager.Instance!.MovingJoystick!;
        for (int i = 0; i < 1500 && !done(); i++)
        {
            // The direction is worked out anew each frame because the character moves. World X and
            // Z become the stick's X and Y, and height is ignored.
            Vector3 d = target.Position - character.Position;
            var push = new Vector2(d.X, d.Z);
            // Normalizing a zero vector gives NaN, so standing exactly on the target sends no push
            // instead.
            stick.SetExternalInput(push.LengthSquared() > 0 ? Vector2.Normalize(push) : Vector2.Zero);
            World.Play(1);
        }

        // Released before the assertion, so no later step is played with the stick still held.
        stick.SetExternalInput(Vector2.Zero);
        Assert.True(done(), $"the walk toward {target.Name} never got there; the character is at {character.Position}, it at {target.Position}");
    }

    /// <summary>Whether the camera shows <paramref name="point"/> inside the strip the banner leaves.</summary>
    private static bool InView(Vector3 point)
    {
        Vector3 s = Camera.WorldToScreenPoint(point);
        (Vector2 min, Vector2 max) = Corners(Markers);
        // A point behind the camera can still project to X and Y inside the rectangle; the Z test
        // rules it out.
        return s.Z > 0 && s.X >= min.X && s.X <= max.X && s.Y >= min.Y && s.Y <= max.Y;
    }

    /// <summary>The only marker named <paramref name="kind"/> that shows.</summary>
    private static EdgeMarker Shown(string kind) =>
        Assert.Single(Markers.GetComponentsInChildren<EdgeMarker>(), m => m.Showing && m.Name == kind);

    /// <summary>The marker stands on the inner edge of the visible strip, on the line from its centre toward the target's screen point, and its tip points that way.</summary>
    private static void AssertAtEdgeToward(EdgeMarker marker, Node target)
    {
        (Vector2 min, Vector2 max) = Corners(Markers);
        Vector2 centre = (min + max) / 2f;
        Vector3 s = Camera.WorldToScreenPoint(target.Position);
        Vector2 toward = Vector2.Normalize(new Vector2(s.X, s.Y) - centre);
        var at = new Vector2(marker.Node.Position.X, marker.Node.Position.Y);
        Vector2 out_ = Vector2.Normalize(at - centre);
        // For unit vectors the dot product is the cosine of the angle between them, so 0.999
        // allows about 2.5 degrees of error.
        Assert.True(Vector2.Dot(toward, out_) > 0.999f, $"the marker at {at} is not on the way from {centre} to the target's point {s}");

        float margin = marker.Margin * Markers.GetComponentInParent<Canvas>()!.ScaleFactor;
        // The distance to the nearest of the four edges. In a strip from (0, 0) to (1280, 720), a
        // marker at (1240, 400) is 1240, 40, 400 and 320 pixels from them, which gives 40. A
        // marker outside the strip gives a negative number and fails.
        float toEdge = MathF.Min(MathF.Min(at.X - min.X, max.X - at.X), MathF.Min(at.Y - min.Y, max.Y - at.Y));
        Assert.Equal(margin, toEdge, 1f);

        // The pointer's tip lies along its own X axis, so rotating the unit X vector gives the
        // direction it shows on screen.
        Vector3 tip = Vector3.Transform(Vector3.UnitX, marker.Pointer!.Rotation);
        Assert.True(Vector2.Dot(toward, Vector2.Normalize(new Vector2(tip.X, tip.Y))) > 0.999f, $"the tip points along {tip}");
    }

    private static (Vector2 Min, Vector2 Max) Corners(Node node)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(c);
        // Corners 0 and 2 are diagonally opposite, so they serve as minimum and maximum as long as
        // the rectangle is not rotated.
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }
}
