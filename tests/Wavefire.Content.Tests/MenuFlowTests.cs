/*
 * Checks, in a running world built from the shipped content, that start-up ends at the main menu
 * and that the menu's buttons swap panels. The constructor writes a progress file with 500 coins
 * into a new temporary folder and creates the world on it. Each test then loads its scene, steps
 * frames so the panels settle, and reads state from the Interface node and the game's singletons.
 * Dispose shuts the world down so the next test can open its own.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

public sealed class MenuFlowTests : IDisposable
{
    private readonly World _world;

    public MenuFlowTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), """{ "Coin": 500, "CurrentMap": "Map1", "TutorialLevel": 3, "GamePlayMode": false }""");
        _world = ContentWorld.Create(data);
    }

    public void Dispose() => _world.Shutdown();

    private Node Panels => _world.FindByName("Interface")!.Find("Panels")!;

    [Fact]
    public void The_start_up_scene_reaches_the_game_and_in_the_main_game_the_main_menu_shows_without_a_warning()
    {
        _world.Scenes.LoadNow(GameContent.StartupScene);
        // Stops at the third scene load or after 120 frames, so a stalled start-up ends in the
        // scene assertion below instead of hanging.
        for (int i = 0; i < 120 && _world.Scenes.LoadCount < 3; i++)
        {
            _world.Steps(1);
        }

        _world.Steps(5);

        Assert.Equal((GameContent.GameplayScene, 3), (_world.Scenes.ActiveSceneName, _world.Scenes.LoadCount));
        MemoryLogSink log = TestWorld.Log(_world);
        Assert.DoesNotContain(log.Of(LogLevel.Warning), m => !m.EndsWith(" LoadSO", StringComparison.Ordinal));
        Assert.Empty(log.Of(LogLevel.Error));
        Assert.Equal(500, DataManager.Instance!.Coin);
        Assert.Same(Panels.GetChild(0), Panels.Find("MainMenuPannel"));
        string[] showing = [.. PanelCtrl.Instance!.ListPanels.Where(p => p.ActiveSelf).Select(p => p.Name)];
        // The sequence is compared in order, so a panel moved within ListPanels fails here as well
        // as an extra one showing.
        Assert.Equal(["MainMenuPannel", "CoinPanel"], showing);
        Assert.False(ScenesManager.Instance!.LoadingScene!.ActiveSelf);
    }

    [Fact]
    public void Play_opens_the_in_play_layer_and_the_upgrade_entry_opens_the_upgrades_whose_close_button_returns_home()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(40);
        Node home = Panels.Find("MainMenuPannel")!;

        Click(home.Find("UpgradeButton")!);
        Node upgrades = Panels.Find("UpgradePannel")!;
        Assert.True(upgrades.ActiveSelf);
        Assert.False(home.ActiveSelf);
        // The caption is the price: 500 coins less 100 leaves the 400 asserted after the tap.
        Assert.Equal("100", upgrades.Find("Card/Health/UpgradeHpButton/Face/Caption")!.GetComponent<Text>()!.Value);

        Click(upgrades.Find("Card/Health/UpgradeHpButton")!);
        Assert.Equal(400, DataManager.Instance!.Coin);
        Assert.Equal("Lv 1", upgrades.Find("Card/Health/Level/Text")!.GetComponent<Text>()!.Value);

        Click(upgrades.Find("CloseButton")!);
        Assert.False(upgrades.ActiveSelf);
        Assert.True(home.ActiveSelf);

        // Lets the reopened menu bring its play button back in before the tap.
        _world.Steps(60);
        Click(home.Find("Play/PlayButton")!);
        Assert.False(home.ActiveSelf);
        Assert.True(_world.FindByName("Interface")!.Find("GameplayPanel")!.ActiveSelf);
    }

    private void Click(Node node) => Tap.On(_world, node);
}
