/*
 * Plays the settings screen the way a user would: open the controls page, tap a cell, press a key,
 * then look at the page, the caption in play and the gun. Taps go straight to the scene's nodes,
 * while key and pad input passes through the router in Frames, followed by one world step each.
 * Labels are read after a further empty frame, which gives them time to follow the change.
 */
using Raylib_cs;
using Wavefire.Content;
using Wavefire.Content.Scenes;
using Wavefire.Content.Tests;
using Wavefire.Desktop.Input;
using Wavefire.Game;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Tests.Input;

/// <summary>The controls page in the shipped scene, played with taps and key presses through the desktop's input path.</summary>
public sealed class RebindFlowTests : IDisposable
{
    private readonly SceneFlow _flow;
    private readonly World _world;
    private readonly InputRouter _router = new(new ControlBindings());

    public RebindFlowTests()
    {
        _flow = new SceneFlow(SceneFlow.MainGame);
        _world = _flow.World;
    }

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// Looked up anew on each use by its path below the settings panel.
    /// </summary>
    private Node Page => _world.FindByName(SettingsPanel.Name)!.Find("Card/ControlsPage")!;

    [Fact]
    public void Reload_rebound_on_the_controls_page_reloads_with_the_new_key_only_and_the_caption_names_it()
    {
        OpenControls();
        Tap.On(_world, Cell("Reload", "Key"));
        Frames(1, default);
        // The waiting cell shows the prompt in place of its key until a press arrives.
        Assert.Equal(ControlsPageView.PressKey, CellText("Reload", "Key").Value);

        Frames(1, RawInput.KeyPress(KeyboardKey.T));
        Frames(1, default);
        Assert.Equal("T", CellText("Reload", "Key").Value);

        // The settings have to be closed before the play button is tapped.
        Tap.On(_world, _world.FindByName(SettingsPanel.Name)!.Find("Card/BackButton")!);
        Tap.On(_world, "PlayButton");
        Frames(5, default);
        Text caption = _world.FindByName("ReloadButton")!.Find("Caption")!.GetComponent<Text>()!;
        Assert.Equal("RELOAD  ·  T", caption.Value);

        // The fire key shoots at the cursor without the mouse button.
        Shooting gun = GunCtrl.Instance!.Shooting!;
        var cursor = new Vector2(1100, 360);
        Frames(40, RawInput.KeysHeld(KeyboardKey.Space) with { Pointer = cursor });
        Frames(1, default);
        // Shows that the key fired, and leaves the gun short of ammo before the reload keys are
        // tried.
        Assert.True(gun.CurrentAmmo < gun.MaxAmmo);

        // The old key comes first, while the gate is still closed; after T it would be open and R
        // would prove nothing.
        Frames(2, RawInput.KeyPress(KeyboardKey.R));
        Assert.False(gun.Reloadgate);
        Frames(2, RawInput.KeyPress(KeyboardKey.T));
        Assert.True(gun.Reloadgate);

        // A pad press makes the pad the device the captions speak of.
        Frames(2, new RawInput { GamepadLeft = new Vector2(0.9f, 0f) });
        Assert.Equal("RELOAD  ·  X", caption.Value);
    }

    [Fact]
    public void A_key_taken_from_another_action_is_shown_red_on_both_rows_until_reset()
    {
        OpenControls();
        Tap.On(_world, Cell("Reload", "Key"));
        // W is the default for moving up, so both rows must now report the clash.
        Frames(1, RawInput.KeyPress(KeyboardKey.W));
        Frames(1, default);

        Assert.Equal("also: Move up", RowText("Reload", "Conflict").Value);
        Assert.Equal("also: Reload", RowText("MoveUp", "Conflict").Value);
        Assert.Equal(ControlsPage.Clash, CellText("Reload", "Key").Color);
        Assert.Equal(ControlsPage.Clash, CellText("MoveUp", "Key").Color);
        Assert.Equal("W", CellText("MoveUp", "Key").Value);

        Tap.On(_world, Page.Find("ResetButton")!);
        Frames(2, default);
        // Reload has its own key again, and both notes are empty.
        Assert.Equal(("R", string.Empty, string.Empty), (CellText("Reload", "Key").Value, RowText("Reload", "Conflict").Value, RowText("MoveUp", "Conflict").Value));
    }

    private void OpenControls()
    {
        Tap.On(_world, "SettingButton");
        // The tab is part of the settings, so these must be opened first.
        Tap.On(_world, "ControlsTab");
        Frames(1, default);
        Assert.True(Page.ActiveInHierarchy);
    }

    private Node Row(string action)
    {
        // Row nodes are named by their place on the board: the third action sits in "Row2". An
        // unknown action gives -1 and so a name that no row has.
        int index = _world.Ui.Controls.Rows.Select(r => r.Action).ToList().IndexOf(action);
        return Page.Find("Rows")!.Find("Row" + index)!;
    }

    private Node Cell(string action, string column) => Row(action).Find(column)!;

    /// <summary>
    /// A cell keeps its label in a child called "Name", whereas a part such as "Conflict" carries
    /// the text itself.
    /// </summary>
    private Text CellText(string action, string column) => Cell(action, column).Find("Name")!.GetComponent<Text>()!;

    private Text RowText(string action, string part) => Row(action).Find(part)!.GetComponent<Text>()!;

    private void Frames(int count, RawInput raw)
    {
        for (int i = 0; i < count; i++)
        {
            // Input first, then the step, so the page reacts to it within the same frame.
            _router.Update(_world, raw);
            _world.Steps(1);
        }
    }
}
