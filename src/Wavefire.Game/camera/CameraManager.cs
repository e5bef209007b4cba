namespace Wavefire.Game;

/// <summary>Sits on the camera rig itself; its position is the rig's, which the first lesson watches.</summary>
public class CameraManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static CameraManager? instance;

    /// <summary>The rig's follow behaviour.</summary>
    public CameraFollow? cameraFollow;

    /// <summary>The live instance, or null.</summary>
    public static CameraManager? Instance => SingletonRule.Live(instance);

    /// <summary>The rig's follow behaviour.</summary>
    public CameraFollow? CameraFollow => cameraFollow;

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
        cameraFollow ??= Node.GetComponentInChildren<CameraFollow>();
    }
}
