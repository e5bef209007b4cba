namespace Wavefire.Game;

/// <summary>The pool of enemy attack objects; it gives each attack the damage its enemy data names.</summary>
public class EnemieActSpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static EnemieActSpawner? instance;

    /// <summary>The attack template names, in template order.</summary>
    public List<string> Bulletname = [];

    /// <summary>The live instance, or null.</summary>
    public static EnemieActSpawner? Instance => SingletonRule.Live(instance);

    /// <summary>Hands out an attack object whose dealer carries the damage of the enemy data with that skill name.</summary>
    /// <remarks>The last matching record wins; with none the dealer keeps its template's damage.</remarks>
    public override Node? Spawn(string name, Vector3 position, Quaternion rotation)
    {
        Node? obj = base.Spawn(name, position, rotation);
        if (obj == null)
        {
            return null;
        }

        EnemyDealToPlayer? dealer = obj.GetComponentInChildren<EnemyDealToPlayer>();
        if (dealer != null && DataManager.Instance is { } data)
        {
            foreach (EnemiesSO enemy in data.ListEnemieSO)
            {
                if (enemy.SkillName == name)
                {
                    dealer.dealnumber = enemy.Dame;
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
        FillNames(Bulletname);
    }
}
