namespace Wavefire.Game;

/// <summary>Keeps a health bar's follower and despawner at hand.</summary>
public class HpbarCtrl : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static HpbarCtrl? instance;

    /// <summary>The bar's follower, the first among its active descendants unless set in content.</summary>
    public followObj? followObj;

    /// <summary>The bar's despawner.</summary>
    public DeSpawnHpbar? deSpawnHpbar;

    /// <summary>The live instance, or null.</summary>
    public static HpbarCtrl? Instance => SingletonRule.Live(instance);

    /// <summary>The bar's follower.</summary>
    public followObj? FollowObj => followObj;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        followObj ??= Node.GetComponentInChildren<followObj>();
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this, "Does Existed");
    }
}
