namespace Wavefire.Platform.Resources;

/// <summary>A node and its subtree as a JSON file describes it: the form maps and other node trees take.</summary>
/// <remarks>
/// Keys are camel case ("name", "tag", "layer", "active", "position", "rotation" in Euler degrees,
/// "scale", "components", "children"); vectors are arrays of numbers. Missing keys keep the defaults below.
/// </remarks>
public sealed class NodeTreeAsset
{
    /// <summary>The node's name; for the root, null means the file name.</summary>
    public string? Name { get; set; }

    /// <summary>The node's tag.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The node's layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>Whether the node itself is switched on.</summary>
    public bool Active { get; set; } = true;

    /// <summary>The local position.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The local rotation in Euler degrees.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>The local scale.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>The node's components in order.</summary>
    public List<ComponentDescription> Components { get; set; } = [];

    /// <summary>The child nodes in order.</summary>
    public List<NodeTreeAsset> Children { get; set; } = [];
}
