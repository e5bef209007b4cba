/*
 * Starts each session from a profile saved at the last tutorial level and follows the boss fight
 * from there. The waits run in sequence, since a boss that has not appeared and one that has
 * fallen look alike to the Boss property. Results are read from the banner, the panels, the time
 * scale and the saved progress.
 */
using Wavefire.Content.Scenes.Tutorial;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Autoplay.Tests;

/// <summary>The last tutorial level as played: the boss fight's end, the shop lesson's menu, and a quit in between.</summary>
public sealed class BossLessonTests
{
    /// <summary>
    /// TutorialLevel counts from zero, so 2 is the third level; clearing it saves 3.
    /// </summary>
    private const string LastTutorialLevel = """{"FistCamMove":true,"TutorialLevel":2,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":100}""";

    /// <summary>
    /// Null while the manager or holder is missing or the holder is empty. Callers test "is not
    /// active", which covers both a removed boss and a deactivated one.
    /// </summary>
    private static Node? Boss => HolderManager.Instance?.ListHolder.Find(h => h.Name == "BossesHolder") is { ChildCount: > 0 } holder ? holder.GetChild(0) : null;

    private static int EnemiesStanding =>
        HolderManager.Instance!.ListHolder.Where(h => h.Name == "EnemiesHolder").SelectMany(h => h.GetComponentsInChildren<EnemiesReciver>()).Count(e => e.CurrentHp > 0);

    [Fact]
    public void The_boss_falling_fells_its_brood_says_so_and_saves_the_end_of_the_tutorial_and_the_shop_menu_is_safe()
    {
        using var session = new PlaySession([], LastTutorialLevel);
        session.PlayUntil(() => Boss is { ActiveInHierarchy: true }, "the boss", 300);
        // Only meaningful after the wait above: before the boss appears this condition is already
        // true.
        session.PlayUntil(() => Boss is not { ActiveInHierarchy: true }, "the boss's fall", 300);
        session.PlayUntil(() => Banner().Length > 0, "the banner", 2);

        Assert.Equal(BossLessonCleared.Announcement, Banner());
        Assert.Equal(0, EnemiesStanding);
        Assert.Equal(3, session.Saved().GetProperty("TutorialLevel").GetInt32());

        // The shop lesson opens the menu; nothing may hurt the character there, however long the player looks.
        session.PlayUntil(() => PlaySession.PanelUp("MainMenuPannel"), "the shop lesson's menu", 30);
        float health = PlayerController.Instance!.PlayerReciver!.CurrentHp;
        for (int i = 0; i < 1500; i++)
        {
            session.World.StepFrame(PlaySession.FrameSeconds);
        }

        Assert.Equal(health, PlayerController.Instance!.PlayerReciver!.CurrentHp);
        Assert.False(PlaySession.PanelUp("GameOverPanel"));
    }

    [Fact]
    public void The_boss_stops_the_game_until_the_shield_is_on_and_the_shield_lets_it_run_again()
    {
        using var session = new PlaySession([], LastTutorialLevel);
        session.PlayUntil(() => Boss is { ActiveInHierarchy: true }, "the boss", 300);
        // At time scale 0 frames still run the interface but add no scaled time, so the shield can
        // be pressed while the fight stands still.
        session.PlayUntil(() => session.World.Time.TimeScale == 0, "the pause for the shield", 30);
        Assert.True(TutorialUI.Instance!.ListPanels[2].ActiveInHierarchy, "the shield's hint is not up");

        session.PlayUntil(() => PlayerController.Instance!.PlayerReciver!.CurinvulnerableNumber > 0, "the shield", 60);
        session.PlayFor(1);
        Assert.Equal(1, session.World.Time.TimeScale);
        Assert.DoesNotContain(TutorialUI.Instance!.ListPanels, p => p.ActiveInHierarchy);
    }

    [Fact]
    public void Quitting_after_the_boss_falls_opens_the_main_game_next_time_instead_of_the_boss_fight()
    {
        string data;
        // The block disposes the first session before the second opens the same folder; only the
        // folder's path is carried over.
        using (var first = new PlaySession([], LastTutorialLevel))
        {
            first.PlayUntil(() => Boss is { ActiveInHierarchy: true }, "the boss", 300);
            first.PlayUntil(() => Boss is not { ActiveInHierarchy: true }, "the boss's fall", 300);
            // One frame after the fall is all the game gets, so the progress must be saved by then
            // and not when the banner or shop lesson ends.
            first.World.StepFrame(PlaySession.FrameSeconds);
            data = first.DataFolder;
        }

        using var next = new PlaySession([], dataFolder: data);
        next.PlayUntil(() => PlaySession.OnMainGameMenu, "the main game's menu", 60);
    }

    /// <summary>
    /// Gives an empty string when the banner is absent, hidden or has no text, so a wait can test
    /// the length alone.
    /// </summary>
    private static string Banner() => LevelManagerBanner() is { ActiveInHierarchy: true } banner ? banner.GetComponentInChildren<Text>()?.Value ?? string.Empty : string.Empty;

    private static Node? LevelManagerBanner() => PanelCtrl.Instance?.ListPanels.Find(p => p.Name == "GameplayPanel")?.Find("WaveTag");
}
