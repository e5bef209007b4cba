using Wavefire.Content.Scenes.Tutorial;
using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>The tutorial's references in the shipped scene, and the menu that keeps the character safe.</summary>
public sealed class TutorialWiringTests : IDisposable
{
    private const string MainGame = """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":40}""";

    private World? _world;

    public void Dispose() => _world?.Shutdown();

    private World Start(string? progress)
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        if (progress != null)
        {
            File.WriteAllText(Path.Combine(data, "data.json"), progress);
        }

        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(80);
        return _world;
    }

    [Fact]
    public void The_panels_and_every_lesson_hold_the_enemy_health_bars_holder_itself()
    {
        Start(null);
        Node? holder = HpbarSpawner.Instance?.Holder;
        Assert.NotNull(holder);
        Assert.Same(holder, PanelCtrl.Instance!.HpbarHoler);

        List<Node> levels = TutorialLevelManager.Instance!.ListLevels;
        Assert.All(levels.SelectMany(l => l.GetComponentsInChildren<TutorialLevel1>(includeInactive: true)), l => Assert.Same(holder, l.HpberHolder));
        Assert.All(levels.SelectMany(l => l.GetComponentsInChildren<TutorialLevel2>(includeInactive: true)), l => Assert.Same(holder, l.HpbarHolder));
        Assert.All(levels.SelectMany(l => l.GetComponentsInChildren<WaveLesson>(includeInactive: true)), l => Assert.Same(holder, l.HpbarHolder));
    }

    [Theory]
    [InlineData(false, 70f)]
    [InlineData(true, 100f)]
    public void A_hit_lands_in_play_but_never_while_the_home_menu_is_up(bool menuUp, float healthAfter)
    {
        World world = Start(MainGame);
        if (!menuUp)
        {
            Tap.On(world, "PlayButton");
        }

        world.Steps(120);
        PlayerReciver character = PlayerController.Instance!.PlayerReciver!;
        character.DeductHp(30);

        Assert.Equal(healthAfter, character.CurrentHp);
    }
}
