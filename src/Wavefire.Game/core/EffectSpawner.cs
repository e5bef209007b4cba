namespace Wavefire.Game;

/// <summary>The pool of muzzle, hit, death, pick-up and upgrade effects.</summary>
public class EffectSpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static EffectSpawner? instance;

    /// <summary>The effect template names, in template order.</summary>
    public List<string> EffectName = [];

    /// <summary>The live instance, or null.</summary>
    public static EffectSpawner? Instance => SingletonRule.Live(instance);

    /// <summary>The templates.</summary>
    public List<Node> Prefabs => prefabs;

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
        FillNames(EffectName);
    }
}
