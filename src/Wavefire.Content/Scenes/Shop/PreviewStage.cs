using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>Keeps a small 3D stage (a child of the camera, turned to face it) in front of the camera, lined up with an interface window, and turns its turntable.</summary>
/// <remarks>
/// The renderer draws one camera and the screen interface over it, so the preview is real scenery placed
/// where the window leaves the screen open; it follows the window through any screen size.
/// </remarks>
public sealed class PreviewStage : Behaviour
{
    /// <summary>The interface window the stage shows through.</summary>
    public RectTransform? Window;

    /// <summary>The camera the stage stands in front of.</summary>
    public Camera? Camera;

    /// <summary>The node turned about its up axis.</summary>
    public Node? Turntable;

    /// <summary>Distance from the camera, in world units.</summary>
    public float Distance = 4f;

    /// <summary>World height of the stage's content at scale 1, fitted to the window's height.</summary>
    public float ContentHeight = 2.4f;

    /// <summary>Degrees per second of the turntable, in real time so a paused game still turns it.</summary>
    public float Spin = 40f;

    [NonSerialized]
    private readonly Vector3[] _corners = new Vector3[4];

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Window == null || Camera == null || World.Screen.Height <= 0)
        {
            return;
        }

        Window.GetWorldCorners(_corners);
        var centre = new Vector2((_corners[0].X + _corners[2].X) / 2f, (_corners[0].Y + _corners[2].Y) / 2f);
        float heightPx = MathF.Abs(_corners[1].Y - _corners[0].Y);
        Ray ray = Camera.ScreenPointToRay(centre);
        float worldPerPx = 2f * Distance * MathF.Tan(Camera.FieldOfView * MathUtil.Deg2Rad / 2f) / World.Screen.Height;

        Node.Position = ray.Origin + (ray.Direction * Distance);
        Node.LocalScale = new Vector3(heightPx * worldPerPx / ContentHeight);
        if (Turntable != null)
        {
            Turntable.LocalRotation *= MathUtil.Euler(0f, Spin * Time.UnscaledDeltaTime, 0f);
        }
    }
}
