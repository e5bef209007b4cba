namespace Wavefire.Game;

/// <summary>Where the game reaches the camera rig's follow behaviour.</summary>
public class CameraCtrl : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static CameraCtrl? instance;

    /// <summary>The rig's follow behaviour.</summary>
    public CameraFollow? cameraFollow;

    /// <summary>The live instance, or null.</summary>
    public static CameraCtrl? Instance => SingletonRule.Live(instance);

    /// <summary>The rig's follow behaviour.</summary>
    public CameraFollow? CameraFollow => cameraFollow;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this, "Does Existed");
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadFollow();
    }

    /// <summary>Takes the first follow behaviour on this node or below it.</summary>
    protected virtual void LoadFollow()
    {
        if (cameraFollow != null)
        {
            return;
        }

        cameraFollow = Node.GetComponentInChildren<CameraFollow>();
        if (cameraFollow == null)
        {
            Log.Warning(Node.Parent + "Can't found cammerafolllow");
        }
    }
}
