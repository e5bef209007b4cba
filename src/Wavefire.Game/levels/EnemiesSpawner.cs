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
        if (root == null)
        {
            return null;
        }

        Node? bar = SpawnEnemieHpbar(root);
        if (bar != null)
        {
            bar.LocalScale = root.LocalScale;
            if (bar.GetComponentInChildren<followObj>() is { } follow)
            {
                follow.Obj = root;
            }

            bar.SetActive(true);
        }

        EnemyData.ApplyTo(root, name);

        // Set at once: a reused bar still holds the 0 health of its last enemy.
        if (bar?.GetComponentInChildren<EnemieHpbar>() is { } shown && root.GetComponentInChildren<EnemiesReciver>() is { } reciver)
        {
            shown.DameReciver = reciver.Node;
        }

        return root;
    }

    /// <summary>Hands out the floating health bar for <paramref name="root"/>, at the holder's position; null without a bar pool.</summary>
    protected virtual Node? SpawnEnemieHpbar(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Vector3 at = root.Parent?.Position ?? Vector3.Zero;
        return HpbarSpawner.Instance?.Spawn(nameof(HpbarSpawner.HpbarEnum.EnemieHpbar), at, Quaternion.Identity);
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
}
