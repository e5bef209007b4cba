using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform;

public sealed partial class World
{
    private readonly List<Node> _doomedNodes = [];
    private readonly List<Component> _doomedComponents = [];
    private readonly List<(Node Node, long AtTicks)> _timedDestroys = [];
    private readonly List<Component> _destroyScratch = [];

    /// <summary>Destroys a node and its subtree; it reads as gone at once and leaves the tree at the end of the frame.</summary>
    public void Destroy(Node? node)
    {
        if (node == null || !node.IsAlive)
        {
            return;
        }

        node.MarkDestroyed();
        _doomedNodes.Add(node);
    }

    /// <summary>Destroys a node after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Destroy(Node? node, float delaySeconds)
    {
        if (node == null)
        {
            return;
        }

        if (delaySeconds <= 0)
        {
            Destroy(node);
            return;
        }

        _timedDestroys.Add((node, Time.ScaledTicks + GameTime.ToTicks(delaySeconds)));
    }

    /// <summary>Removes one component; the node and its other components stay.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || !component.IsAlive)
        {
            return;
        }

        component.IsAlive = false;
        _doomedComponents.Add(component);
    }

    /// <summary>Keeps a root node (and its subtree) when the scene is replaced.</summary>
    public void KeepAcrossLoads(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Node root = node.Root;
        root.IsKept = true;
    }

    /// <summary>Destroys every node, kept ones too, and runs their destroy hooks (the program is closing).</summary>
    public void Shutdown()
    {
        foreach (Node root in _roots.ToArray())
        {
            Destroy(root);
        }

        FlushDestroyed();
    }

    private void EndOfFrame()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.ScaledTicks >= _timedDestroys[i].AtTicks)
            {
                Destroy(_timedDestroys[i].Node);
                _timedDestroys.RemoveAt(i);
            }
        }

        FlushDestroyed();
        Scenes.EndOfFrame();
        Lifecycle.Compact();
    }

    internal void FlushDestroyed()
    {
        while (_doomedNodes.Count > 0 || _doomedComponents.Count > 0)
        {
            for (int i = 0; i < _doomedComponents.Count; i++)
            {
                Component c = _doomedComponents[i];
                c.Node.DetachComponent(c);
                Lifecycle.Destroyed(c);
            }

            _doomedComponents.Clear();

            for (int i = 0; i < _doomedNodes.Count; i++)
            {
                Node n = _doomedNodes[i];
                n.RefreshActive();
                _destroyScratch.Clear();
                n.CollectAll(_destroyScratch);
                foreach (Component c in _destroyScratch)
                {
                    Lifecycle.Destroyed(c);
                }

                if (n.Parent != null)
                {
                    n.DetachFromParent();
                }
                else
                {
                    RemoveRoot(n);
                }
            }

            _doomedNodes.Clear();
        }
    }
}
