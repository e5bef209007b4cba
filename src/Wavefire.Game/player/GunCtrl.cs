namespace Wavefire.Game;

/// <summary>Holds every gun under its "Prefabs" child and shows the one selected in the progress store.</summary>
public class GunCtrl : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static GunCtrl? instance;

    /// <summary>The gun nodes, in child order.</summary>
    public List<Node> ListGuns = [];

    /// <summary>Each gun's data, same order.</summary>
    public List<GunsSO> ListGunSO = [];

    /// <summary>The gun behaviour of the gun now shown.</summary>
    public Shooting? shooting;

    /// <summary>The reload indicator.</summary>
    public Node? ReloadPanel;

    /// <summary>The live instance, or null.</summary>
    public static GunCtrl? Instance => SingletonRule.Live(instance);

    /// <summary>The gun behaviour of the gun now shown.</summary>
    public Shooting? Shooting => shooting;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }
}
