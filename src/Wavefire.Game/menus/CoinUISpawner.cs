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

    [NonSerialized]
    private readonly List<SpawnCoinsUI> _showing = [];

    /// <summary>The live instance, or null.</summary>
    public static CoinUISpawner? Instance => SingletonRule.Live(instance);

    /// <summary>Hands out a coin icon; <paramref name="name"/> is ignored.</summary>
    public override Node? Spawn(string name, Vector3 position, Quaternion rotation) => base.Spawn(CoinTemplate, position, rotation);

    /// <summary>Pays at once every reward still on its way, the coins not yet launched and those in flight, and saves.</summary>
    /// <remarks>Called before the scene goes: the coins of a reward shown in it would otherwise go with it.</remarks>
    public void PayOutstanding()
    {
        int owed = 0;
        foreach (SpawnCoinsUI display in _showing)
        {
            owed += display.TakeUnlaunched();
        }

        _showing.Clear();
        if (Holder != null)
        {
            foreach (Node coin in Holder.Children)
            {
                if (coin.ActiveSelf && coin.GetComponentInChildren<CoinFly>() != null)
                {
                    owed += CoinFly.Share(CurrentNumberofCoins);
                    DeSpawnToPool(coin);
                }
            }
        }

        if (owed != 0)
        {
            DataManager.Instance?.IcrGold(owed);
        }
    }

    /// <summary>Notes a display that is paying a reward, so <see cref="PayOutstanding"/> can finish it.</summary>
    internal void Showing(SpawnCoinsUI display)
    {
        if (!_showing.Contains(display))
        {
            _showing.Add(display);
        }
    }

    /// <summary>Forgets a display that has launched its coins or was hidden.</summary>
    internal void Shown(SpawnCoinsUI display) => _showing.Remove(display);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }
}
