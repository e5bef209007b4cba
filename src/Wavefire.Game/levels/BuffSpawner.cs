namespace Wavefire.Game;

/// <summary>The pick-up pool: hands out pick-ups with their strength for the player's drop level.</summary>
public class BuffSpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static BuffSpawner? instance;

    /// <summary>The pick-up template names, in template order; the index is the pick-up type.</summary>
    public List<string> Buffname = [];

    /// <summary>The live instance, or null.</summary>
    public static BuffSpawner? Instance => SingletonRule.Live(instance);

    /// <summary>Hands out a pick-up whose dealer carries the strength of the drop data named <paramref name="name"/> at the player's level.</summary>
    public override Node? Spawn(string name, Vector3 position, Quaternion rotation)
    {
        Node? obj = base.Spawn(name, position, rotation);

        // A duplicate boost removes itself as it wakes; there is nothing left to set up.
        if (obj is not { IsAlive: true })
        {
            return obj;
        }

        BufftoPlayer? buff = obj.GetComponentInChildren<BufftoPlayer>();
        if (buff == null)
        {
            Log.Warning(Log.Describe(obj) + "can found buff");
            return obj;
        }

        if (DataManager.Instance is { } store)
        {
            foreach (DropItemSO drop in store.ListDropItemSO)
            {
                if (drop.Name == name && drop.Quality.Count > 0)
                {
                    // A level past the data's last row uses the last row.
                    int level = store.GetUpgradenumberfromDID(drop.Name);
                    buff.dealnumber = drop.Quality[Math.Clamp(level, 0, drop.Quality.Count - 1)];
                }
            }
        }

        return obj;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        FillNames(Buffname);
    }
}
