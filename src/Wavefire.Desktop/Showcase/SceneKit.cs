using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;

namespace Wavefire.Desktop.Showcase;

/// <summary>Small helpers that make lit primitives for the showcase.</summary>
internal static class SceneKit
{
    /// <summary>A node with a mesh of <paramref name="shape"/>, placed, scaled and coloured.</summary>
    public static Node Prop(World world, Node? parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, float yaw = 0f)
    {
        Node node = parent?.AddChild(name) ?? new Node(world, name);
        node.LocalPosition = position;
        node.LocalScale = scale;
        node.LocalRotation = MathUtil.Euler(new Vector3(0, yaw, 0));
        MeshRenderer mesh = node.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Material = new Material(name, color);
        return node;
    }
}
