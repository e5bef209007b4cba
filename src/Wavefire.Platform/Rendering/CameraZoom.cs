using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Rendering;

/// <summary>Slides its camera along the view line by the player's <see cref="PlayerPreferences.CameraZoom"/>, about a level that stays put on screen.</summary>
/// <remarks>
/// It sits on the camera node under the rig the game moves and sets only the camera's local position, so the
/// game's own camera logic never sees it, while every screen-to-world question (the mouse aim) asks the
/// camera where it really is. The distance it scales is the rig's distance along its view to the focus
/// level, so it multiplies whatever distance the game chose at the moment.
/// </remarks>
public sealed class CameraZoom : Behaviour
{
    // Looking nearly level there is no sensible focus point on the floor: stay at the rig.
    private const float LeastDownward = 0.05f;

    /// <summary>The world height that stays in place on screen while zooming: where the view line meets the character.</summary>
    public float FocusHeight { get; set; }

    /// <summary>Puts the camera where the current zoom wants it; runs late in every frame, after the rig has moved.</summary>
    public void Apply()
    {
        if (Node.Parent is not { } rig)
        {
            return;
        }

        float zoom = World.Preferences.CameraZoom;
        Vector3 forward = rig.Forward;
        Vector3 local = Vector3.Zero;
        if (zoom != 1f && forward.Y < -LeastDownward)
        {
            float distance = (FocusHeight - rig.Position.Y) / forward.Y;
            if (distance > 0f)
            {
                local = new Vector3(0f, 0f, (1f - zoom) * distance);
            }
        }

        if (Node.LocalPosition != local)
        {
            Node.LocalPosition = local;
        }
    }

    /// <inheritdoc/>
    protected override void OnActivate() => Apply();

    /// <inheritdoc/>
    protected override void OnLateFrame() => Apply();
}
