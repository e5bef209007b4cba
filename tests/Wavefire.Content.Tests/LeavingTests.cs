/*
 * Plays the ways out of a game by tapping the scene's own buttons: quitting from the main menu,
 * leaving from the pause panel, resuming and restarting. PauseInPlay brings the game to a paused
 * level and returns the scene load count, which the tests compare later to tell a reload from a
 * level that stayed. The time scale is the other signal, 0 while paused and 1 once play or the
 * menu is back.
 */
using Wavefire.Content.Scenes.Menus;
using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>Leaving the game and the pause panel, played through the shipped scene's buttons.</summary>
public sealed class LeavingTests : IDisposable
{
    private readonly SceneFlow _game = new(SceneFlow.MainGame);

    public void Dispose() => _game.Dispose();

    private World World => _game.World;

    /// <summary>
    /// Looked up again on each use, so after a reload it gives the panel of the new scene.
    /// </summary>
    private Node Pause => _game.Panel(PausePanel.Name);

    private Node Confirm => Pause.Find(PausePanel.QuitConfirmName)!;

    [Fact]
    public void Quit_on_the_main_menu_saves_the_progress_and_asks_the_program_to_close()
    {
        // Removed first so that finding the file afterwards proves that quitting wrote it.
        File.Delete(_game.SavePath);

        _game.Tap("QuitButton");

        Assert.True(World.QuitRequested);
        Assert.True(File.Exists(_game.SavePath), "quitting did not save the progress");
        Assert.Equal(40, _game.SavedCoins);
    }

    [Fact]
    public void Quit_to_menu_asks_first_keeps_the_level_on_cancel_and_returns_to_the_menu_on_confirm()
    {
        int loads = PauseInPlay();

        _game.Tap("QuitToMenuButton");
        Assert.True(Confirm.ActiveSelf);
        _game.Tap("KeepPlayingButton");
        World.Play(20);
        Assert.False(Confirm.ActiveSelf);
        Assert.True(Pause.ActiveSelf);
        // Cancelling must neither reload the level nor end the pause.
        Assert.Equal((loads, 0f), (World.Scenes.LoadCount, World.Time.TimeScale));

        _game.Tap("QuitToMenuButton");
        _game.Tap("LeaveButton");
        _game.StepUntil(() => World.Scenes.LoadCount > loads, 300, "leaving never reloaded the level");
        World.Play(80);

        Assert.True(_game.Panel(MainMenuPanel.Name).ActiveSelf);
        Assert.False(_game.Panel(GameplayPanelButtons.PanelName).ActiveSelf);
        Assert.False(World.QuitRequested);
        // The pause set the scale to 0, so leaving has to restore it or the menu would come up
        // frozen.
        Assert.Equal(1f, World.Time.TimeScale);
    }

    [Fact]
    public void The_pause_panel_resumes_restarts_and_opens_the_settings()
    {
        int loads = PauseInPlay();
        // Compares names in child order, so moving, adding or removing a button on the card fails
        // here.
        Assert.Equal(["ResumeButton", "RestartButton", "SettingsButton", "QuitToMenuButton"], Pause.Find("Card")!.Children.Where(c => c.Name.EndsWith("Button", StringComparison.Ordinal)).Select(c => c.Name));

        _game.Tap("SettingsButton");
        Assert.True(World.FindByName("SettingPanel")!.ActiveSelf);

        // The settings cover the pause panel until they are closed.
        _game.Tap("BackButton");
        Assert.Null(World.FindByName("SettingPanel"));
        _game.Tap("ResumeButton");
        Assert.False(Pause.ActiveSelf);
        Assert.Equal(1f, World.Time.TimeScale);

        _game.Tap("PauseButton");
        _game.Tap("RestartButton");
        _game.StepUntil(() => World.Scenes.LoadCount > loads, 300, "restart never reloaded the level");
    }

    private int PauseInPlay()
    {
        _game.Tap("PlayButton");
        World.Play(30);
        _game.Tap("PauseButton");
        Assert.True(Pause.ActiveSelf);
        Assert.Equal(0f, World.Time.TimeScale);
        return World.Scenes.LoadCount;
    }
}
