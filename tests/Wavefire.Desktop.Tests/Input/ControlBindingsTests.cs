/*
 * Rebinds controls in a small test world and checks every place that shows or uses the result: the
 * bindings, the rows of the control board, the input mapper and the captions. Rebind puts a board
 * cell into capture and runs one Frame with the press, in which the router must finish the
 * capture. The router and the assertions share one ControlBindings, so a change is visible at
 * once, and a counter on BindingsChanged tells how often there was something to save.
 */
using Raylib_cs;
using Wavefire.Content.Kit;
using Wavefire.Desktop.Input;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Tests.Input;

/// <summary>Rebinding through the desktop's real input path: a rebind request, the next press, and the mapper reading the new key.</summary>
public sealed class ControlBindingsTests : IDisposable
{
    private readonly World _world = TestWorld.Create();
    private readonly ControlBindings _bindings = new();
    private readonly InputRouter _router;
    /// <summary>
    /// Counts BindingsChanged: one for a finished rebind or a reset, none for a cancelled capture.
    /// </summary>
    private int _saves;

    public ControlBindingsTests()
    {
        _router = new InputRouter(_bindings);
        _router.BindingsChanged += () => _saves++;
        // One empty frame, so the router has already met this world when a test first uses the
        // board.
        Frame(default);
    }

    public void Dispose() => _world.Shutdown();

    private ControlBoard Board => _world.Ui.Controls;

    /// <summary>
    /// The expected stick values have up as +y and right as +x.
    /// </summary>
    [Theory]
    [InlineData(ControlAction.MoveUp, KeyboardKey.I, 0f, 1f)]
    [InlineData(ControlAction.MoveLeft, KeyboardKey.J, -1f, 0f)]
    [InlineData(ControlAction.MoveDown, KeyboardKey.K, 0f, -1f)]
    [InlineData(ControlAction.MoveRight, KeyboardKey.Semicolon, 1f, 0f)]
    public void A_move_key_rebound_through_a_capture_moves_the_stick_and_the_old_key_no_longer_does(ControlAction action, KeyboardKey key, float x, float y)
    {
        // Has to be read before the rebind, which overwrites slot 0. Slot 0 is the Key column and
        // slot 1 the AltKey column.
        KeyboardKey old = _bindings.Key(action, 0);
        Rebind(action, ControlColumn.Key, RawInput.KeyPress(key));

        // Calling the mapper directly needs no world frame; without a camera and a character only
        // keys and sticks matter.
        Assert.Equal(new Vector2(x, y), _router.Mapper.Map(RawInput.KeysHeld(key), false, null, null).Move);
        Assert.Equal(Vector2.Zero, _router.Mapper.Map(RawInput.KeysHeld(old), false, null, null).Move);

        // The arrow beside it is the second key and stays.
        Assert.Equal(new Vector2(x, y), _router.Mapper.Map(RawInput.KeysHeld(_bindings.Key(action, 1)), false, null, null).Move);
        // Only the rebind changed a binding; reading the mapper adds nothing.
        Assert.Equal(1, _saves);
    }

    [Fact]
    public void A_pad_button_rebound_through_a_capture_reloads_and_the_old_one_does_not()
    {
        Rebind(ControlAction.Reload, ControlColumn.Button, RawInput.ButtonPress(GamepadButton.RightFaceUp));

        // The old button is tried first, and each press gets its own frame because the shortcut is
        // asked about right after it.
        Frame(RawInput.ButtonPress(GamepadButton.RightFaceLeft));
        Assert.False(_world.Ui.ShortcutPressed(ShortcutKey.Reload));
        Frame(RawInput.ButtonPress(GamepadButton.RightFaceUp));
        Assert.True(_world.Ui.ShortcutPressed(ShortcutKey.Reload));
        Assert.Equal("Y", Board.Name("Reload", InputDevice.Gamepad));
    }

    [Fact]
    public void While_a_cell_waits_the_press_binds_it_and_does_nothing_else()
    {
        // R is the default reload key, so this press would also reload if the capture did not
        // swallow it.
        Board.Capture(new ControlCell("Pause", ControlColumn.Key));
        Frame(RawInput.KeyPress(KeyboardKey.R));

        Assert.False(_world.Ui.ShortcutPressed(ShortcutKey.Reload));
        Assert.Null(Board.Capturing);
        // R is now bound to Pause although Reload has it too: a capture accepts a key that is
        // taken.
        Assert.Equal(KeyboardKey.R, _bindings.Key(ControlAction.Pause, 0));
    }

    [Fact]
    public void Esc_cancels_a_capture_and_backspace_empties_the_cell()
    {
        Board.Capture(new ControlCell("Reload", ControlColumn.Key));
        Frame(RawInput.KeyPress(KeyboardKey.Escape));
        Assert.Null(Board.Capturing);
        // Esc normally means back, so the press that cancels the capture must not also leave the
        // screen.
        Assert.False(_world.Ui.BackPressed);
        Assert.Equal(KeyboardKey.R, _bindings.Key(ControlAction.Reload, 0));
        Assert.Equal(0, _saves);

        // Backspace ends the capture like any other press, but stores no key: the slot becomes
        // KeyboardKey.Null and the board shows an empty name.
        Rebind(ControlAction.MoveUp, ControlColumn.AltKey, RawInput.KeyPress(KeyboardKey.Backspace));
        Assert.Equal(KeyboardKey.Null, _bindings.Key(ControlAction.MoveUp, 1));
        Assert.Equal(string.Empty, Row("MoveUp").AltKey.Name);
    }

    [Fact]
    public void A_key_taken_by_another_action_shows_the_clash_on_both_rows_and_works_for_both()
    {
        // W is the default for MoveUp, so the two actions now share it; neither loses the key.
        Rebind(ControlAction.Reload, ControlColumn.Key, RawInput.KeyPress(KeyboardKey.W));

        // Each row names the other action, so Reload's cell says "Move up" and MoveUp's cell says
        // "Reload".
        Assert.Equal(("W", "Move up"), (Row("Reload").Key.Name, Row("Reload").Key.Conflict));
        Assert.Equal(("W", "Reload"), (Row("MoveUp").Key.Name, Row("MoveUp").Key.Conflict));
        // A clash belongs to a single cell; the second key of the same action stays unmarked.
        Assert.Equal(string.Empty, Row("MoveUp").AltKey.Conflict);

        // One key serves two kinds of input: the shortcut reacts to the press, the move stick to
        // the key being held.
        Frame(RawInput.KeyPress(KeyboardKey.W));
        Assert.True(_world.Ui.ShortcutPressed(ShortcutKey.Reload));
        Assert.Equal(new Vector2(0f, 1f), _router.Mapper.Map(RawInput.KeysHeld(KeyboardKey.W), false, null, null).Move);
    }

    [Fact]
    public void The_same_pad_button_on_two_actions_is_a_clash_too()
    {
        // RightFaceDown is the default button of Confirm, which the board labels "Press".
        Rebind(ControlAction.ZoomIn, ControlColumn.Button, RawInput.ButtonPress(GamepadButton.RightFaceDown));

        Assert.Equal("Press", Row("ZoomIn").Button.Conflict);
        Assert.Equal("Zoom in", Row("Confirm").Button.Conflict);
    }

    [Fact]
    public void Reset_to_defaults_brings_back_every_key_and_clears_the_clashes()
    {
        Rebind(ControlAction.Reload, ControlColumn.Key, RawInput.KeyPress(KeyboardKey.W));
        Rebind(ControlAction.Pause, ControlColumn.Button, RawInput.ButtonPress(GamepadButton.RightFaceUp));

        // AskReset only leaves a request; the next frame through the router carries it out.
        Board.AskReset();
        Frame(default);

        // A fresh set of bindings serves as the reference, so the test need not repeat the default
        // keys.
        var defaults = new ControlBindings();
        Assert.All(ControlBindings.Actions, a => Assert.Equal(
            (defaults.Key(a, 0), defaults.Key(a, 1), defaults.Button(a)),
            (_bindings.Key(a, 0), _bindings.Key(a, 1), _bindings.Button(a))));
        // The joined text is empty only when none of the three cells reports a clash.
        Assert.All(Board.Rows, r => Assert.Equal(string.Empty, r.Key.Conflict + r.AltKey.Conflict + r.Button.Conflict));
        // Two rebinds and one reset.
        Assert.Equal(3, _saves);
    }

    [Theory]
    [InlineData(ControlAction.ZoomIn, KeyboardKey.Equal, GamepadButton.RightTrigger1)]
    [InlineData(ControlAction.ZoomOut, KeyboardKey.Minus, GamepadButton.LeftTrigger1)]
    public void Zoom_keys_and_shoulders_are_the_zoom_actions_by_default(ControlAction action, KeyboardKey key, GamepadButton button)
    {
        Assert.True(_bindings.Pressed(action, RawInput.KeyPress(key)));
        Assert.True(_bindings.Pressed(action, RawInput.ButtonPress(button)));
        // A key that is merely held is not a press, so holding it does not zoom on every frame.
        Assert.False(_bindings.Pressed(action, RawInput.KeysHeld(key)));
    }

    /// <summary>
    /// In {Reload|R} the part before the bar is looked up on the board, and the part after it is
    /// used when the board knows no such name, as {Nothing|F} shows. Move joins the four move keys
    /// in the order up, left, down, right, hence WASD and IJKL. The gamepad case stays the same
    /// because only keys are rebound.
    /// </summary>
    [Theory]
    [InlineData(InputDevice.KeyboardMouse, "RELOAD  ·  {Reload|R}", "RELOAD  ·  R", "RELOAD  ·  T")]
    [InlineData(InputDevice.Gamepad, "RELOAD  ·  {Reload|X}", "RELOAD  ·  X", "RELOAD  ·  X")]
    [InlineData(InputDevice.KeyboardMouse, "MOVE  ·  {Move|?}", "MOVE  ·  WASD", "MOVE  ·  IJKL")]
    [InlineData(InputDevice.KeyboardMouse, "Press {Move|?} to walk, {Nothing|F} to pay respects", "Press WASD to walk, F to pay respects", "Press IJKL to walk, F to pay respects")]
    public void Captions_name_what_is_bound_now_on_the_device_used_last(InputDevice device, string caption, string before, string after)
    {
        Assert.Equal(before, DevicePrompt.Fill(caption, Board, device));

        Rebind(ControlAction.Reload, ControlColumn.Key, RawInput.KeyPress(KeyboardKey.T));
        Rebind(ControlAction.MoveUp, ControlColumn.Key, RawInput.KeyPress(KeyboardKey.I));
        Rebind(ControlAction.MoveLeft, ControlColumn.Key, RawInput.KeyPress(KeyboardKey.J));
        Rebind(ControlAction.MoveDown, ControlColumn.Key, RawInput.KeyPress(KeyboardKey.K));
        Rebind(ControlAction.MoveRight, ControlColumn.Key, RawInput.KeyPress(KeyboardKey.L));

        Assert.Equal(after, DevicePrompt.Fill(caption, Board, device));
    }

    /// <summary>
    /// Single throws when no row or more than one has the action, so a wrong name fails the test
    /// here.
    /// </summary>
    private ControlRow Row(string action) => Board.Rows.Single(r => r.Action == action);

    private void Rebind(ControlAction action, ControlColumn column, RawInput press)
    {
        Board.Capture(new ControlCell(ControlBindings.Name(action), column));
        Frame(press);
        // Proves that the press ended the capture; otherwise the next press of the test would be
        // taken as a binding too.
        Assert.Null(Board.Capturing);
    }

    private void Frame(RawInput raw)
    {
        // The router runs before the world's step, so shortcuts and the board reflect this input
        // when Frame returns.
        _router.Update(_world, raw);
        _world.Steps(1);
    }
}
