/*
 * Zooms the camera of the running main scene by wheel, shoulder buttons and keys, and reads the
 * result from both the saved preference and the camera's real distance. Feed passes the same raw
 * input to the router and then plays one world frame, as often as asked, so an input counts anew
 * on each frame. A test has to tap PlayButton first, because zoom input is ignored on the home
 * screen.
 */
using Raylib_cs;
using Wavefire.Content;
using Wavefire.Content.Tests;
using Wavefire.Desktop.Input;
using Wavefire.Game;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Tests.Input;

/// <summary>The mouse wheel and the pad's shoulders zoom the shipped scene's camera through the desktop's input path.</summary>
public sealed class CameraZoomInputTests : IDisposable
{
    private readonly SceneFlow _flow;
    private readonly World _world;
    private readonly InputRouter _router = new(new ControlBindings());

    public CameraZoomInputTests()
    {
        _flow = new SceneFlow(SceneFlow.MainGame);
        _world = _flow.World;
    }

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// A notch changes the zoom by 0.125, starting from 1: one notch forward gives 0.875, two
    /// frames of one notch back give 1.25, and half a notch gives 0.9375. Forty frames run far past
    /// either end and must stop at the limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 0.875f)]
    [InlineData(-1f, 2, 1.25f)]
    [InlineData(-1f, 40, PlayerPreferences.MaxZoom)]
    [InlineData(3f, 40, PlayerPreferences.MinZoom)]
    [InlineData(0.5f, 1, 0.9375f)]
    public void Wheel_notches_in_play_move_the_camera_within_its_range(float notches, int frames, float zoom)
    {
        Tap.On(_world, "PlayButton");
        Camera camera = Camera.Main(_world)!;
        Vector3 rig = camera.Node.Parent!.Position;
        // Measured before the wheel turns, so it is the distance that belongs to zoom 1.
        float ordinary = Vector3.Distance(camera.Node.Position, Chest());

        Feed(new RawInput { Wheel = notches, Pointer = new Vector2(640, 360) }, frames);

        Assert.Equal(zoom, _world.Preferences.CameraZoom, 4);
        // The distance to the chest must scale with the zoom: at 1.25 the camera stands a quarter
        // farther away.
        Assert.Equal(ordinary * zoom, Vector3.Distance(camera.Node.Position, Chest()), 1);
        Assert.True(Vector3.Distance(rig, camera.Node.Parent!.Position) < 0.05f, "the zoom moved the rig the game drives");
    }

    [Fact]
    public void The_shoulders_step_the_zoom_in_play_and_nothing_zooms_on_the_home_screen_while_paused_or_over_the_interface()
    {
        // Wheel and shoulder both ask for nearer, so they cannot cancel out and hide a zoom that
        // got through.
        Feed(RawInput.ButtonPress(GamepadButton.RightTrigger1) with { Wheel = 1f }, 1);
        Assert.Equal(1f, _world.Preferences.CameraZoom);

        Tap.On(_world, "PlayButton");
        // Three frames of the same press count as three steps outward; the single press after it
        // takes one back.
        Feed(RawInput.ButtonPress(GamepadButton.LeftTrigger1), 3);
        Assert.Equal(1f + (3 * PlayerPreferences.ZoomStep), _world.Preferences.CameraZoom);
        Feed(RawInput.ButtonPress(GamepadButton.RightTrigger1), 1);
        Assert.Equal(1f + (2 * PlayerPreferences.ZoomStep), _world.Preferences.CameraZoom);
        Feed(RawInput.KeyPress(KeyboardKey.Minus), 1);
        Assert.Equal(1f + (3 * PlayerPreferences.ZoomStep), _world.Preferences.CameraZoom);
        Feed(RawInput.KeyPress(KeyboardKey.Equal), 1);
        Assert.Equal(1f + (2 * PlayerPreferences.ZoomStep), _world.Preferences.CameraZoom);

        // The wheel over the pause button belongs to the button.
        Node pause = _world.FindByName("PauseButton")!;
        Span<Vector3> c = stackalloc Vector3[4];
        pause.GetComponent<Wavefire.Platform.Ui.RectTransform>()!.GetWorldCorners(c);
        // Corners 0 and 2 lie opposite each other, so their mean is the button's centre. Its
        // height is subtracted from the screen's because pointer y grows downward and corner y
        // upward.
        var overPause = new Vector2((c[0].X + c[2].X) / 2, _world.Screen.Height - ((c[0].Y + c[2].Y) / 2));
        Feed(new RawInput { Wheel = 1f, Pointer = overPause, PointerMoved = true }, 1);
        Assert.Equal(1f + (2 * PlayerPreferences.ZoomStep), _world.Preferences.CameraZoom);

        Tap.On(_world, pause);
        // The tap has paused the game; again both inputs pull the same way, here outward.
        Feed(RawInput.ButtonPress(GamepadButton.LeftTrigger1) with { Wheel = -1f }, 1);
        Assert.Equal(1f + (2 * PlayerPreferences.ZoomStep), _world.Preferences.CameraZoom);
    }

    /// <summary>
    /// The point the camera's distance is measured from, 1.004 units above the player's node.
    /// </summary>
    private Vector3 Chest() => PlayerController.Instance!.Node.Position + (Vector3.UnitY * 1.004f);

    private void Feed(RawInput raw, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The router goes first so that the frame played next already sees this input.
            _router.Update(_world, raw);
            _world.Play(1);
        }
    }
}
