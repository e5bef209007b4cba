namespace Wavefire.Game;

/// <summary>The ordinary enemy pool: hands out enemies with their health and drop rates taken from the enemy data.</summary>
public class EnemiesSpawner : Spawner
{
    /// <summary>The folder of the enemy data assets, each named like its template.</summary>
    public const string DataFolder = "Enemies/";

    /// <summary>The instance field.</summary>
    protected static EnemiesSpawner? instance;

    /// <summary>The template names, in template order.</summary>
    public List<string> EnemiesName = [];

    /// <summary>Ordinary enemies removed by scenery, waiting to be credited back to their wave.</summary>
    public List<Node> ListEnemiesDefectSpawn = [];

    /// <summary>The live instance, or null.</summary>
    public static EnemiesSpawner? Instance => SingletonRule.Live(instance);

    /// <summary>Hands out an enemy; the data asset named like it sets its health and drop rates.</summary>
    /// <remarks>
    /// Without a matching data asset the enemy keeps the values its template was made with. The
    /// resource store caches what it has read, so the asset loaded by the template's name is the
    /// very record the progress store holds when the records came from the data folder.
    /// </remarks>
    public override Node? Spawn(string name, Vector3 position, Quaternion rotation)
    {
        Node? root = base.Spawn(name, position, rotation);
        if (root == null || DataManager.Instance is not { } store || World.Resources.Load<EnemiesSO>(DataFolder + name) is not { } asset)
        {
            return root;
        }

        foreach (EnemiesSO data in store.ListEnemieSO)
        {
            if (ReferenceEquals(data, asset))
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
