using Wavefire.Content.Animation.Enemies;
using Wavefire.Content.Kit;
using Wavefire.Content.Templates.Character;
using P = Wavefire.Content.Templates.Enemies.EnemyPalette;

namespace Wavefire.Content.Templates.Enemies;

/// <summary>The bomber ("Enemies02"): a squat round shell on four stubby feet, a glowing orange core in its face and a lit fuse on top.</summary>
/// <remarks>Rig: Pose / Body (Core, Fuse / Spark, Heat), Pose / FootFL, FootFR, FootBL, FootBR. "Heat" is a see-through glowing shell, shrunk to nothing until the bomber swells.</remarks>
public static class BomberModel
{
    /// <summary>Adds the animated "Model" under <paramref name="root"/> and returns it.</summary>
    public static Node Build(Node root)
    {
        Node model = EnemyKit.Model(root, new BomberAnimation());
        SceneKit.Shadow(model, 1.5f);
        Material shell = Parts.Paint("BomberShell", P.BomberShell);
        Material band = Parts.Paint("BomberBand", P.BomberBand);
        Material dark = Parts.Paint("BomberFoot", P.BomberFoot);
        Material eye = EnemyKit.Glow("BomberEye", P.EyeYellow);

        Node pose = Parts.Pivot(model, "Pose", Vector3.Zero);
        Node body = Parts.Pivot(pose, "Body", new Vector3(0f, 0.62f, 0f));
        Parts.Body(body, "Shell", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1.15f, 1f, 1.15f), shell);
        Parts.Body(body, "Band", PrimitiveShape.Cylinder, new Vector3(0f, -0.06f, 0f), new Vector3(1.19f, 0.17f, 1.19f), band);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var at = new Vector3(MathF.Sin(a) * 0.6f, -0.06f, MathF.Cos(a) * 0.6f);
            Parts.Prop(body, "Stud" + i, PrimitiveShape.Cube, at, new Vector3(0.08f), dark, new Vector3(0f, i * 45f, 0f));
        }

        // The core sits high on the face and the vent rings the fuse, so both read from above.
        Material core = EnemyKit.Glow("BomberCore", P.Core);
        Parts.Prop(body, "CoreRim", PrimitiveShape.Cylinder, new Vector3(0f, 0.16f, 0.44f), new Vector3(0.56f, 0.08f, 0.56f), dark, new Vector3(65f, 0f, 0f));
        Parts.Prop(Parts.Pivot(body, "Core", new Vector3(0f, 0.16f, 0.44f)), "Glow", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.46f), core);
        Parts.Prop(body, "Vent", PrimitiveShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.05f, 0.5f), core);
        Parts.Prop(body, "EyeL", PrimitiveShape.Cube, new Vector3(-0.2f, 0.4f, 0.34f), new Vector3(0.16f, 0.06f, 0.06f), eye, new Vector3(-45f, 0f, -18f));
        Parts.Prop(body, "EyeR", PrimitiveShape.Cube, new Vector3(0.2f, 0.4f, 0.34f), new Vector3(0.16f, 0.06f, 0.06f), eye, new Vector3(-45f, 0f, 18f));

        Node fuse = Parts.Pivot(body, "Fuse", new Vector3(0f, 0.48f, 0f));
        Parts.Body(fuse, "Cap", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.32f, 0.12f, 0.32f), dark);
        Parts.Body(fuse, "Cord", PrimitiveShape.Cylinder, new Vector3(0f, 0.16f, 0f), new Vector3(0.06f, 0.28f, 0.06f), band);
        Parts.Prop(Parts.Pivot(fuse, "Spark", new Vector3(0f, 0.33f, 0f)), "Flame", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.17f), EnemyKit.Glow("BomberSpark", P.Spark));

        var heat = new Material("BomberHeat", P.Heat) { Emission = P.Core.WithAlpha(0f), Unlit = true };
        Node halo = Parts.Pivot(body, "Heat", Vector3.Zero);
        halo.LocalScale = Vector3.Zero;
        Parts.Prop(halo, "HeatShell", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1.2f, 1.05f, 1.2f), heat);

        Foot(pose, "FL", new Vector3(-0.3f, 0.3f, 0.24f), dark);
        Foot(pose, "FR", new Vector3(0.3f, 0.3f, 0.24f), dark);
        Foot(pose, "BL", new Vector3(-0.3f, 0.3f, -0.24f), dark);
        Foot(pose, "BR", new Vector3(0.3f, 0.3f, -0.24f), dark);
        return model;
    }

    private static void Foot(Node pose, string name, Vector3 at, Material dark)
    {
        Node foot = Parts.Pivot(pose, "Foot" + name, at);
        EnemyKit.Limb(foot, "Leg" + name, Vector3.Zero, new Vector3(0f, -0.22f, 0f), 0.17f, dark);
        Parts.Body(foot, "Toe" + name, PrimitiveShape.Sphere, new Vector3(0f, -0.25f, 0.05f), new Vector3(0.25f, 0.13f, 0.32f), dark);
    }
}
