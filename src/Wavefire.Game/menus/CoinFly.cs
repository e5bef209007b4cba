using System.Collections;

namespace Wavefire.Game;

/// <summary>Flies a pooled coin icon out to its burst point, then to the landing point, where it pays its tenth of the reward.</summary>
/// <remarks>Sits below the pooled object and moves that parent, so the icon's own pose stays free for its look.</remarks>
public class CoinFly : MyBehaviour
{
    /// <summary>How many icons share one reward.</summary>
    public const int CoinsPerReward = 10;

    /// <summary>Seconds the icon waits before it moves, so whoever spawned it can set its points first.</summary>
    public const float StartDelay = 0.2f;

    /// <summary>The burst point the icon flies out to first.</summary>
    public Vector3 StartPos;

    /// <summary>The landing point.</summary>
    public Vector3 EndPos;

    /// <summary>Where the icon appeared.</summary>
    public Vector3 SpawnPos;

    /// <summary>Speed of the burst leg, in units per second.</summary>
    public float SpeedtoStart;

    /// <summary>Speed of the landing leg, in units per second.</summary>
    public float SpeedtoEnd;

    /// <summary>The share one icon pays of a reward of <paramref name="reward"/>: its tenth, cut to a whole number.</summary>
    public static int Share(float reward) => (int)(reward / CoinsPerReward);

    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(Fly());

    /// <summary>The flight: a short wait, the burst leg, the landing leg, then the pay-out and the return to the pool.</summary>
    protected virtual IEnumerator Fly()
    {
        yield return Wait.Seconds(StartDelay);
        Node coin = Node.Parent ?? Node;
        float toStart = Vector3.Distance(SpawnPos, StartPos) / SpeedtoStart;
        World.Tweens.Move(coin, StartPos, toStart);
        yield return Wait.Seconds(toStart);

        float toEnd = Vector3.Distance(StartPos, EndPos) / SpeedtoEnd;
        World.Tweens.Move(coin, EndPos, toEnd);
        yield return Wait.Seconds(toEnd);

        CoinUISpawner? pool = CoinUISpawner.Instance;
        DataManager.Instance?.IcrGold(Share(pool?.CurrentNumberofCoins ?? 0f));
        SoundSpawner.Instance?.Spawn(CONSTSoundsName.PickCoin, coin.Position, Quaternion.Identity);
        pool?.DeSpawnToPool(coin);
    }
}
