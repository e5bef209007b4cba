using Wavefire.Content.Templates.Character;
using Wavefire.Game;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>The still figures of the model preview: the character's body in each outfit wearing a copy of that model's gear, and copies of the guns in its hand.</summary>
/// <remarks>The copies are made from the character's own gear and gun parts, so the preview always matches the character; they carry meshes only, no behaviours.</remarks>
internal static class PreviewFigure
{
    private static readonly Vector3 SpineAt = new(0f, 0.95f, 0f);
    private static readonly Vector3 HandAt = new(0.2f, 0.05f, 0.33f);

    /// <summary>Builds one figure per gear set of <paramref name="models"/> under <paramref name="parent"/>, each named like its model.</summary>
    public static void Figures(World world, Node parent, ModelManager models)
    {
        Node gear = models.Node.Find("Prefabs") ?? models.Node;
        foreach (Node set in gear.Children)
        {
            Material outfit = world.Resources.Load<Material>("Player/Player_Outfit/" + set.Name) ?? new Material(set.Name, Color.FromHex("#3373F2"));
            Node figure = parent.AddChild(set.Name);
            Node spine = Body(figure, outfit);
            Node copy = spine.AddChild(set.Name);
            CopyMeshes(set, copy);
        }
    }

    /// <summary>Copies of each gun of <paramref name="guns"/> under <paramref name="parent"/>, placed in the figure's right hand, each named like its gun.</summary>
    public static void Guns(Node parent, GunCtrl guns)
    {
        Node prefabs = guns.Node.Find("Prefabs") ?? guns.Node;
        foreach (Node gun in prefabs.Children)
        {
            Node copy = parent.AddChild(gun.Name);

            // Held a size up, as the character holds them.
            copy.LocalPosition = SpineAt + HandAt;
            copy.LocalScale = new Vector3(1.3f);
            CopyMeshes(gun, copy);
        }
    }

    private static void CopyMeshes(Node from, Node to)
    {
        foreach (Node part in from.Children)
        {
            if (part.GetComponent<MeshRenderer>() is not { } mesh)
            {
                continue;
            }

            Parts.Prop(to, part.Name, mesh.Shape, part.LocalPosition, part.LocalScale, mesh.Material, MathUtil.ToEuler(part.LocalRotation));
        }
    }

    /// <summary>The character's body standing, arms forward to hold the gun; returns its spine.</summary>
    private static Node Body(Node figure, Material outfit)
    {
        Material skin = Parts.Paint("Skin", Color.FromHex("#F2C29B"));
        Material boot = Parts.Paint("Boot", Color.FromHex("#33302C"));
        Material glove = Parts.Paint("Glove", Color.FromHex("#2A2F38"));
        Node hips = Parts.Pivot(figure, "Hips", new Vector3(0f, 0.92f, 0f));
        Parts.Prop(hips, "Pelvis", PrimitiveShape.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.46f, 0.2f, 0.28f), outfit);
        Parts.Prop(hips, "Belt", PrimitiveShape.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(0.48f, 0.07f, 0.3f), Parts.Paint("Belt", Color.FromHex("#2B2722")));
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            Parts.Prop(hips, "Thigh", PrimitiveShape.Capsule, new Vector3(x, -0.24f, 0f), new Vector3(0.2f, 0.22f, 0.2f), outfit);
            Parts.Prop(hips, "Shin", PrimitiveShape.Capsule, new Vector3(x, -0.66f, 0f), new Vector3(0.17f, 0.21f, 0.17f), boot);
            Parts.Prop(hips, "Foot", PrimitiveShape.Cube, new Vector3(x, -0.87f, 0.05f), new Vector3(0.17f, 0.1f, 0.3f), boot);
        }

        Node spine = Parts.Pivot(figure, "Spine", SpineAt);
        Parts.Prop(spine, "Torso", PrimitiveShape.Cube, new Vector3(0f, 0.27f, 0f), new Vector3(0.52f, 0.52f, 0.3f), outfit);
        Parts.Prop(spine, "Neck", PrimitiveShape.Cylinder, new Vector3(0f, 0.57f, 0f), new Vector3(0.13f, 0.1f, 0.13f), skin);
        Parts.Prop(spine, "Head", PrimitiveShape.Sphere, new Vector3(0f, 0.74f, 0f), new Vector3(0.33f), skin);
        Material eye = Parts.Paint("Eye", Color.FromHex("#1C2433"));
        Parts.Prop(spine, "EyeL", PrimitiveShape.Cube, new Vector3(-0.065f, 0.76f, 0.155f), new Vector3(0.045f, 0.06f, 0.03f), eye);
        Parts.Prop(spine, "EyeR", PrimitiveShape.Cube, new Vector3(0.065f, 0.76f, 0.155f), new Vector3(0.045f, 0.06f, 0.03f), eye);
        foreach (float x in new[] { -0.31f, 0.31f })
        {
            Node arm = Parts.Pivot(spine, "Arm", new Vector3(x, 0.47f, 0f));
            arm.LocalRotation = MathUtil.Euler(-55f, 0f, x < 0 ? -18f : 8f);
            Parts.Prop(arm, "Shoulder", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.2f), outfit);
            Parts.Prop(arm, "Sleeve", PrimitiveShape.Capsule, new Vector3(0f, -0.19f, 0f), new Vector3(0.15f, 0.17f, 0.15f), outfit);
            Parts.Prop(arm, "Forearm", PrimitiveShape.Capsule, new Vector3(0f, -0.42f, 0f), new Vector3(0.12f, 0.13f, 0.12f), skin);
            Parts.Prop(arm, "Hand", PrimitiveShape.Sphere, new Vector3(0f, -0.56f, 0f), new Vector3(0.13f), glove);
        }

        return spine;
    }
}
