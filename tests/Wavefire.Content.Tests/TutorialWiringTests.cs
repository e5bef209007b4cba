/*
 * Loads scenes through SceneFlow and checks two things on the game's singletons: that the panels
 * and the tutorial lessons refer to one and the same health bar holder, and that a hit on the
 * character counts only once the main menu is left.
 */
using Wavefire.Content.Scenes.Tutorial;
using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>The tutorial's references in the shipped scene, and the menu that keeps the character safe.</summary>
public sealed class TutorialWiringTests
{
    [Fact]
    public void The_panels_and_every_lesson_hold_the_enemy_health_bars_holder_itself()
    {
        using var game = new SceneFlow("""{"FistCamMove":true}""");
        Node? holder = HpbarSpawner.Instance?.Holder;
        // Checked first, because two null references would pass the sameness check below.
        Assert.NotNull(holder);
        Assert.Same(holder, PanelCtrl.Instance!.HpbarHoler);

        List<Node> levels = TutorialLevelManager.Instance!.ListLevels;
        // Inactive lessons are included, so those not being shown are checked as well.
        Assert.All(levels.SelectMany(l => l.GetComponentsInChildren<TutorialLevel1>(includeInactive: true)), l => Assert.Same(holder, l.HpberHolder));
        Assert.All(levels.SelectMany(l => l.GetComponentsInChildren<TutorialLevel2>(includeInactive: true)), l => Assert.Same(holder, l.HpbarHolder));
        Assert.All(levels.SelectMany(l => l.GetComponentsInChildren<WaveLesson>(includeInactive: true)), l => Assert.Same(holder, l.HpbarHolder));
    }

    [Theory]
    [InlineData(false, 70f)]
    [InlineData(true, 100f)]
    public void A_hit_lands_in_play_but_never_while_the_home_menu_is_up(bool menuUp, float healthAfter)
    {
        using var game = new SceneFlow(SceneFlow.MainGame);
        if (!menuUp)
        {
            game.Tap("PlayButton");
        }

        game.World.Play(120);
        PlayerReciver character = PlayerController.Instance!.PlayerReciver!;
        // In play 100 - 30 leaves 70; with the menu up the same call must leave 100.
        character.DeductHp(30);

        Assert.Equal(healthAfter, character.CurrentHp);
    }
}
