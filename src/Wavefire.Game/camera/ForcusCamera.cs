namespace Wavefire.Game;

/// <summary>Draws the camera to its parent for three seconds when that object is first made.</summary>
/// <remarks>First tick runs once per lifetime, so a pooled object draws the camera only the first time.</remarks>
public class ForcusCamera : MyBehaviour
{
    /// <summary>The rig's follow behaviour.</summary>
    public CameraFollow? cameraFollow;

    private const float FocusSeconds = 3f;

    /// <remarks>Templates are built apart from the scene's rig, so an empty reference takes the rig's follow from the camera controller.</remarks>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        cameraFollow ??= CameraCtrl.Instance?.CameraFollow ?? CameraManager.Instance?.CameraFollow;
        if (Node.Parent != null)
        {
            cameraFollow?.Forcus(Node.Parent, FocusSeconds);
        }
    }
}
