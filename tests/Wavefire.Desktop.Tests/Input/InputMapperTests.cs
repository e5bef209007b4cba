/*
 * Tests the step from raw input to stick values, without playing a scene. Most tests pass Map no
 * camera and no character; the mouse tests take both from TopDown, whose simple pose makes the
 * expected direction easy to work out. The mapper remembers things between calls, such as the last
 * device, the back press and where a mouse press began, so the calls within a test are ordered and
 * each test makes its own mapper.
 */
using Raylib_cs;
using Wavefire.Desktop.Input;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;

using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Tests.Input;

public sealed class InputMapperTests
{
    /// <summary>
    /// Lengths up to 0.2 give zero and the rest is stretched to 0..1: 0.6 becomes (0.6 - 0.2) / 0.8
    /// = 0.5. The corner (0.9, 0.9) is 1.27 long, so it is cut to length 1, which is 0.7071 on each
    /// axis.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.9f, 0.9f, 0.7071f, 0.7071f)]
    public void Gamepad_sticks_have_a_round_dead_zone_and_reach_full_deflection(float x, float y, float ex, float ey)
    {
        Vector2 v = InputMapper.ApplyDeadZone(new Vector2(x, y));
        Assert.Equal(ex, v.X, 3);
        Assert.Equal(ey, v.Y, 3);
    }

    [Fact]
    public void The_dead_zone_is_round_not_per_axis()
    {
        // Each axis is under 0.2, but the deflection is 0.212 long: a round zone lets it through.
        Assert.NotEqual(Vector2.Zero, InputMapper.ApplyDeadZone(new Vector2(0.15f, 0.15f)));
        // This one is 0.198 long, just inside the zone.
        Assert.Equal(Vector2.Zero, InputMapper.ApplyDeadZone(new Vector2(0.14f, 0.14f)));
    }

    /// <summary>
    /// Two keys at right angles give 0.7071 on each axis, so a diagonal is no faster; opposite keys
    /// cancel out to zero.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, 0f, 1f)]
    [InlineData(false, true, false, false, 0f, -1f)]
    [InlineData(false, false, true, false, -1f, 0f)]
    [InlineData(true, false, false, true, 0.7071f, 0.7071f)]
    [InlineData(true, true, false, false, 0f, 0f)]
    public void Held_keys_drive_the_move_stick_at_unit_length(bool up, bool down, bool left, bool right, float ex, float ey)
    {
        var mapper = new InputMapper(new ControlBindings());
        // Keeps the keys whose flag is set. Letters and arrows are mixed on purpose of coverage: W
        // and A are first keys, Down and Right second ones.
        KeyboardKey[] keys = [.. new[] { (up, KeyboardKey.W), (down, KeyboardKey.Down), (left, KeyboardKey.A), (right, KeyboardKey.Right) }.Where(k => k.Item1).Select(k => k.Item2)];
        StickValues sticks = mapper.Map(RawInput.KeysHeld(keys), false, null, null);
        Assert.Equal(ex, sticks.Move.X, 3);
        Assert.Equal(ey, sticks.Move.Y, 3);
    }

    [Fact]
    public void The_gamepad_moves_and_aims_with_up_positive_and_becomes_the_last_device()
    {
        var mapper = new InputMapper(new ControlBindings());
        // Raw pad sticks have up as negative y, and Map turns that into positive y.
        StickValues sticks = mapper.Map(new RawInput { GamepadLeft = new Vector2(0f, -1f), GamepadRight = new Vector2(1f, 0f) }, false, null, null);
        Assert.Equal(new Vector2(0f, 1f), sticks.Move);
        Assert.Equal(new Vector2(1f, 0f), sticks.Aim);
        Assert.Equal(InputDevice.Gamepad, mapper.LastDevice);

        // The device follows the latest input, so one held key takes it back from the pad.
        mapper.Map(RawInput.KeysHeld(KeyboardKey.D), false, null, null);
        Assert.Equal(InputDevice.KeyboardMouse, mapper.LastDevice);
    }

    [Fact]
    public void Holding_the_mouse_aims_from_the_character_toward_the_ground_point_under_the_cursor()
    {
        (Camera camera, AimOrigin character) = TopDown();

        // Straight down from 10 units: the right edge's middle lies to the character's +X.
        var mapper = new InputMapper(new ControlBindings());
        var raw = new RawInput { PointerHeld = true, Pointer = new Vector2(1280, 360) };
        StickValues sticks = mapper.Map(raw, false, camera, character);
        Assert.Equal(1f, sticks.Aim.X, 3);
        Assert.Equal(0f, sticks.Aim.Y, 3);

        // The top of the window is +Z in this pose (window y grows downward).
        sticks = mapper.Map(raw with { Pointer = new Vector2(640, 0) }, false, camera, character);
        // Aim.Y carries the world's Z axis, so a point straight up the screen gives (0, 1).
        Assert.Equal(0f, sticks.Aim.X, 3);
        Assert.Equal(1f, sticks.Aim.Y, 3);
    }

    [Fact]
    public void A_press_that_began_on_the_interface_never_aims_even_when_dragged_off_it()
    {
        (Camera camera, AimOrigin character) = TopDown();
        var mapper = new InputMapper(new ControlBindings());
        var raw = new RawInput { PointerHeld = true, Pointer = new Vector2(1280, 360) };
        // The second argument says that the pointer is over the interface, which marks this press
        // as the interface's.
        Assert.Equal(Vector2.Zero, mapper.Map(raw, true, camera, character).Aim);
        // The pointer is off the interface now, but the button was never released, so it is still
        // the same press.
        Assert.Equal(Vector2.Zero, mapper.Map(raw, false, camera, character).Aim);

        // The release forgets where the press began, and the next press may aim.
        mapper.Map(raw with { PointerHeld = false }, false, camera, character);
        Assert.NotEqual(Vector2.Zero, mapper.Map(raw, false, camera, character).Aim);
    }

    [Fact]
    public void Esc_asks_for_back_and_is_only_reported_on_its_frame()
    {
        var mapper = new InputMapper(new ControlBindings());
        int backs = 0;
        // The event and the flag are separate signals: the event fires once per press, while the
        // flag holds until the next Map call.
        mapper.Back += () => backs++;
        mapper.Map(RawInput.KeyPress(KeyboardKey.Escape), false, null, null);
        Assert.True(mapper.BackPressed);
        mapper.Map(default, false, null, null);
        Assert.False(mapper.BackPressed);
        Assert.Equal(1, backs);
    }

    /// <summary>A camera 10 units above the origin looking straight down, +Z toward the top of the screen, over a character whose shots leave from the ground at its centre.</summary>
    private static (Camera Camera, AimOrigin Character) TopDown()
    {
        // The pointer positions in the mouse tests are worked out for this window size, so 1280 is
        // its right edge and (640, 0) its top middle.
        var world = new World(new WorldOptions { ScreenWidth = 1280, ScreenHeight = 720, DataFolder = Path.GetTempPath() });
        var eye = new Node(world, "Eye");
        eye.Position = new Vector3(0f, 10f, 0f);
        // A pitch of 90 degrees turns the view straight down.
        eye.Rotation = MathUtil.Euler(90f, 0f, 0f);
        return (eye.AddComponent<Camera>(), new AimOrigin(Vector3.Zero, 0f, 0f));
    }
}
