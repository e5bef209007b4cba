/*
 * Sends the back press and the reload shortcut to a running gameplay scene and reads the effect
 * from the time scale, the pause panel and the gun. The constructor loads the scene from a fresh
 * save and leaves it at the main menu, so a test that needs play taps PlayButton first.
 */
using Wavefire.Content.Kit;
using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>The desktop's keys reach the game as named shortcuts: Esc pauses and resumes, R reloads.</summary>
public sealed class ShortcutTests : IDisposable
{
    private readonly World _world;

    public ShortcutTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);

        // The start button grows in a second after the menu opens.
        _world.Steps(80);
    }

    public void Dispose() => _world.Shutdown();

    /// <summary>
    /// Searches the manager's own list, so a panel is found while it is hidden too.
    /// </summary>
    private static Node Panel(string name) => PanelCtrl.Instance!.ListPanels.Single(p => p.Name == name);

    [Fact]
    public void Back_does_nothing_in_the_menu_pauses_in_play_and_resumes_while_paused()
    {
        // With the menu up, the press must leave the time scale at 1 and the pause panel hidden.
        _world.Ui.PressBack();
        _world.Steps(2);
        Assert.Equal(1, _world.Time.TimeScale);
        Assert.False(Panel("PausePannel").ActiveSelf);

        Tap.On(_world, "PlayButton");
        _world.Steps(5);
        _world.Ui.PressBack();
        _world.Steps(2);
        Assert.Equal(0, _world.Time.TimeScale);
        Assert.True(Panel("PausePannel").ActiveSelf);

        // The same press now undoes the pause, taking the time scale from 0 back to 1.
        _world.Ui.PressBack();
        _world.Steps(2);
        Assert.Equal(1, _world.Time.TimeScale);
        Assert.False(Panel("PausePannel").ActiveSelf);
    }

    [Fact]
    public void The_reload_shortcut_reloads_a_gun_that_has_fired()
    {
        Tap.On(_world, "PlayButton");
        Shooting gun = GunCtrl.Instance!.Shooting!;
        // Holding the stick to one side for 40 steps makes the gun fire; letting go ends it.
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(1f, 0f));
        _world.Steps(40);
        InputManager.Instance.Shootingstick.SetExternalInput(Vector2.Zero);
        _world.Steps(1);
        // Rounds are missing and no reload has begun by itself, so the reload seen below comes
        // from the shortcut.
        Assert.True(gun.CurrentAmmo < gun.MaxAmmo);
        Assert.False(gun.Reloadgate);

        _world.Ui.PressShortcut(ShortcutKey.Reload);
        _world.Steps(2);
        Assert.True(gun.Reloadgate);
    }
}
