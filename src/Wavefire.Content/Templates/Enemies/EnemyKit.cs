using Wavefire.Content.Animation;
using Wavefire.Content.Templates.Character;
using Wavefire.Platform.Animation;

namespace Wavefire.Content.Templates.Enemies;

/// <summary>Primitives the enemy models share, on top of the character's parts: the animated model node, limbs between two points, glowing eyes.</summary>
internal static class EnemyKit
{
    /// <summary>The "Model" child of <paramref name="root"/>, posed by an animator running <paramref name="controller"/>.</summary>
    public static Node Model(Node root, AnimationController controller)
    {
        ArgumentNullException.ThrowIfNull(root);
        Node model = root.AddChild("Model");
        model.AddComponent<Animator>().Controller = controller;
        return model;
    }

    /// <summary>A skinned capsule of <paramref name="thickness"/> from <paramref name="from"/> to <paramref name="to"/> in <paramref name="parent"/>'s space.</summary>
    public static SkinnedMeshRenderer Limb(Node parent, string name, Vector3 from, Vector3 to, float thickness, Material material)
    {
        Vector3 along = to - from;
        float length = along.Length();
        SkinnedMeshRenderer ren = Parts.Body(parent, name, PrimitiveShape.Capsule, (from + to) * 0.5f, new Vector3(thickness, length * 0.5f, thickness), material);
        ren.Node.LocalRotation = RigMath.FromTo(Vector3.UnitY, along / length);
        return ren;
    }

    /// <summary>A skinned box turned by <paramref name="euler"/> degrees.</summary>
    public static SkinnedMeshRenderer Plate(Node parent, string name, Vector3 position, Vector3 scale, Material material, Vector3 euler)
    {
        SkinnedMeshRenderer ren = Parts.Body(parent, name, PrimitiveShape.Cube, position, scale, material);
        ren.Node.LocalRotation = MathUtil.Euler(euler);
        return ren;
    }

    /// <summary>An unlit material of exactly <paramref name="color"/> with a little glow on top, so hues stay true instead of washing out to white.</summary>
    public static Material Glow(string name, Color color) =>
        new(name, color) { Emission = new Color(color.R * 0.25f, color.G * 0.25f, color.B * 0.25f, 0f), Unlit = true };

    /// <summary>A pair of glowing eyes mirrored about x = 0.</summary>
    public static void Eyes(Node parent, PrimitiveShape shape, Vector3 right, Vector3 size, Material glow)
    {
        Parts.Prop(parent, "EyeL", shape, right with { X = -right.X }, size, glow);
        Parts.Prop(parent, "EyeR", shape, right, size, glow);
    }
}
