namespace Wavefire.Game;

/// <summary>The pool of flying coin icons that pay a reward into the balance.</summary>
public class CoinUISpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static CoinUISpawner? instance;

    /// <summary>The amount of the reward being paid.</summary>
    public float CurrentNumberofCoins;

    /// <summary>The live instance, or null.</summary>
    public static CoinUISpawner? Instance => SingletonRule.Live(instance);
}
