/*
 * Checks the rewards reached through ButtonManager: revive, shield, coins, the daily reward and
 * reload. Revived and Shielded take the video's outcome and are called directly, while Revive,
 * IncreaseCoin and InvulnerablePlayer are the presses that need an ad manager. Die brings the
 * character to the game-over state that the revive tests start from, and the counting receiver
 * records each game-over step.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Player;

namespace Wavefire.Game.Tests.Menus;

public sealed class RewardTests : IDisposable
{
    /// <summary>
    /// The counting receiver is required here: the casts to CountingReciver below would throw
    /// without it.
    /// </summary>
    private readonly MenuWorld _m = new(countingReciver: true);

    public RewardTests()
    {
        _m.Data.GamePlayMode = true;
        _m.World.Steps(40);
    }

    private PlayerReciver R => _m.Character.Reciver;

    public void Dispose() => _m.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_revive_acts_even_when_the_video_closed_early_and_leaves_no_second_revive(bool watched)
    {
        Die();
        Assert.True(_m.Panel("GameOverPanel").ActiveSelf);

        _m.Buttons.Revived(watched);
        // The call only requests the revive. The next step carries it out and uses up the
        // permission, so CanRevise is still true here and false after the step.
        Assert.True(R.CanRevise);
        _m.World.Steps(1);

        Assert.Equal(R.MaxHp, R.CurrentHp);
        Assert.False(R.CanRevise);
        Assert.Equal(1, _m.EffectsShowing("ReviveEffect"));
        Assert.Contains("Revive", _m.Played);
        Assert.True(_m.Character.SoundHolder.ActiveSelf);
    }

    [Fact]
    public void The_game_over_step_runs_once_per_death_and_after_a_revive_the_panel_offers_no_second_revive()
    {
        Node revive = null!;
        _m.World.Build(() =>
        {
            GameoverPanelScript script = _m.Panel("GameOverPanel").AddComponent<GameoverPanelScript>();
            revive = _m.Panel("GameOverPanel").AddChild("ReviveButton", active: false);
            script.ReviveButton = revive;
        });

        // Three deadly hits in a row still count as one death, so just one game-over step is
        // recorded.
        Die(hits: 3);
        Assert.Single(((CountingReciver)R).GameOverFrames);
        Assert.False(_m.Panel("GameplayPanel").ActiveSelf);
        Assert.True(revive.ActiveSelf);

        _m.Buttons.Revived(false);
        // The panel decides whether to offer the revive when it is shown, so it is hidden first
        // and the second death shows it afresh.
        _m.Panels.HirePanel("GameOverPanel");
        _m.World.Steps(40);
        Die();

        Assert.Equal(2, ((CountingReciver)R).GameOverFrames.Count);
        Assert.False(revive.ActiveSelf);
    }

    [Fact]
    public void The_shield_video_fills_the_shield_with_its_effect_and_sounds_even_when_closed_early()
    {
        // False means the video was closed early; the shield is filled all the same.
        _m.Buttons.Shielded(false);

        Assert.Equal(R.InvulnerableNumber, R.CurinvulnerableNumber);
        Assert.Equal(1, _m.EffectsShowing("InvulnerableEffect"));
        Assert.Equal(["ButtonTap", "Invulnerable"], _m.Played);
    }

    [Fact]
    public void Without_an_ad_manager_the_video_buttons_do_nothing()
    {
        _m.Data.Coin = 10;
        Die();

        _m.Buttons.Revive();
        _m.Buttons.IncreaseCoin(50);
        _m.Buttons.InvulnerablePlayer();
        _m.World.Steps(2);

        // Health is still the 0 left by Die, so the step after the presses revived nobody.
        Assert.Equal(0, R.CurrentHp);
        Assert.Equal(10, _m.Data.Coin);
        Assert.Equal(0, R.CurinvulnerableNumber);
    }

    [Fact]
    public void Taking_the_daily_reward_twice_clears_the_button_flag_and_stamps_and_saves_the_second_press()
    {
        _m.Data.CanshowDailyReward = true;
        _m.World.Clock.Set(new DateTime(2026, 3, 1, 9, 0, 0));

        _m.Buttons.ClickDailyReward();
        _m.World.Clock.Advance(TimeSpan.FromMinutes(5));
        // The first press has already cleared the flag, yet the second is still handled: the stamp
        // moves from 09:00 to 09:05 and reaches the save file.
        _m.Buttons.ClickDailyReward();

        Assert.False(_m.Data.CanshowDailyReward);
        Assert.Equal("2026-03-01 09:05:00", _m.Data.LastTime);
        Assert.Contains("\"LastTime\":\"2026-03-01 09:05:00\"", File.ReadAllText(_m.SavePath), StringComparison.Ordinal);
    }

    [Fact]
    public void Reload_starts_the_current_guns_reload_and_a_used_once_button_hides()
    {
        _m.Character.Ak47.CurrentAmmo = 3;

        _m.Buttons.Reload();
        _m.Buttons.OneLick(_m.Panel("GameplayPanel"));

        // Checked without a step in between, so the reload must begin within the call.
        Assert.True(_m.Character.Ak47.Reloadgate);
        Assert.True(_m.Character.ReloadPanel.ActiveSelf);
        Assert.False(_m.Panel("GameplayPanel").ActiveSelf);
    }

    /// <summary>
    /// Each hit of 500 is more than the character's full health. The 30 steps afterwards give the
    /// game-over step time to run and show its panel.
    /// </summary>
    private void Die(int hits = 1)
    {
        for (int i = 0; i < hits; i++)
        {
            R.DeductHp(500);
        }

        _m.World.Steps(30);
    }
}
