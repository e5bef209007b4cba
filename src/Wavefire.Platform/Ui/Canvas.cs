using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

/// <summary>The root of an interface: its graphics are the ones in its node's subtree, drawn in hierarchy order.</summary>
/// <remarks>
/// A screen-overlay canvas puts its node at the screen centre every frame with a uniform scale of
/// <see cref="ScaleFactor"/>, so the world position of every interface node below it is in screen
/// pixels (origin bottom left, y up), the same space as the camera's world-to-screen points. Its rect,
/// in its own units, is the screen divided by the scale factor: 1920 × 1080 on any 16:9 screen.
/// A node below that carries another canvas belongs to that canvas instead.
/// </remarks>
public sealed class Canvas : Component
{
    [NonSerialized]
    private readonly List<Graphic> _gathered = [];

    [NonSerialized]
    private int _gatheredVersion = -1;

    private int _sortOrder;
    private bool _layoutStale = true;
    private Rect _laidOutRect;

    /// <summary>Screen overlay (the default) or world space.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenOverlay;

    /// <summary>Canvases with a higher order are drawn later and are hit first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (Node != null)
            {
                World.Ui.CanvasOrderChanged();
            }
        }
    }

    /// <summary>The screen size the layout was made for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 scales with the screen width, 1 with its height; values between blend the two in log space.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>The size of a world-space canvas's rect in its node's local units.</summary>
    public Vector2 WorldSize { get; set; } = new(100, 100);

    /// <summary>Screen pixels per canvas unit of a screen-overlay canvas (1 for world space).</summary>
    public float ScaleFactor
    {
        get
        {
            if (RenderMode != CanvasRenderMode.ScreenOverlay)
            {
                return 1f;
            }

            float w = MathF.Log2(World.Screen.Width / MathF.Max(1f, ReferenceResolution.X));
            float h = MathF.Log2(World.Screen.Height / MathF.Max(1f, ReferenceResolution.Y));
            float t = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, w + ((h - w) * t));
        }
    }

    /// <summary>The canvas's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (RenderMode != CanvasRenderMode.ScreenOverlay)
            {
                return WorldSize;
            }

            float s = ScaleFactor;
            return new Vector2(World.Screen.Width / s, World.Screen.Height / s);
        }
    }

    /// <summary>The canvas's rect in its node's local space, centred on the node.</summary>
    public Rect LocalRect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        }
    }

    /// <summary>Fills <paramref name="graphics"/> (cleared first) with this canvas's active, enabled graphics in draw order.</summary>
    /// <remarks>
    /// Depth first, a node before its children; inactive subtrees and nodes with their own canvas are
    /// skipped. The list is gathered again only after the subtree changed, since a crowd's bars are
    /// drawn every frame and hardly ever change shape.
    /// </remarks>
    public void CollectGraphics(List<Graphic> graphics)
    {
        ArgumentNullException.ThrowIfNull(graphics);
        graphics.Clear();
        if (!IsActiveAndEnabled)
        {
            return;
        }

        int version = Node.TreeVersion;
        if (version != _gatheredVersion)
        {
            _gathered.Clear();
            Collect(Node, _gathered);
            _gatheredVersion = version;
        }

        graphics.AddRange(_gathered);
    }

    /// <summary>Puts a screen-overlay canvas's node at the screen centre with the current scale factor.</summary>
    internal void Place()
    {
        if (RenderMode != CanvasRenderMode.ScreenOverlay)
        {
            return;
        }

        // Only write what changed, so an unchanged screen does not dirty every interface pose each frame.
        float s = ScaleFactor;
        var centre = new Vector3(World.Screen.Width / 2f, World.Screen.Height / 2f, 0f);
        if (Node.Position != centre)
        {
            Node.Position = centre;
        }

        if (Node.Rotation != Quaternion.Identity)
        {
            Node.Rotation = Quaternion.Identity;
        }

        Vector3 parentScale = Node.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(s / parentScale.X, s / parentScale.Y, s / parentScale.Z);
        if (Node.LocalScale != scale)
        {
            Node.LocalScale = scale;
        }
    }

    /// <summary>Asks for this canvas to be laid out again in the next interface pass.</summary>
    internal void MarkLayoutStale() => _layoutStale = true;

    /// <summary>True, once, when the canvas needs laying out for <paramref name="rect"/>: something in it changed, or its own rect did.</summary>
    internal bool TakeLayout(Rect rect)
    {
        if (!_layoutStale && rect == _laidOutRect)
        {
            return false;
        }

        _layoutStale = false;
        _laidOutRect = rect;
        return true;
    }

    internal override void Attached() => World.Ui.Add(this);

    internal override void Detached() => World.Ui.Remove(this);

    internal override void ActiveChanged()
    {
        _layoutStale = true;
        if (IsActiveAndEnabled)
        {
            Place();
        }
    }

    private void Collect(Node node, List<Graphic> graphics)
    {
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsAlive && g.Enabled)
            {
                graphics.Add(g);
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Node child = node.GetChild(i);
            if (child.ActiveInHierarchy && child.IsAlive && child.GetComponent<Canvas>() == null)
            {
                Collect(child, graphics);
            }
        }
    }
}
