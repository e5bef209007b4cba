/*
 * Follows coins from being earned to being written in the progress file, for a won level and for
 * the daily gift. Each test opens its own SceneFlow, taps through the panels as a player would,
 * and compares DataManager's coins with those in the saved file. The timing cases act while coins
 * are still counting or flying, to prove that a scene reload does not lose them. SceneFlow's
 * disposal ends the game before another test opens one.
 */
using System.Globalization;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>The coins a won level and the daily gift pay, through the shipped scene.</summary>
public sealed class RewardFlowTests
{
    /// <summary>
    /// More than a day back, so the gift is due when the game opens.
    /// </summary>
    private static readonly string Yesterday = DateTime.Now.AddHours(-25).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Depends on MainGame containing exactly "Coin":40; if that text changes, Replace quietly does
    /// nothing and no gift is set up. With 1000 coins it becomes "Coin":1000 followed by a LastTime
    /// of yesterday.
    /// </summary>
    private static string WithDailyGift(string progress, int coins) =>
        progress.Replace("\"Coin\":40", $"\"Coin\":{coins},\"LastTime\":\"{Yesterday}\"", StringComparison.Ordinal);

    [Fact]
    public void A_won_levels_reward_counts_up_in_about_a_second_and_is_saved_when_next_level_is_pressed_at_once()
    {
        using var game = new SceneFlow(SceneFlow.MainGame);
        game.Tap("PlayButton");
        Node win = game.Panel("Winpannel");
        Node enemies = HolderManager.Instance!.ListHolder.Single(h => h.Name == "EnemiesHolder");
        game.StepUntil(
            () =>
            {
                // Every enemy falls as it arrives, far from the character, so its drops stay where it fell.
                foreach (EnemiesReciver enemy in enemies.GetComponentsInChildren<EnemiesReciver>())
                {
                    // Deducting the whole current health kills the enemy in one call, whatever its
                    // type.
                    enemy.DeductHp(enemy.CurrentHp);
                }

                return win.ActiveSelf;
            },
            20000,
            "the level was never won");

        // Read once the win panel shows but before the reward is added, so the final total can be
        // checked as before plus reward.
        int before = DataManager.Instance!.Coin;
        int reward = (int)CoinUISpawner.Instance!.CurrentNumberofCoins;
        // The count-up needs a fair amount to count, or its duration below would say little.
        Assert.True(reward >= 100, $"a reward of {reward} is too small to count for long");
        SpawnCoinsUI display = win.GetComponentInChildren<SpawnCoinsUI>(includeInactive: true)!;
        game.StepUntil(() => display.Node.ActiveInHierarchy, 400, "the reward never showed");
        int counting = game.StepUntil(() => display.CurrentCoinTextNumber >= reward, 1000, "the count-up never reached the reward");
        // At 0.02 s a frame, 45 to 55 frames is 0.9 to 1.1 seconds.
        Assert.InRange(counting, 45, 55);

        Button next = win.Find("Card/NextButton")!.GetComponent<Button>()!;
        game.StepUntil(() => game.World.Ui.IsPressable(next), 600, "the win panel never offered the next level");
        game.Tap(next.Node);
        // Opening the gameplay scene was load one, so the next level is load two.
        game.StepUntil(() => game.World.Scenes.LoadCount == 2, 100, "the next level never loaded");
        game.World.Play(5);

        Assert.Equal(1, DataManager.Instance!.CurrentLevel);
        Assert.Equal(before + reward, DataManager.Instance.Coin);
        Assert.Equal(before + reward, game.SavedCoins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_still_flying_when_the_scene_reloads_are_paid_and_saved_before_it_goes(bool withLoader)
    {
        using var game = new SceneFlow(WithDailyGift(SceneFlow.MainGame, 1000), withLoader);
        Node daily = game.Panel("DailyRewardpannel");
        game.StepUntil(() => daily.ActiveSelf, 200, "the daily gift never showed");
        game.World.Play(30);
        // Taken here because the count differs by route: 1 when opened directly and 3 through the
        // start-up scene.
        int loads = game.World.Scenes.LoadCount;

        // Claim, then straight to the shop to buy a map, which reloads the scene while the gift's coins fly.
        game.Tap(daily.Find("ClaimButton")!);
        game.Tap(daily.Find("CloseButton")!);
        game.Tap("ShopButton");
        game.Tap("MapShopButton");
        game.Tap(game.Panel("ShopPannel").Find("ShopMapPannel/Map2/BuyButton")!);
        game.StepUntil(() => game.World.Scenes.LoadCount == loads + 1, 200, "buying the map never reloaded the scene");
        game.World.Play(5);

        Assert.Equal("Map2", DataManager.Instance!.CurrentMap);
        // The starting 1000 coins pay for the map exactly, so what remains is the gift alone: 1000
        // + gift - 1000. A lost gift would leave 0.
        Assert.Equal(ButtonManager.DailyReward, DataManager.Instance.Coin);
        Assert.Equal(ButtonManager.DailyReward, game.SavedCoins);
    }

    [Fact]
    public void The_daily_gift_closed_unclaimed_stays_offered_by_the_daily_button_and_its_claim_starts_the_next_day()
    {
        using var game = new SceneFlow(WithDailyGift(SceneFlow.MainGame, 40));
        Node home = game.Panel("MainMenuPannel");
        Node daily = game.Panel("DailyRewardpannel");
        Node button = home.Find("DailyRewardButton")!;
        game.StepUntil(() => daily.ActiveSelf, 200, "the daily gift never showed");
        game.World.Play(30);

        game.Tap(daily.Find("CloseButton")!);
        game.World.Play(60);
        Assert.False(daily.ActiveSelf);
        Assert.True(home.ActiveSelf);
        Assert.True(button.ActiveInHierarchy, "the daily button does not offer the gift");
        // Closing must not move the saved time, or the gift would be gone until the next day.
        Assert.Equal(Yesterday, game.Saved("LastTime").GetString());

        game.Tap(button);
        Assert.True(daily.ActiveSelf);
        game.World.Play(30);
        game.Tap(daily.Find("ClaimButton")!);
        // Long enough for the flying coins to arrive and for the panel to close by itself, which
        // is asserted next.
        game.World.Play(200);

        Assert.False(daily.ActiveSelf);
        Assert.False(button.ActiveSelf);
        // The starting 40 plus a gift of 100.
        Assert.Equal(140, DataManager.Instance!.Coin);
        Assert.Equal(140, game.SavedCoins);
        DateTime claimed = DateTime.ParseExact(game.Saved("LastTime").GetString()!, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // The claim should store the current time; an hour's tolerance separates it clearly from
        // yesterday's value.
        Assert.True(DateTime.Now - claimed < TimeSpan.FromHours(1), $"the claim left the time at {claimed}");
    }
}
