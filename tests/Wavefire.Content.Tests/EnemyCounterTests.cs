/*
 * Writes a progress file, loads the gameplay scene over it and taps through the menus into a
 * fight. It then waits for a wave with at least two living enemies and compares the counter's text
 * with numbers read from that wave. Start has to run before a panel is looked up or tapped,
 * because the static instances used here come from the loaded scene.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>The enemy counter at the top of the in-play layer counts the wave being fought, in the tutorial as in the main game.</summary>
public sealed class EnemyCounterTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
    private readonly World _world;

    public EnemyCounterTests()
    {
        Directory.CreateDirectory(_data);
        _world = ContentWorld.Create(_data);
    }

    public void Dispose() => _world.Shutdown();

    private static Node Panel(string name) => PanelCtrl.Instance!.ListPanels.Single(p => p.Name == name);

    private void Start(string progress)
    {
        // Written before the scene loads, since the load is what reads the saved progress.
        File.WriteAllText(Path.Combine(_data, "data.json"), progress);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Play(80);
    }

    /// <summary>
    /// Asks the main game's level manager first and the tutorial's second, so one waiting loop
    /// serves all cases. The result is null while neither has a wave.
    /// </summary>
    private static SpawnEnemies? RunningWave() =>
        LevelManager.Instance?.Node.GetComponentInChildren<SpawnEnemies>() ?? TutorialLevelManager.Instance?.Node.GetComponentInChildren<SpawnEnemies>();

    [Theory]
    [InlineData(1, false, "Brutes")]
    [InlineData(2, true, "Spider Queen")]
    [InlineData(3, false, "Wave 1")]
    public void The_counter_shows_what_is_left_of_the_running_wave_over_its_size(int tutorialLevel, bool upgradeFirst, string wave)
    {
        Start($$"""{"FistCamMove":true,"TutorialLevel":{{tutorialLevel}},"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":100}""");
        if (upgradeFirst)
        {
            // The boss lesson opens with the health upgrade it asks for.
            Tap.On(_world, Panel("MainMenuPannel").Find("UpgradeButton")!);
            Tap.On(_world, Panel("UpgradePannel").Find("Card/Health/UpgradeHpButton")!);
            Tap.On(_world, Panel("UpgradePannel").Find("CloseButton")!);
        }

        // The play button shows a second after the menu and grows in over another.
        _world.Play(180);
        Tap.On(_world, Panel("MainMenuPannel").Find("Play/PlayButton")!);
        Assert.True(Panel("GameplayPanel").ActiveSelf, "play did not start the fight");

        SpawnEnemies? running = null;
        // Gives the wave up to 1500 frames of 0.02 s, which is 30 seconds of play.
        for (int i = 0; i < 1500 && running is not { NumberofAliveEnemies: >= 2 }; i++)
        {
            _world.Play(1);
            running = RunningWave();
        }

        Assert.True(running is { NumberofAliveEnemies: >= 2 }, $"the wave {wave} never brought its enemies");
        Assert.Equal(wave, running!.Node.Name);
        // One more frame lets the counter catch up with the wave before both are read. With 3 in
        // NumberofPreEnemies, 2 alive and a maximum of 6, the text must be "5/6".
        _world.Play(1);
        string left = (running.NumberofPreEnemies + running.NumberofAliveEnemies).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string counter = Panel("GameplayPanel").Find("EnemyCounter/Count")!.GetComponent<Text>()!.Value;
        // Without this, a wave that never set its size could still match, as "2/0".
        Assert.NotEqual(0, running.MaxNumberofEnemies);
        Assert.Equal(left + "/" + running.MaxNumberofEnemies, counter);
    }
}
