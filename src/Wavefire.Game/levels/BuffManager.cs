namespace Wavefire.Game;

/// <summary>Counts the pick-ups lying in the level and remembers the boost taken last.</summary>
public class BuffManager : MyBehaviour
{
    /// <summary>The template name of the damage boost, which the shooting applies while it is current.</summary>
    public const string DameUpName = "DameUp";

    /// <summary>The template name of the speed boost, which the movement applies while it is current.</summary>
    public const string SpeedUpName = "SpeedUp";

    /// <summary>The instance field.</summary>
    protected static BuffManager? instance;

    /// <summary>The pick-up taken last.</summary>
    public Node? CurrentBuff;

    /// <summary>The effect shown for the boost taken last.</summary>
    public Node? CurrentBuffEffect;

    /// <summary>Per type, how many pick-ups may lie in the level at once.</summary>
    public List<float> ListLimitNumberofBuff = [];

    /// <summary>Per type, how many lie in the level now.</summary>
    public List<float> ListCurrentNumberofBuff = [];

    /// <summary>The live instance, or null.</summary>
    public static BuffManager? Instance => SingletonRule.Live(instance);

    /// <summary>Counts one more pick-up of every type whose template is named <paramref name="name"/>.</summary>
    public void IncreaseCurrentNumberofBuff(string name) => Count(name, 1);

    /// <summary>Counts one pick-up fewer of every type whose template is named <paramref name="name"/>.</summary>
    public void DeductCurrentNumberofBuff(string name) => Count(name, -1);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!SingletonRule.Claim(ref instance, this, "Existed"))
        {
            return;
        }

        CurrentBuff = Node.Parent;
        if (ListLimitNumberofBuff.Count == 0)
        {
            Log.Warning(Log.Describe(Node.Parent) + "Don't Have ListLimit");
        }

        foreach (float _ in ListLimitNumberofBuff)
        {
            ListCurrentNumberofBuff.Add(0);
        }
    }

    private void Count(string name, float change)
    {
        if (BuffSpawner.Instance is not { } pool)
        {
            return;
        }

        List<string> names = pool.Buffname;
        int n = Math.Min(names.Count, ListCurrentNumberofBuff.Count);
        for (int k = 0; k < n; k++)
        {
            if (names[k] == name)
            {
                ListCurrentNumberofBuff[k] += change;
            }
        }
    }
}
