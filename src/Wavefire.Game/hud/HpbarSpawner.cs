namespace Wavefire.Game;

/// <summary>The pool of the enemies' health bars.</summary>
public class HpbarSpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static HpbarSpawner? instance;

    /// <summary>The bar template names, in template order.</summary>
    public List<string> HPbarName = [];

    /// <summary>The bars this pool hands out; each value's name is its template's name.</summary>
    public enum HpbarEnum
    {
        /// <summary>The enemy bar, template "EnemieHpbar".</summary>
        EnemieHpbar,
    }

    /// <summary>The live instance, or null.</summary>
    public static HpbarSpawner? Instance => SingletonRule.Live(instance);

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
