/*
 * Checks how GameManager switches from tutorial to normal play, opens the daily reward panel and
 * pauses the game. Each test first sets the stored progress in the MenuWorld, then calls Start,
 * which adds the manager and runs two steps. Further steps move the reward timer on, while the
 * panels and the stored data show the outcome. The world's clock is fixed in the constructor, so
 * the time since the last reward is the same on every run.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Menus;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Flow;

public sealed class GameFlowTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 2, 12, 0, 0);

    private readonly MenuWorld _m = new();

    public GameFlowTests()
    {
        _m.World.Clock.Set(Now);
    }

    public void Dispose() => _m.Dispose();

    private GameManager Start()
    {
        GameManager game = null!;
        _m.World.Build(() => game = new Node(_m.World, "GameManager").AddComponent<GameManager>());
        _m.World.Steps(2);
        return game;
    }

    [Fact]
    public void After_the_third_tutorial_level_the_main_menu_and_coins_open_even_when_the_mode_was_stored_off()
    {
        _m.Data.TutorialLevel = 3;
        _m.Data.GamePlayMode = false;

        Start();

        Assert.True(_m.Data.GamePlayMode);
        Assert.Equal(["MainMenuPannel", "CoinPanel", "GameplayPanel"], _m.Showing);
    }

    [Fact]
    public void During_the_tutorial_no_panel_changes_and_finishing_it_switches_the_mode_without_opening_anything()
    {
        _m.Data.TutorialLevel = 2;
        List<string> before = _m.Showing;

        Start();
        Assert.False(_m.Data.GamePlayMode);
        Assert.Equal(before, _m.Showing);

        // Finishing the tutorial while the game runs differs from starting with it finished: the
        // mode switches on the next step, but the list of panels stays as it was.
        _m.Data.TutorialLevel = 3;
        _m.World.Steps(1);
        Assert.True(_m.Data.GamePlayMode);
        Assert.Equal(before, _m.Showing);
    }

    /// <summary>
    /// Measured against the fixed clock, the first time is exactly 24 hours old and opens the
    /// panel, the second is a minute too recent, and the third cannot be read as a time and opens
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01 12:00:00", true)]
    [InlineData("2026-03-01 12:01:00", false)]
    [InlineData("yesterday", false)]
    public void The_daily_panel_opens_a_second_after_the_home_panel_shows_once_24_hours_have_passed_and_the_time_stays_until_the_claim(string lastTime, bool opens)
    {
        _m.Data.TutorialLevel = 3;
        _m.Data.LastTime = lastTime;
        _m.Data.CanshowDailyReward = true;
        _m.Buttons.DailyRewardButton = _m.Panel("MainMenuPannel").AddChild("DailyButton", active: false);
        Start();
        _m.World.Steps(1);
        Assert.True(_m.Buttons.DailyRewardButton.ActiveSelf);

        // With the three steps before it, this makes 48 steps or 0.96 seconds, just short of the
        // one-second delay. The next ten steps bring it to 1.16.
        _m.World.Steps(45);
        Assert.False(_m.Panel("DailyRewardpannel").ActiveSelf);
        _m.World.Steps(10);
        Assert.Equal(opens, _m.Panel("DailyRewardpannel").ActiveSelf);
        Assert.Equal(lastTime, _m.Data.LastTime);
    }

    [Fact]
    public void The_daily_timer_waits_for_the_home_panel_and_stands_still_while_paused()
    {
        _m.Data.TutorialLevel = 3;
        _m.Data.LastTime = "2026-02-01 08:00:00";
        GameManager game = Start();
        _m.Panels.HirePanel("MainMenuPannel");
        // Two seconds would be ample for the delay, so the closed panel and the zero timepassed
        // show that nothing is counted while the home panel is hidden.
        _m.World.Steps(100);
        Assert.False(_m.Panel("DailyRewardpannel").ActiveSelf);
        Assert.Equal(TimeSpan.Zero, game.timepassed);

        _m.Panels.ShowPanel("MainMenuPannel");
        _m.World.Steps(10);
        game.PauseGame();
        Assert.Equal(0f, _m.World.Time.TimeScale);
        _m.World.Steps(200);
        Assert.False(_m.Panel("DailyRewardpannel").ActiveSelf);

        game.ResumeGame();
        // These 45 steps are only 0.9 seconds. The panel opens because the 10 steps before the
        // pause still count: 55 steps make 1.1 seconds.
        _m.World.Steps(45);
        Assert.Equal(1f, _m.World.Time.TimeScale);
        Assert.True(_m.Panel("DailyRewardpannel").ActiveSelf);
        Assert.True(game.timepassed > TimeSpan.FromDays(29));
        List<string> info = TestWorld.Log(_m.World).Of(LogLevel.Info).ToList();
        Assert.True(info.IndexOf("Pause") < info.IndexOf("Resume"));
    }
}
