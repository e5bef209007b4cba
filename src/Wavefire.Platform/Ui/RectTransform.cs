using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

/// <summary>An interface node's rectangle: anchors in the parent's rect, a pivot and a size.</summary>
/// <remarks>
/// The node's local position, rotation and scale stay authoritative (tweens and game code move
/// interface nodes through the node); the anchored position is derived from them:
/// localPosition.xy = anchorReference + anchoredPosition, where anchorReference = parent rect min +
/// parent size × (anchorMin + (anchorMax − anchorMin) × pivot). Width = parent width × (anchorMax.x −
/// anchorMin.x) + sizeDelta.x, and likewise for height. The parent rect is the parent node's rect, or
/// the canvas's rect when the parent has none. Changing anchors or pivot keeps the anchored position,
/// and when the parent rect changes (the screen was resized) the frame's layout keeps it too.
/// </remarks>
public sealed partial class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);

    /// <summary>The parent-rect fraction the lower-left corner is anchored to.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            Vector2 anchored = AnchoredPosition;
            _anchorMin = value;
            AnchoredPosition = anchored;
            MarkLayoutStale();
        }
    }

    /// <summary>The parent-rect fraction the upper-right corner is anchored to.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            Vector2 anchored = AnchoredPosition;
            _anchorMax = value;
            AnchoredPosition = anchored;
            MarkLayoutStale();
        }
    }

    /// <summary>The point of the rect, as a fraction of its size, that sits at the node's position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            Vector2 anchored = AnchoredPosition;
            _pivot = value;
            AnchoredPosition = anchored;
            MarkLayoutStale();
        }
    }

    /// <summary>The size added to the anchored span of the parent (the plain size when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            MarkLayoutStale();
        }
    }

    /// <summary>The pivot's position relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Vector3 local = Node.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference(ParentRect());
        }
        set
        {
            Rect parent = ParentRect();
            Vector3 local = Node.LocalPosition;
            Vector2 xy = AnchorReference(parent) + value;
            Node.LocalPosition = new Vector3(xy.X, xy.Y, local.Z);
            RememberLayout(parent);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            Vector2 offset = value - OffsetMin;
            Vector2 anchored = AnchoredPosition;
            _sizeDelta -= offset;
            AnchoredPosition = anchored + (offset * (Vector2.One - _pivot));
            MarkLayoutStale();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            Vector2 offset = value - OffsetMax;
            Vector2 anchored = AnchoredPosition;
            _sizeDelta += offset;
            AnchoredPosition = anchored + (offset * _pivot);
            MarkLayoutStale();
        }
    }

    /// <summary>The rect in the node's local space, relative to the pivot (the pivot is at the origin).</summary>
    public Rect Rect
    {
        get
        {
            Canvas? own = Node.GetComponent<Canvas>();
            return own != null ? own.LocalRect : RectIn(ParentRect());
        }
    }

    /// <summary>The nearest canvas on this node or above it.</summary>
    public Canvas? Canvas => Node.GetComponentInParent<Canvas>();

    /// <summary>Anchors to the parent's corners with no offsets, so the rect fills the parent.</summary>
    public void StretchToParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        MarkLayoutStale();
    }

    /// <summary>Sets the rect's size in the parent's units, keeping the anchors and the pivot's position.</summary>
    public void SetSize(Vector2 size)
    {
        _sizeDelta = size - (ParentRect().Size * (_anchorMax - _anchorMin));
        MarkLayoutStale();
    }

    /// <summary>Writes the four corners in world space: bottom left, top left, top right, bottom right.</summary>
    /// <remarks>For a screen-overlay canvas world space is screen pixels, origin bottom left, y up.</remarks>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("four corners are needed", nameof(corners));
        }

        Rect r = Rect;
        Matrix4x4 m = Node.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0f), m);
    }

    /// <summary>The rect's parent rect: the parent's rect, else its canvas's rect, else empty.</summary>
    internal Rect ParentRect()
    {
        Node? parent = Node.Parent;
        if (parent == null)
        {
            return default;
        }

        RectTransform? parentRect = parent.GetComponent<RectTransform>();
        if (parentRect != null)
        {
            return parentRect.Rect;
        }

        return parent.GetComponentInParent<Canvas>()?.LocalRect ?? default;
    }

    internal override void Attached() => MarkLayoutStale();

    internal override void Detached() => MarkLayoutStale();

    internal override void ActiveChanged() => MarkLayoutStale();

    internal override void ParentChanged() => MarkLayoutStale();

    /// <summary>Tells the canvas this rect belongs to that its layout changed.</summary>
    private void MarkLayoutStale() => Canvas?.MarkLayoutStale();

    private Rect RectIn(Rect parent)
    {
        Vector2 size = (parent.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    private Vector2 AnchorReference(Rect parent) => parent.Min + (parent.Size * (_anchorMin + ((_anchorMax - _anchorMin) * _pivot)));
}
