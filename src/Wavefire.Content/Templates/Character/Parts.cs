namespace Wavefire.Content.Templates.Character;

/// <summary>Makes the character's primitives: body parts drawn as skinned parts, props as plain meshes.</summary>
internal static class Parts
{
    /// <summary>A pivot with no look of its own, for joints and mounts.</summary>
    public static Node Pivot(Node parent, string name, Vector3 position)
    {
        Node node = parent.AddChild(name);
        node.LocalPosition = position;
        return node;
    }

    /// <summary>A body part: a skinned renderer the animator's bones carry.</summary>
    public static SkinnedMeshRenderer Body(Node parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material)
    {
        Node node = Place(parent, name, position, scale, Vector3.Zero);
        SkinnedMeshRenderer ren = node.AddComponent<SkinnedMeshRenderer>();
        ren.Shape = shape;
        ren.Material = material;
        return ren;
    }

    /// <summary>A prop: a rigid mesh, turned by <paramref name="euler"/> degrees.</summary>
    public static Node Prop(Node parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material, Vector3 euler = default)
    {
        Node node = Place(parent, name, position, scale, euler);
        MeshRenderer ren = node.AddComponent<MeshRenderer>();
        ren.Shape = shape;
        ren.Material = material;
        return node;
    }

    /// <summary>A cylinder lying along +Z: <paramref name="diameter"/> across, <paramref name="length"/> long.</summary>
    public static Node Tube(Node parent, string name, Vector3 centre, float diameter, float length, Material material) =>
        Prop(parent, name, PrimitiveShape.Cylinder, centre, new Vector3(diameter, length, diameter), material, new Vector3(90f, 0f, 0f));

    /// <summary>A plain lit material.</summary>
    public static Material Paint(string name, Color color) => new(name, color);

    /// <summary>A material that glows and ignores the light.</summary>
    public static Material Glow(string name, Color color) => new(name, color) { Emission = color, Unlit = true };

    private static Node Place(Node parent, string name, Vector3 position, Vector3 scale, Vector3 euler)
    {
        Node node = parent.AddChild(name);
        node.LocalPosition = position;
        node.LocalScale = scale;
        node.LocalRotation = MathUtil.Euler(euler);
        return node;
    }
}
