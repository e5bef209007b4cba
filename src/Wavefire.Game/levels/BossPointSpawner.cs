namespace Wavefire.Game;

/// <summary>The pool of pointer markers that show where bosses and the last enemies of a wave are.</summary>
public class BossPointSpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static BossPointSpawner? instance;

    /// <summary>The marker template names, in template order.</summary>
    public List<string> BossPointName = [];

    /// <summary>The live instance, or null.</summary>
    public static BossPointSpawner? Instance => SingletonRule.Live(instance);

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
        FillNames(BossPointName);
    }
}
