namespace Wavefire.Platform.Scene;

public sealed partial class Node
{
    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component of type <typeparamref name="T"/>; on an active node a behaviour's hooks run at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component of the given type, which needs a public parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type)
            ?? throw new ArgumentException($"{type} cannot be created", nameof(type)));
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"{this} is destroyed");
        }

        c.Node = this;
        _components.Add(c);
        TreeChanged();
        c.Attached();
        if (_activeInHierarchy)
        {
            World.Lifecycle.ComponentAdded(c);
        }
    }

    internal void DetachComponent(Component c) => _components.Remove(c);

    /// <summary>The first component on this node that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> with every live <typeparamref name="T"/> on this node.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (Component c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>Every live <typeparamref name="T"/> on this node.</summary>
    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first <typeparamref name="T"/> on this node, then on its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (Node? n = this; n != null; n = n._parent)
        {
            T? t = n.GetComponent<T>();
            if (t != null)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first <typeparamref name="T"/> depth first, this node first.</summary>
    /// <param name="includeInactive">Also search nodes that are not active in the hierarchy.</param>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        T? t = GetComponent<T>();
        if (t != null)
        {
            return t;
        }

        foreach (Node child in _children)
        {
            t = child.GetComponentInChildren<T>(includeInactive);
            if (t != null)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> in this subtree, depth first, this node first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(list);
        foreach (Node child in _children)
        {
            child.CollectInChildren(list, includeInactive);
        }
    }
}
