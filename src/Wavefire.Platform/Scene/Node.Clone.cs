namespace Wavefire.Platform.Scene;

public sealed partial class Node
{
    /// <summary>Copies this subtree with every component and field value; the copy has the same name.</summary>
    /// <param name="parent">The parent of the copy, or null for a root; a copy of an inactive node is inactive.</param>
    public Node Clone(Node? parent = null) => Cloner.Clone(this, parent, null);

    /// <summary>Copies this subtree and places the copy at a world pose.</summary>
    public Node Clone(Vector3 position, Quaternion rotation, Node? parent = null)
        => Cloner.Clone(this, parent, (position, rotation));
}
