namespace Wavefire.Game;

/// <summary>The boss pool: hands out bosses and gives each its health and drop rates from the enemy data.</summary>
/// <remarks>A dead boss goes back to the enemy pool, so every boss spawn here makes a fresh boss.</remarks>
public class BossSpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static BossSpawner? instance;

    /// <summary>The boss template names, in template order; index k names boss type k of a wave.</summary>
    public List<string> ListBossesname = [];

    /// <summary>The live instance, or null.</summary>
    public static BossSpawner? Instance => SingletonRule.Live(instance);

    /// <summary>Hands out the boss named <paramref name="name"/> with the health and drop rates of its enemy data.</summary>
    public override Node? Spawn(string name, Vector3 position, Quaternion rotation)
    {
        Node? root = base.Spawn(name, position, rotation);
        if (root == null)
        {
            return null;
        }

        Node? bar = SpawnEnemieHpbar(root);
        EnemyData.ApplyTo(root, name);

        if (bar?.GetComponentInChildren<EnemieHpbar>() is { } shown && root.GetComponentInChildren<EnemiesReciver>(includeInactive: true) is { } boss)
        {
            shown.DameReciver = boss.Node;
        }

        return root;
    }

    /// <summary>Hands out the boss bar of the interface at its place below the top edge; null without a bar pool.</summary>
    protected virtual Node? SpawnEnemieHpbar(Node root)
    {
        Node? bar = BossHpbarUISpawner.Instance?.Spawn(nameof(BossHpbarUISpawner.HpbarEnum.BossHpbar), Vector3.Zero, Quaternion.Identity);
        bar?.LocalPosition = new Vector3(0, -400, 0);
        return bar;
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
        FillNames(ListBossesname);
    }
}
