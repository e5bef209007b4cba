namespace Wavefire.Game;

/// <summary>The ordinary enemy pool: hands out enemies with their health and drop rates taken from the enemy data.</summary>
public class EnemiesSpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static EnemiesSpawner? instance;

    /// <summary>The template names, in template order.</summary>
    public List<string> EnemiesName = [];

    /// <summary>Ordinary enemies removed by scenery, waiting to be credited back to their wave.</summary>
    public List<Node> ListEnemiesDefectSpawn = [];

    /// <summary>The live instance, or null.</summary>
    public static EnemiesSpawner? Instance => SingletonRule.Live(instance);

    /// <summary>Hands out an enemy; the enemy data named like it sets its health and drop rates.</summary>
    /// <remarks>Without matching data the enemy keeps the values its template was made with.</remarks>
    public override Node? Spawn(string name, Vector3 position, Quaternion rotation)
    {
        Node? root = base.Spawn(name, position, rotation);
        if (root == null || DataManager.Instance is not { } store)
        {
            return root;
        }

        foreach (EnemiesSO data in store.ListEnemieSO)
        {
            if (data.Name == name)
            {
                Fill(root, data);
            }
        }

        return root;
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
        FillNames(EnemiesName);
    }

    private static void Fill(Node root, EnemiesSO data)
    {
        if (root.GetComponentInChildren<EnemiesReciver>() is { } reciver)
        {
            reciver.MaxHp = data.maxhp;
            reciver.CurrentHp = data.maxhp;
        }

        if (root.GetComponent<EnemieCtrl>()?.SpawnDropItem is { } drop)
        {
            // A copy: the data asset is shared by every enemy of its kind and only read.
            drop.BaseListDropRate.Clear();
            drop.BaseListDropRate.AddRange(data.ListDroprate);
        }
    }
}
