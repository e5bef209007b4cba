using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>A screen marker that stands at the edge of its parent's rect in the direction of a world target the camera cannot show, and hides while it can.</summary>
/// <remarks>
/// The parent's rect is the visible part of the screen (the strip above the advert banner), so a target
/// under the banner counts as out of view too. A target behind the camera is pointed at from the
/// opposite side, as a projection through the camera mirrors it.
/// </remarks>
public class EdgeMarker : MyBehaviour
{
    /// <summary>The world object marked; none hides the marker.</summary>
    public Node? Target;

    /// <summary>The camera that sees the world targets.</summary>
    public Camera? ThisCam;

    /// <summary>What shows while the target is out of view: the badge and the pointer.</summary>
    public Node? Look;

    /// <summary>Turned about the screen's normal so that its x axis points at the target.</summary>
    public Node? Pointer;

    /// <summary>How far inside the parent's edges the marker's centre stands, in canvas units.</summary>
    public float Margin = 70f;

    /// <summary>True while the target is out of view and the marker shows where it is.</summary>
    public bool Showing => Look != null && Look.ActiveSelf;

    /// <summary>True while the target is active and the camera shows it inside the parent's rect.</summary>
    public bool TargetInView { get; private set; }

    /// <inheritdoc/>
    protected override void OnLateFrame() => Place();

    /// <inheritdoc/>
    protected override void OnDeactivate() => Show(false);

    private void Place()
    {
        TargetInView = false;
        RectTransform? area = Node.Parent?.GetComponent<RectTransform>();
        if (Target is not { ActiveInHierarchy: true } target || ThisCam == null || area == null)
        {
            Show(false);
            return;
        }

        Vector3 pixel = ThisCam.WorldToScreenPoint(target.Position);
        if (!area.TryScreenToLocal(new Vector2(pixel.X, pixel.Y), out Vector2 local))
        {
            Show(false);
            return;
        }

        Rect rect = area.Rect;
        bool ahead = pixel.Z > 0f;
        TargetInView = ahead && rect.Contains(local);
        Vector2 d = local - rect.Center;
        if (!ahead)
        {
            d = -d;
        }

        Vector2 half = Vector2.Max((rect.Size / 2f) - new Vector2(Margin), Vector2.Zero);
        if (TargetInView || d.LengthSquared() < 1e-6f)
        {
            Show(false);
            return;
        }

        // Out along d until the inner box's nearer edge.
        float tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.PositiveInfinity;
        float ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.PositiveInfinity;
        Vector2 at = rect.Center + (d * MathF.Min(tx, ty));
        Node.LocalPosition = new Vector3(at, 0f);
        Pointer?.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
        Show(true);
    }

    private void Show(bool shown)
    {
        if (Look != null && Look.ActiveSelf != shown)
        {
            Look.SetActive(shown);
        }
    }
}
