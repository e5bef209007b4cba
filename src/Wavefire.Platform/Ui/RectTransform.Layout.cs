using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

public sealed partial class RectTransform
{
    [NonSerialized]
    private Rect _laidOutParentRect;

    [NonSerialized]
    private Node? _laidOutParent;

    [NonSerialized]
    private bool _laidOut;

    /// <summary>Maps a screen point (pixels, origin bottom left) onto the rect's plane in local units.</summary>
    /// <remarks>World-space canvases are seen through the main camera; false when there is none or the plane is edge-on or behind.</remarks>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        Canvas? canvas = Canvas;
        if (canvas == null || !Matrix4x4.Invert(Node.LocalToWorld, out Matrix4x4 inverse))
        {
            return false;
        }

        Vector3 origin;
        Vector3 direction;
        bool overlay = canvas.RenderMode == CanvasRenderMode.ScreenOverlay;
        if (overlay)
        {
            origin = new Vector3(screen, 0f);
            direction = Vector3.UnitZ;
        }
        else
        {
            Camera? camera = Camera.Main(World);
            if (camera == null)
            {
                return false;
            }

            Ray ray = camera.ScreenPointToRay(screen);
            origin = ray.Origin;
            direction = ray.Direction;
        }

        Vector3 o = Vector3.Transform(origin, inverse);
        Vector3 d = Vector3.TransformNormal(direction, inverse);
        if (MathF.Abs(d.Z) < 1e-9f)
        {
            return false;
        }

        float t = -o.Z / d.Z;
        if (!overlay && t < 0f)
        {
            return false;
        }

        local = new Vector2(o.X + (d.X * t), o.Y + (d.Y * t));
        return true;
    }

    /// <summary>Whether a screen point (pixels, origin bottom left) falls inside the rect.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => TryScreenToLocal(screen, out Vector2 local) && Rect.Contains(local);

    /// <summary>Keeps the anchored position when the parent rect changed since the last layout, and returns the rect.</summary>
    internal Rect Layout(Rect parent)
    {
        if (_laidOut && _laidOutParent == Node.Parent && _laidOutParentRect != parent)
        {
            Vector3 local = Node.LocalPosition;
            Vector2 anchored = new Vector2(local.X, local.Y) - AnchorReference(_laidOutParentRect);
            Vector2 xy = AnchorReference(parent) + anchored;
            Node.LocalPosition = new Vector3(xy.X, xy.Y, local.Z);
        }

        RememberLayout(parent);
        return RectIn(parent);
    }

    private void RememberLayout(Rect parent)
    {
        _laidOut = true;
        _laidOutParent = Node.Parent;
        _laidOutParentRect = parent;
    }
}
