namespace Wavefire.Platform.Scene;

public sealed partial class Node
{
    /// <summary>The parent node, or null for a root.</summary>
    public Node? Parent => _parent;

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/>.</summary>
    public Node GetChild(int index) => _children[index];

    /// <summary>The topmost ancestor (this node for a root).</summary>
    public Node Root
    {
        get
        {
            Node n = this;
            while (n._parent != null)
            {
                n = n._parent;
            }

            return n;
        }
    }

    /// <summary>Creates a child node at the parent's origin (local pose identity).</summary>
    public Node AddChild(string name, bool active = true)
    {
        var child = new Node(World, name, active);
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>The first direct child named exactly <paramref name="childName"/>, or null.</summary>
    /// <remarks>A path with '/' walks down one level per segment.</remarks>
    public Node? Find(string childName)
    {
        ArgumentNullException.ThrowIfNull(childName);
        if (childName.Contains('/', StringComparison.Ordinal))
        {
            Node? n = this;
            foreach (string part in childName.Split('/'))
            {
                n = n?.FindDirect(part);
            }

            return n;
        }

        return FindDirect(childName);
    }

    /// <summary>The first node named exactly <paramref name="name"/> in a depth-first search of this node and its descendants, self first, active or not; null when there is none.</summary>
    public Node? FindInDescendants(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Name == name)
        {
            return this;
        }

        foreach (Node child in Children)
        {
            if (child.FindInDescendants(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private Node? FindDirect(string childName)
    {
        foreach (Node c in _children)
        {
            if (c.Name == childName)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>True when this node is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Node other)
    {
        for (Node? n = this; n != null; n = n._parent)
        {
            if (n == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The index of this node among its siblings.</summary>
    public int GetSiblingIndex() => _parent != null ? _parent._children.IndexOf(this) : World.RootIndex(this);

    /// <summary>Moves this node to <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            return;
        }

        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
        _parent.TreeChanged();
    }

    /// <summary>Re-parents the node; null makes it a root of the current scene.</summary>
    /// <param name="parent">The new parent, or null.</param>
    /// <param name="keepWorldPose">Keep the world pose (true) or the local pose (false).</param>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == _parent || !IsAlive)
        {
            return;
        }

        if (parent != null && (parent.IsChildOf(this) || parent.World != World))
        {
            throw new InvalidOperationException($"{this} cannot become a child of {parent}");
        }

        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;

        if (_parent != null)
        {
            _parent.TreeChanged();
            _parent._children.Remove(this);
        }
        else
        {
            World.RemoveRoot(this);
        }

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            IsKept = false;
            TreeChanged();
        }
        else
        {
            World.AddRoot(this);
        }

        if (keepWorldPose)
        {
            SetWorldPose(pos, rot, scale);
        }
        else
        {
            MarkDirty();
        }

        RefreshActive();
        ParentChanged();
    }

    /// <summary>Tells every component of the subtree that the chain of ancestors above it changed.</summary>
    private void ParentChanged()
    {
        foreach (Component c in _components)
        {
            c.ParentChanged();
        }

        foreach (Node child in _children)
        {
            child.ParentChanged();
        }
    }

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 lossyScale)
    {
        Vector3 parentScale = _parent?.LossyScale ?? Vector3.One;
        _localScale = new Vector3(
            SafeDivide(lossyScale.X, parentScale.X),
            SafeDivide(lossyScale.Y, parentScale.Y),
            SafeDivide(lossyScale.Z, parentScale.Z));
        Rotation = rotation;
        Position = position;
    }

    private static float SafeDivide(float a, float b) => b == 0 ? a : a / b;
}
