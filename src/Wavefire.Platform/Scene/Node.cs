namespace Wavefire.Platform.Scene;

/// <summary>A scene object: a named, tagged node with a pose, children and components.</summary>
/// <remarks>Hierarchy, transform and component access live in partial files by concern.</remarks>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Node? _parent;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private int _treeVersion;

    /// <summary>Creates a root node in <paramref name="world"/>.</summary>
    /// <param name="world">The world that owns the node.</param>
    /// <param name="name">The node's name; compared exactly and case-sensitively.</param>
    /// <param name="active">Whether the node starts active (hooks run at once when it is).</param>
    public Node(World world, string name = "Node", bool active = true)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        _clock = world.Poses;
        Name = name;
        _activeSelf = active;
        _activeInHierarchy = active && !world.IsBuilding;
        world.AddRoot(this);
    }

    /// <summary>The world this node lives in.</summary>
    public World World { get; }

    /// <summary>The node's name.</summary>
    public string Name { get; set; }

    /// <summary>The node's tag; "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The node's physics and rendering layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < Layers.Count ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    private int _layer;

    /// <summary>Set once a collider is attached: moves are then reported to physics, for ray casts.</summary>
    internal bool HasCollider;

    /// <summary>False once the node has been destroyed (at once, though it leaves the tree at the end of the frame).</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True when this root node survives scene loads.</summary>
    public bool IsKept { get; internal set; }

    /// <summary>Whether the node itself is switched on.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the node and all its ancestors are switched on.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Switches the node on or off; behaviours below it get their activation hooks.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || !IsAlive)
        {
            return;
        }

        _activeSelf = value;
        TreeChanged();
        RefreshActive();
    }

    /// <summary>Moves whenever this subtree's nodes, their order, activity, components or components' states may have changed.</summary>
    /// <remarks>An interface keeps what it gathered from its subtree until this moves.</remarks>
    internal int TreeVersion => _treeVersion;

    /// <summary>Moves the tree version of this node and of every ancestor.</summary>
    internal void TreeChanged()
    {
        for (Node? n = this; n != null; n = n._parent)
        {
            n._treeVersion++;
        }
    }

    /// <summary>A node's description in log lines: its name and type.</summary>
    public override string ToString() => $"{Name} (Node)";

    internal void RefreshActive()
    {
        bool shouldBe = _activeSelf && (_parent?._activeInHierarchy ?? !World.IsBuilding) && IsAlive;
        if (shouldBe == _activeInHierarchy)
        {
            return;
        }

        World.Lifecycle.ChangeActive(this, shouldBe);
    }

    /// <summary>Sets the cached hierarchy state of this subtree and gathers the components whose state changed.</summary>
    internal void PropagateActive(bool active, List<Component> changed)
    {
        _activeInHierarchy = active;
        changed.AddRange(_components);
        foreach (Node child in _children)
        {
            if (child._activeSelf && child._activeInHierarchy != active && (!active || child.IsAlive))
            {
                child.PropagateActive(active, changed);
            }
        }
    }

    /// <summary>Gathers every component of this subtree, whatever its state.</summary>
    internal void CollectAll(List<Component> all)
    {
        all.AddRange(_components);
        foreach (Node child in _children)
        {
            child.CollectAll(all);
        }
    }

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void MarkDestroyed()
    {
        IsAlive = false;
        foreach (Component c in _components)
        {
            c.IsAlive = false;
        }

        foreach (Node child in _children)
        {
            child.MarkDestroyed();
        }
    }
}
