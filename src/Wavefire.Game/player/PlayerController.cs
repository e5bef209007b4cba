using Wavefire.Platform.Physics;

namespace Wavefire.Game;

/// <summary>The character's hub: the rest of the game reaches its parts through it.</summary>
public class PlayerController : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static PlayerController? instance;

    /// <summary>The movement.</summary>
    public PlayerMoving? playerMoving;

    /// <summary>The gun controller.</summary>
    public GunCtrl? gunCtrl;

    /// <summary>The receiver.</summary>
    public PlayerReciver? playerReciver;

    /// <summary>The animation feed.</summary>
    public PlayerAnimation? playerAnimation;

    /// <summary>The character's data: health per upgrade level.</summary>
    public PlayerSO? playerSO;

    /// <summary>The live instance, or null.</summary>
    public static PlayerController? Instance => SingletonRule.Live(instance);

    /// <summary>The movement.</summary>
    public PlayerMoving? PlayerMoving => playerMoving;

    /// <summary>The gun controller.</summary>
    public GunCtrl? GunCtrl => gunCtrl;

    /// <summary>The receiver.</summary>
    public PlayerReciver? PlayerReciver => playerReciver;

    /// <summary>The animation feed.</summary>
    public PlayerAnimation? PlayerAnimation => playerAnimation;

    /// <summary>The character's body.</summary>
    public Rigidbody? Body => Node.GetComponent<Rigidbody>();

    /// <summary>The controller on <paramref name="part"/>'s node or its ancestors; warns "can find playerCtrl" when there is none.</summary>
    internal static PlayerController? FindFrom(Behaviour part)
    {
        PlayerController? found = part.Node.GetComponentInParent<PlayerController>();
        if (found == null)
        {
            part.World.Log.Warning(part.Node + "can find playerCtrl");
        }

        return found;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this, "Existed");
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadGunCtrl();
        LoadMoving();
        LoadReciver();
        LoadPlayerSO();
        LoadPlayerAniamtion();
    }

    /// <summary>Loads the character's data at "Player/" and the root's name when none is set.</summary>
    protected virtual void LoadPlayerSO()
    {
        if (playerSO != null)
        {
            return;
        }

        playerSO = World.Resources.Load<PlayerSO>("Player/" + Node.Name);
        Log.Warning(Node.Name + " LoadSO");
    }

    private void LoadGunCtrl() => gunCtrl ??= Node.GetComponentInChildren<GunCtrl>();

    private void LoadMoving() => playerMoving ??= Node.GetComponentInChildren<PlayerMoving>();

    private void LoadReciver() => playerReciver ??= Node.GetComponentInChildren<PlayerReciver>();

    private void LoadPlayerAniamtion() => playerAnimation ??= Node.GetComponentInChildren<PlayerAnimation>();
}
