using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

/// <summary>Canvases, pointer input and the overlay.</summary>
/// <remarks>
/// Each frame starts with the interface pass: screen-overlay canvases are placed and laid out, then
/// the pointer events queued since the last frame are handled in order, so clicks and drags reach
/// the game before any of its hooks run, also while time is paused. A canvas is laid out only when
/// something in it changed (a rect's anchors or size, a node shown or moved into it) or its own rect
/// did (the screen was resized): a thousand health bars that only slide about cost nothing here.
/// </remarks>
public sealed partial class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<Joystick> _joysticks = [];
    private readonly List<SafeArea> _safeAreas = [];
    private readonly List<Canvas?> _safeAreaCanvases = [];
    private readonly List<Graphic> _scratch = [];
    private readonly HashSet<string> _shortcutsQueued = new(StringComparer.Ordinal);
    private readonly HashSet<string> _shortcuts = new(StringComparer.Ordinal);
    private bool _sortDirty;
    private bool _backQueued;

    internal UiSystem(World world)
    {
        _world = world;
    }

    /// <summary>Every live canvas in draw order: by <see cref="Canvas.SortOrder"/>, then creation order.</summary>
    /// <remarks>
    /// The renderer skips canvases that are not active and enabled, draws the world-space ones in its
    /// 3D pass and the screen overlays afterwards, in this order.
    /// </remarks>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            EnsureSorted();
            return _sorted;
        }
    }

    /// <summary>Every live stick, in creation order.</summary>
    public IReadOnlyList<Joystick> Joysticks => _joysticks;

    /// <summary>The kind of device the player used last; prompts follow it. The host sets it.</summary>
    public InputDevice LastDevice { get; set; }

    /// <summary>The controls table the host publishes and the rebind requests the game makes.</summary>
    public ControlBoard Controls { get; } = new();

    /// <summary>True during the frame after the player asked to pause or go back (Esc, a pad's Start).</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The shortcut name <see cref="PressBack"/> also presses, so content can bind pause or back like any key.</summary>
    public const string BackShortcut = "Back";

    /// <summary>Asks for pause or back; the game sees <see cref="BackPressed"/> and the <see cref="BackShortcut"/> shortcut during the next frame.</summary>
    public void PressBack()
    {
        _backQueued = true;
        _shortcutsQueued.Add(BackShortcut);
    }

    /// <summary>Asks for a named shortcut (a key or pad button the host maps, such as "Reload"); the game sees it during the next frame.</summary>
    public void PressShortcut(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _shortcutsQueued.Add(name);
    }

    /// <summary>True during the frame after the shortcut named <paramref name="name"/> was pressed.</summary>
    public bool ShortcutPressed(string name) => _shortcuts.Contains(name);

    /// <summary>The immediate-mode labels of this frame.</summary>
    public OverlayGui Overlay { get; } = new();

    /// <summary>The first stick active in the hierarchy with the given role, or null.</summary>
    public Joystick? Stick(StickRole role)
    {
        foreach (Joystick j in _joysticks)
        {
            if (j.Role == role && j.IsActiveAndEnabled)
            {
                return j;
            }
        }

        return null;
    }

    internal void BeginFrame()
    {
        BackPressed = _backQueued;
        _backQueued = false;
        _shortcuts.Clear();
        _shortcuts.UnionWith(_shortcutsQueued);
        _shortcutsQueued.Clear();
        EnsureSorted();
        ResolveSafeAreas();
        foreach (Canvas canvas in _sorted)
        {
            if (canvas.IsActiveAndEnabled)
            {
                canvas.Place();
                FitSafeAreas(canvas);
                Rect rect = canvas.LocalRect;
                if (canvas.TakeLayout(rect))
                {
                    LayOut(canvas.Node, rect, rect);
                }
            }
        }

        HandlePointerEvents();
        CheckFocus();
    }

    internal void BeginOverlay() => Overlay.Clear();

    internal void Add(Canvas canvas)
    {
        _canvases.Add(canvas);
        _sortDirty = true;
    }

    internal void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _sortDirty = true;
    }

    internal void Add(Joystick joystick) => _joysticks.Add(joystick);

    internal void Remove(Joystick joystick) => _joysticks.Remove(joystick);

    internal void Add(SafeArea area) => _safeAreas.Add(area);

    internal void Remove(SafeArea area) => _safeAreas.Remove(area);

    internal void CanvasOrderChanged() => _sortDirty = true;

    /// <summary>Finds once per pass the canvas each active safe area sits in, so a thousand health-bar canvases do not each walk every safe area's ancestors.</summary>
    /// <remarks>Placing and laying out canvases moves rects but never reparents or switches nodes, so what is found holds for the whole pass.</remarks>
    private void ResolveSafeAreas()
    {
        _safeAreaCanvases.Clear();
        foreach (SafeArea area in _safeAreas)
        {
            _safeAreaCanvases.Add(area.IsActiveAndEnabled ? area.Node.GetComponentInParent<Canvas>() : null);
        }
    }

    private void FitSafeAreas(Canvas canvas)
    {
        for (int i = 0; i < _safeAreas.Count; i++)
        {
            if (_safeAreaCanvases[i] == canvas)
            {
                _safeAreas[i].Fit(canvas);
            }
        }
    }

    private static void LayOut(Node node, Rect parentRect, Rect canvasRect)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            Node child = node.GetChild(i);
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() != null)
            {
                continue;
            }

            RectTransform? rect = child.GetComponent<RectTransform>();
            LayOut(child, rect?.Layout(parentRect) ?? canvasRect, canvasRect);
        }
    }

    /// <summary>Stable insertion sort by sort order, so equal orders keep creation order without allocating.</summary>
    private void EnsureSorted()
    {
        if (!_sortDirty)
        {
            return;
        }

        _sorted.Clear();
        foreach (Canvas canvas in _canvases)
        {
            int i = _sorted.Count;
            while (i > 0 && _sorted[i - 1].SortOrder > canvas.SortOrder)
            {
                i--;
            }

            _sorted.Insert(i, canvas);
        }

        _sortDirty = false;
    }
}
