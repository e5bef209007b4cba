/*
 * Drives the whole game through PlaySession and then checks what the player would be left with:
 * panels, coin balance and the saved progress JSON. Each test opens its own session, waits with
 * PlayUntil for a condition on the game's static managers, and asserts only once it holds. The
 * errand list passed to a session decides what its automatic player does after the tutorial; an
 * empty one asks for nothing more.
 */
using System.Text.Json;
using Wavefire.Game;
using Xunit.Abstractions;

namespace Wavefire.Autoplay.Tests;

/// <summary>The shipped game played from a fresh profile by the automatic player, through player input only.</summary>
public sealed class AutoPlayerTests
{
    private readonly ITestOutputHelper _output;

    public AutoPlayerTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_fresh_profile_plays_every_tutorial_level_in_order_and_reaches_the_main_menu_in_the_main_game()
    {
        using var session = new PlaySession([]);
        var levels = new List<string>();
        // NoteLevel has to stand left of the &&: put second, it would be skipped until the menu
        // was up and the list would miss the levels.
        session.PlayUntil(() => NoteLevel(levels) && PlaySession.OnMainGameMenu, "the main menu of the main game", 900);
        _output.WriteLine($"tutorial: {session.Seconds:0} game s in {session.Wall.TotalSeconds:0.0} s; {session.Player.Ledger}");

        Assert.Equal(["Tutorial 1", "Tutorial 2", "Tutorial 3"], levels);
        Assert.True(session.Saved().GetProperty("TutorialLevel").GetInt32() > GameManager.TutorialLevelsToMainGame, "the progress file still says the tutorial");
        Assert.True(!session.Complaints.Any(), string.Join("\n", session.Complaints));
    }

    [Fact]
    public void The_first_lesson_hands_the_coin_counter_back_and_saves_when_its_enemy_falls()
    {
        using var session = new PlaySession([]);
        // Inactive children are searched too, so the lesson is still found if its node has been
        // switched off. A missing manager or lesson just reads as not done.
        session.PlayUntil(() => TutorialLevelManager.Instance?.ListLevels[0].GetComponentInChildren<TutorialLevel1>(includeInactive: true) is { IsDone: true }, "the first lesson's end", 300);

        Assert.True(PlaySession.PanelUp("CoinPanel"), "the coin counter stays hidden");
        Assert.True(PlaySession.PanelUp("GameplayPanel"));
        Assert.False(PlaySession.PanelUp("MainMenuPannel"));
        Assert.True(session.Saved().GetProperty("FistCamMove").GetBoolean(), "the opening camera move was not saved as done");
    }

    [Fact]
    public void Then_it_upgrades_wins_three_levels_buys_a_gun_an_outfit_and_a_map_and_claims_the_daily_gift_with_every_coin_accounted_for()
    {
        Errand[] errands = [Errand.BuyUpgrade, Errand.WinLevel, Errand.WinLevel, Errand.WinLevel, Errand.BuyGun, Errand.BuyOutfit, Errand.BuyMap, Errand.ClaimDaily];
        using var session = new PlaySession(errands);
        // Stops when the gift is the current errand but not yet done, so that the clock can be
        // moved on a day before it is claimed.
        session.PlayUntil(() => session.Player.Current == Errand.ClaimDaily && PlaySession.OnMainGameMenu, "every errand before the daily gift", 3600);
        session.World.Clock.Advance(TimeSpan.FromDays(1));
        session.PlayUntil(() => session.Player.Done && PlaySession.OnMainGameMenu, "the daily gift", 120);

        // The gift's coins fly into the counter.
        session.PlayFor(5);
        AutoPlayer player = session.Player;
        _output.WriteLine($"session: {session.Seconds:0} game s in {session.Wall.TotalSeconds:0.0} s; {player.LevelsWon} levels won, {player.Deaths} deaths, {player.Revives} revives; {player.Ledger}");

        JsonElement saved = session.Saved();
        Assert.Equal(3, saved.GetProperty("CurrentLevel").GetInt32());
        Assert.NotEqual("Ak47", saved.GetProperty("CurrentGunName").GetString());
        Assert.NotEqual("Map1", saved.GetProperty("CurrentMap").GetString());
        // The saved map name must also match a node under the map manager, not merely differ from
        // the first map.
        Assert.NotNull(MapManager.Instance!.Node.Find(saved.GetProperty("CurrentMap").GetString()!));

        // A fresh profile starts with no coins.
        Assert.Equal(player.Ledger.Expected(0), PlaySession.Balance);
        Assert.Equal(PlaySession.Balance, saved.GetProperty("Coin").GetInt32());
        Assert.True(!session.Complaints.Any(), string.Join("\n", session.Complaints));
    }

    /// <summary>Notes the tutorial level on show when it is new; always true, to sit in a wait's condition.</summary>
    private static bool NoteLevel(List<string> levels)
    {
        // Compares with the last entry only, so a level showing for many frames is noted once,
        // while going back to an earlier one adds it again and breaks the expected order.
        if (TutorialLevelManager.Instance?.ListLevels.Find(l => l.ActiveSelf) is { } level && (levels.Count == 0 || levels[^1] != level.Name))
        {
            levels.Add(level.Name);
        }

        return true;
    }
}
