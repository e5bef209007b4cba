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

    /// <summary>A soft dark disc on the floor under <paramref name="owner"/>.</summary>
    public static void Shadow(Node owner, float diameter)
    {
        Node shadow = owner.AddChild("Shadow");
        shadow.LocalPosition = new Vector3(0, 0.02f, 0);
        shadow.LocalRotation = MathUtil.Euler(new Vector3(90f, 0, 0));
        shadow.LocalScale = new Vector3(diameter, diameter, 1f);
        SpriteRenderer sprite = shadow.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.Circle;
        sprite.Color = new Color(0.05f, 0.1f, 0.05f, 0.28f);
    }
}
