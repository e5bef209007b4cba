namespace Wavefire.Game;

/// <summary>The pool of the boss's interface health bar.</summary>
public class BossHpbarUISpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static BossHpbarUISpawner? instance;

    /// <summary>The bar template names, in template order.</summary>
    public List<string> HPbarName = [];

    /// <summary>The bars this pool hands out; each value's name is its template's name.</summary>
    public enum HpbarEnum
    {
        /// <summary>The boss bar, template "BossHpbar".</summary>
        BossHpbar,
    }

    /// <summary>The live instance, or null.</summary>
    public static BossHpbarUISpawner? Instance => SingletonRule.Live(instance);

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
        FillNames(HPbarName);
    }
}
