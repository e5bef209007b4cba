/*
 * Follows a whole reward from the pool's amount through the count on the label and the launch of
 * ten icons to the balance and the progress file. The amount is put in the pool before the display
 * is switched on, because the display takes its target from there. SpawnCoinsUI starts by itself
 * when shown, while the daily variant waits for ClaimReward. Most checks depend on frame counts,
 * with 0.02 s to a step.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Coins;

public sealed class RewardTests : IDisposable
{
    private readonly CoinWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The label shows the full reward but the icons pay whole tenths: 55 reads "+55" and pays 10
    /// times 5, so 50. A reward of 9 still sends ten icons that pay nothing.
    /// </summary>
    [Theory]
    [InlineData(100f, 10)]
    [InlineData(55f, 5)]
    [InlineData(9f, 0)]
    [InlineData(0f, 0)]
    public void The_level_reward_counts_up_to_the_reward_then_ten_icons_each_pay_a_whole_tenth_and_save(float reward, int share)
    {
        _w.Pool!.CurrentNumberofCoins = reward;
        int before = _w.Store.Coin;
        SpawnCoinsUI display = _w.Display<SpawnCoinsUI>(active: true);
        Text label = display.CoinText!;

        var launches = new List<int>();
        var landings = new List<(int Rise, int? Saved)>();
        int frame = 0, spawned = 0, last = before;
        // The maximum is tracked each frame, so a count that overshot the reward and came back
        // would be caught.
        float highest = 0f;
        _w.Run(600, () =>
        {
            frame++;
            highest = Math.Max(highest, display.CurrentCoinTextNumber);
            int total = _w.Holder.ChildCount;
            // Each new child of the holder counts as a launch. This holds because a flight takes
            // over a second and the tenth icon leaves 0.9 s after the first, so no icon is reused
            // in between.
            for (; spawned < total; spawned++)
            {
                launches.Add(frame);
            }

            // A payment is seen as a change in the balance, so icons worth 0 leave no entry. The
            // file is read in the same frame, which requires each payment to be saved at once.
            if (_w.Store.Coin != last)
            {
                landings.Add((_w.Store.Coin - last, _w.SavedCoins));
                last = _w.Store.Coin;
            }
        });

        Assert.Equal(reward, highest);
        Assert.Equal("+" + reward, label.Value);

        // Ten icons, 0.1 s (five frames) apart, every one back in the pool once it has paid.
        Assert.Equal(10, _w.Pool.PoolObjs.Count + _w.Flying);
        Assert.Equal(0, _w.Flying);
        Assert.All(launches.Zip(launches.Skip(1)), p => Assert.Equal(5, p.Second - p.First));

        Assert.Equal(before + (10 * share), _w.Store.Coin);
        Assert.Equal(share == 0 ? 0 : 10, landings.Count);
        int running = before;
        foreach ((int rise, int? saved) in landings)
        {
            running += rise;
            Assert.Equal(share, rise);
            Assert.Equal(running, saved);
        }
    }

    [Fact]
    public void Showing_the_display_again_counts_from_zero_and_pays_again()
    {
        _w.Pool!.CurrentNumberofCoins = 20;
        int before = _w.Store.Coin;
        SpawnCoinsUI display = _w.Display<SpawnCoinsUI>(active: true);
        // The count must be under way but unfinished here, so the restart below interrupts it.
        _w.World.Steps(10);
        Assert.InRange(display.CurrentCoinTextNumber, 1f, 19f);

        display.Node.SetActive(false);
        display.Node.SetActive(true);
        // No step has run since the node was switched on, so the reset is immediate.
        Assert.Equal(0f, display.CurrentCoinTextNumber);
        _w.World.Steps(400);

        Assert.Equal(20f, display.CurrentCoinTextNumber);
        // The interrupted first run had launched nothing, so the reward is paid once in total.
        Assert.Equal(before + 20, _w.Store.Coin);
    }

    [Fact]
    public void The_daily_claim_of_100_pays_100_and_closes_its_panel_a_second_and_a_half_later()
    {
        // Built hidden so that the reward can be set before the display first switches on; its
        // label then shows the full amount without counting.
        SpawnCoinUIindaily daily = _w.Display<SpawnCoinUIindaily>(active: false);
        _w.Pool!.CurrentNumberofCoins = 100;
        daily.Node.SetActive(true);
        Assert.Equal("+100", daily.CoinText!.Value);
        Node panel = daily.Node.Parent!;
        int before = _w.Store.Coin;

        // Nothing is paid until the claim.
        _w.World.Steps(50);
        Assert.Equal(before, _w.Store.Coin);
        Assert.Equal(0, _w.Holder.ChildCount);

        daily.ClaimReward();
        _w.World.Steps(1);
        // Unlike the level reward, the claim launches all ten icons in one frame.
        Assert.Equal(10, _w.Flying);
        // The panel is still open 73 frames (1.46 s) after the claim and closed after 77 (1.54 s),
        // which brackets the 1.5 s delay.
        _w.World.Steps(72);
        Assert.True(panel.ActiveSelf);
        _w.World.Steps(4);
        Assert.False(panel.ActiveSelf);

        // The icons fly on under their pool after the panel closed.
        _w.World.Steps(300);
        Assert.Equal(before + 100, _w.Store.Coin);
        Assert.Equal(before + 100, _w.SavedCoins);
        Assert.Equal(0, _w.Flying);
    }

    [Fact]
    public void Paused_time_holds_the_count_up_and_the_flights_and_nothing_is_paid()
    {
        _w.Pool!.CurrentNumberofCoins = 10;
        int before = _w.Store.Coin;
        SpawnCoinsUI display = _w.Display<SpawnCoinsUI>(active: true);
        // After 1.4 s some icons are in the air but none has landed, so the pause catches flights
        // in progress.
        _w.World.Steps(70);
        Assert.True(_w.Flying > 0);
        Node coin = _w.Holder.Children.First(c => c.ActiveSelf);
        Vector3 at = coin.Position;
        float counted = display.CurrentCoinTextNumber;

        _w.World.Time.TimeScale = 0f;
        _w.World.Steps(500);
        Assert.Equal(at, coin.Position);
        Assert.Equal(counted, display.CurrentCoinTextNumber);
        Assert.Equal(before, _w.Store.Coin);

        _w.World.Time.TimeScale = 1f;
        _w.World.Steps(300);
        Assert.Equal(before + 10, _w.Store.Coin);
    }
}
