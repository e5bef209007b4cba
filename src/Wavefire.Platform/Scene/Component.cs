namespace Wavefire.Platform.Scene;

/// <summary>Something attached to a <see cref="Node"/>: a behaviour, a collider, a renderer, an interface element.</summary>
/// <remarks>
/// Subclasses need a public parameterless constructor so that cloning can make them. Fields marked
/// <see cref="NonSerializedAttribute"/> are runtime state and are not copied by clones.
/// </remarks>
public abstract class Component
{
    private bool _enabled = true;
    private bool _alive = true;

    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The world of the node.</summary>
    public World World => Node.World;

    /// <summary>The node's name.</summary>
    public string Name => Node.Name;

    /// <summary>False once this component or its node has been destroyed.</summary>
    public bool IsAlive
    {
        get => _alive;
        internal set
        {
            _alive = value;
            Node?.TreeChanged();
        }
    }

    /// <summary>Whether the component is switched on; a disabled behaviour gets no ticks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Node?.TreeChanged();
            if (Node != null && IsAlive)
            {
                World.Lifecycle.EnabledChanged(this);
            }
        }
    }

    /// <summary>True when alive, enabled and on a node that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsAlive && _enabled && Node.ActiveInHierarchy;

    /// <summary>The first <typeparamref name="T"/> on the same node.</summary>
    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    /// <summary>The first <typeparamref name="T"/> on the node or its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class => Node.GetComponentInParent<T>();

    /// <summary>The first <typeparamref name="T"/> in the node's subtree, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetComponentInChildren<T>(includeInactive);

    /// <summary>A component's description in log lines: its node's name and its type.</summary>
    public override string ToString() => Node == null ? GetType().Name : $"{Node.Name} ({GetType().Name})";

    /// <summary>Called once when the component is attached to its node (also for clones).</summary>
    internal virtual void Attached()
    {
    }

    /// <summary>Called once when the component leaves the world (destroyed or its node destroyed).</summary>
    internal virtual void Detached()
    {
    }

    /// <summary>Called when the node or one of its ancestors moved to another parent.</summary>
    internal virtual void ParentChanged()
    {
    }

    /// <summary>Called when <see cref="IsActiveAndEnabled"/> may have changed.</summary>
    internal virtual void ActiveChanged()
    {
    }
}
