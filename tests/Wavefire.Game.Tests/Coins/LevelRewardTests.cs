/*
 * Covers the case where a level or a reward display is switched on before there is a coin pool.
 * Each test steps the world without a pool, adds one with AddPool, and checks that the waiting
 * side then finds it and finishes its work. WaveManager writes the level's reward into the pool,
 * and SpawnCoinsUI reads that amount, counts it up and launches the icons.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Coins;

/// <summary>The reward's amount and display before the coin pool exists.</summary>
public sealed class LevelRewardTests : IDisposable
{
    private readonly CoinWorld _w = new(pool: false);

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The fraction is dropped toward zero, so 12.9 becomes 12 and -3.7 becomes -3.
    /// </summary>
    [Theory]
    [InlineData(12.9f, 12f)]
    [InlineData(100f, 100f)]
    [InlineData(-3.7f, -3f)]
    public void A_level_switched_on_hands_its_whole_reward_to_the_coin_pool_once_the_pool_exists(float levelReward, float amount)
    {
        WaveManager waves = null!;
        _w.World.Build(() =>
        {
            waves = new Node(_w.World, "Level").AddComponent<WaveManager>();
            waves.CoinLevelReward = levelReward;
            waves.ListWave.Add(waves.Node.AddChild("Wave", active: false));
        });
        _w.World.Steps(5);

        CoinUISpawner pool = _w.AddPool();
        // The 7 is a marker that matches no expected amount, so the check below passes only if the
        // level has overwritten it.
        pool.CurrentNumberofCoins = 7f;
        _w.World.Steps(1);
        Assert.Equal(amount, pool.CurrentNumberofCoins);

        // Switched on again (a replayed level), it hands the amount over again.
        pool.CurrentNumberofCoins = 7f;
        waves.Node.SetActive(false);
        waves.Node.SetActive(true);
        _w.World.Steps(1);
        Assert.Equal(amount, pool.CurrentNumberofCoins);
    }

    [Fact]
    public void The_display_waits_for_the_coin_pool_and_then_counts_and_pays()
    {
        int before = _w.Store.Coin;
        SpawnCoinsUI display = _w.Display<SpawnCoinsUI>(active: true);
        // Two seconds without a pool: the display must neither count nor launch icons, yet must
        // keep waiting.
        _w.World.Steps(100);
        Assert.Equal(0f, display.CurrentCoinTextNumber);
        Assert.Equal(0, _w.Holder.ChildCount);

        _w.AddPool().CurrentNumberofCoins = 30;
        // Eight seconds are enough for the count-up, ten launches and the flights, each icon
        // paying 3 of the 30.
        _w.World.Steps(400);

        Assert.Equal(30f, display.CurrentCoinTextNumber);
        Assert.Equal(before + 30, _w.Store.Coin);
    }
}
