using Wavefire.Game;

namespace Wavefire.Content.Scenes.Coins;

/// <summary>The coin pieces of the interface that stand on their own: the coin pool with its layer, and the coin counter.</summary>
/// <remarks>
/// The reward displays go inside the panels that show them, the level's <see cref="CoinRewardDisplay"/>
/// in the win panel, and land their coins on <see cref="CoinCounter.Icon"/>.
/// </remarks>
public sealed class CoinRewards
{
    private CoinRewards(CoinUISpawner pool, CoinCounter counter)
    {
        Pool = pool;
        Counter = counter;
    }

    /// <summary>The coin pool.</summary>
    public CoinUISpawner Pool { get; }

    /// <summary>The coin counter.</summary>
    public CoinCounter Counter { get; }

    /// <summary>Builds the pool and, on <paramref name="counterParent"/> (the canvas until a coin panel hosts it), the counter.</summary>
    public static CoinRewards Build(World world, Node canvas, Node? counterParent = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        CoinCounter counter = CoinCounter.Build(counterParent ?? canvas);
        CoinUISpawner pool = CoinPool.Build(world, canvas);
        return new CoinRewards(pool, counter);
    }
}
