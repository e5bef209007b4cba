namespace Wavefire.Game;

/// <summary>The pool of flying coin icons that pay a reward into the balance.</summary>
public class CoinUISpawner : Spawner
{
    /// <summary>The one template this pool hands out, whatever name is asked for.</summary>
    public const string CoinTemplate = "Coin";

    /// <summary>The instance field.</summary>
    protected static CoinUISpawner? instance;

    /// <summary>The amount of the reward being paid.</summary>
    public float CurrentNumberofCoins;

    /// <summary>The live instance, or null.</summary>
    public static CoinUISpawner? Instance => SingletonRule.Live(instance);

    /// <summary>Hands out a coin icon; <paramref name="name"/> is ignored.</summary>
    public override Node? Spawn(string name, Vector3 position, Quaternion rotation) => base.Spawn(CoinTemplate, position, rotation);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }
}
