namespace Wavefire.Game;

/// <summary>The pool of the character's bullets.</summary>
public class BulletSpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static BulletSpawner? instance;

    /// <summary>The bullet template names, in template order.</summary>
    public List<string> Bulletname = [];

    /// <summary>The live instance, or null.</summary>
    public static BulletSpawner? Instance => SingletonRule.Live(instance);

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
