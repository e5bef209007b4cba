using Wavefire.Content.Animation.Enemies;
using Wavefire.Content.Kit;
using Wavefire.Content.Templates.Character;
using Wavefire.Platform.Animation;
using P = Wavefire.Content.Templates.Enemies.EnemyPalette;

namespace Wavefire.Content.Templates.Enemies;

/// <summary>The laser titan ("BossLazer"): a two-legged walker about four units tall with a turret carrying a long glowing-ringed laser barrel.</summary>
/// <remarks>
/// The "Model" node carries the legs' animator (the under animator) and holds the legs under "Pose";
/// its child "Turret" carries the turret's animator (the top animator) and may be turned to aim.
/// Both halves stand on "Pose" pivots at the feet, so they topple together.
/// </remarks>
public static class LaserTitanModel
{
    /// <summary>The turret's path below the model: it carries the top animator.</summary>
    public const string TurretPath = "Turret";

    /// <summary>The muzzle's path below the model, at the tip of the barrel.</summary>
    public const string GuntipPath = "Turret/Pose/Mount/Barrel/Guntip";

    /// <summary>The aim marker's name: a direct child of the enemy root, on the floor in front of it.</summary>
    public const string TargetName = "Target";

    private const float HipHeight = 2.39f;
    private const float MountHeight = 2.95f;
    private const float BarrelLength = 2.3f;

    /// <summary>Adds the animated "Model" and the aim marker "Target" under <paramref name="root"/> and returns the model.</summary>
    public static Node Build(Node root)
    {
        Node model = EnemyKit.Model(root, new TitanLegsAnimation());
        SceneKit.Shadow(model, 3.6f);
        Material hull = Parts.Paint("TitanHull", P.Hull);
        Material dark = Parts.Paint("TitanDark", P.HullDark);
        Material trim = Parts.Paint("TitanTrim", P.HullTrim);
        Material glow = EnemyKit.Glow("TitanGlow", P.Laser);

        Node hips = Parts.Pivot(Parts.Pivot(model, "Pose", Vector3.Zero), "Hips", new Vector3(0f, HipHeight, 0f));
        Parts.Body(hips, "Pelvis", PrimitiveShape.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(2.1f, 0.6f, 1.3f), dark);
        Parts.Body(hips, "Skirt", PrimitiveShape.Cube, new Vector3(0f, -0.2f, 0.55f), new Vector3(1.1f, 0.45f, 0.2f), trim).Node.LocalRotation = MathUtil.Euler(-12f, 0f, 0f);
        Leg(hips, "L", -1f, hull, dark, trim);
        Leg(hips, "R", 1f, hull, dark, trim);

        Node turret = model.AddChild("Turret");
        turret.AddComponent<Animator>().Controller = new TitanTurretAnimation();
        Node mount = Parts.Pivot(Parts.Pivot(turret, "Pose", Vector3.Zero), "Mount", new Vector3(0f, MountHeight, 0f));
        Housing(mount, hull, dark, trim, glow);
        Barrel(Parts.Pivot(mount, "Barrel", new Vector3(0f, 0.15f, 1.0f)), hull, dark, glow);

        Target(root);
        return model;
    }

    private static void Leg(Node hips, string side, float x, Material hull, Material dark, Material trim)
    {
        Node leg = Parts.Pivot(hips, "Leg" + side, new Vector3(x * 1.2f, -0.1f, 0f));
        leg.LocalRotation = MathUtil.Euler(-30f, 0f, 0f);
        Parts.Body(leg, "HipJoint" + side, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.62f, 0.5f, 0.62f), trim).Node.LocalRotation = MathUtil.Euler(0f, 0f, 90f);
        Parts.Body(leg, "Thigh" + side, PrimitiveShape.Cube, new Vector3(0f, -0.6f, 0f), new Vector3(0.5f, 1.25f, 0.6f), hull);

        Node knee = Parts.Pivot(leg, "Knee" + side, new Vector3(0f, -1.25f, 0f));
        knee.LocalRotation = MathUtil.Euler(70f, 0f, 0f);
        Parts.Body(knee, "KneeJoint" + side, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.5f), dark);
        EnemyKit.Limb(knee, "Shin" + side, Vector3.Zero, new Vector3(0f, -1.2f, 0f), 0.36f, dark);
        Parts.Body(knee, "Greave" + side, PrimitiveShape.Cube, new Vector3(0f, -0.5f, 0.14f), new Vector3(0.42f, 0.8f, 0.16f), hull);

        Node ankle = Parts.Pivot(knee, "Ankle" + side, new Vector3(0f, -1.25f, 0f));
        ankle.LocalRotation = MathUtil.Euler(-40f, 0f, 0f);
        Parts.Body(ankle, "Foot" + side, PrimitiveShape.Cube, new Vector3(0f, -0.13f, 0.12f), new Vector3(0.8f, 0.24f, 1.2f), hull);
        Parts.Body(ankle, "Heel" + side, PrimitiveShape.Cube, new Vector3(0f, -0.1f, -0.55f), new Vector3(0.4f, 0.18f, 0.3f), dark);
        for (int i = -1; i <= 1; i++)
        {
            Parts.Prop(ankle, "Toe" + side + (i + 1), PrimitiveShape.Cone, new Vector3(i * 0.26f, -0.15f, 0.82f), new Vector3(0.18f, 0.32f, 0.18f), dark, new Vector3(90f, 0f, 0f));
        }
    }

    private static void Housing(Node mount, Material hull, Material dark, Material trim, Material glow)
    {
        Parts.Body(mount, "Collar", PrimitiveShape.Cylinder, new Vector3(0f, -0.36f, 0f), new Vector3(1.9f, 0.26f, 1.9f), dark);
        Parts.Body(mount, "Housing", PrimitiveShape.Cube, new Vector3(0f, 0.2f, -0.05f), new Vector3(1.8f, 1f, 1.8f), hull);
        Parts.Body(mount, "Deck", PrimitiveShape.Cube, new Vector3(0f, 0.78f, -0.15f), new Vector3(1.5f, 0.28f, 1.3f), dark);
        Parts.Body(mount, "Glacis", PrimitiveShape.Cube, new Vector3(0f, 0.3f, 0.9f), new Vector3(1.6f, 0.7f, 0.2f), trim).Node.LocalRotation = MathUtil.Euler(-25f, 0f, 0f);
        Parts.Prop(mount, "Visor", PrimitiveShape.Cube, new Vector3(0f, 0.62f, 0.78f), new Vector3(1.0f, 0.12f, 0.1f), glow, new Vector3(-25f, 0f, 0f));
        foreach (float x in new[] { -1f, 1f })
        {
            string side = x < 0f ? "L" : "R";
            Parts.Body(mount, "Pod" + side, PrimitiveShape.Cube, new Vector3(x * 1.15f, 0.45f, -0.35f), new Vector3(0.5f, 0.7f, 1.2f), dark);
            for (int i = 0; i < 3; i++)
            {
                Parts.Prop(mount, "Vent" + side + i, PrimitiveShape.Cube, new Vector3(x * 1.15f, 0.82f, 0.05f - (i * 0.35f)), new Vector3(0.34f, 0.05f, 0.14f), glow);
            }
        }

        Parts.Prop(mount, "Antenna", PrimitiveShape.Cylinder, new Vector3(-0.55f, 1.25f, -0.55f), new Vector3(0.05f, 0.9f, 0.05f), dark);
        Parts.Prop(mount, "Beacon", PrimitiveShape.Sphere, new Vector3(-0.55f, 1.72f, -0.55f), new Vector3(0.12f), glow);
    }

    private static void Barrel(Node barrel, Material hull, Material dark, Material glow)
    {
        Parts.Body(barrel, "Shroud", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.3f), new Vector3(0.7f, 0.65f, 0.9f), hull);
        Parts.Tube(barrel, "Tube", new Vector3(0f, 0f, BarrelLength * 0.5f), 0.34f, BarrelLength, Parts.Paint("TitanBarrel", P.Barrel));
        Node coil = Parts.Pivot(barrel, "Coil", Vector3.Zero);
        for (int i = 0; i < TitanTurretAnimation.CoilRings; i++)
        {
            Parts.Tube(coil, "Ring" + i, new Vector3(0f, 0f, 1.0f + (i * 0.42f)), 0.5f, 0.12f, glow);
        }

        Parts.Tube(barrel, "Muzzle", new Vector3(0f, 0f, BarrelLength), 0.5f, 0.3f, dark);
        Parts.Tube(barrel, "Lens", new Vector3(0f, 0f, BarrelLength + 0.16f), 0.3f, 0.04f, EnemyKit.Glow("TitanLens", P.LaserHot));
        Parts.Pivot(barrel, "Guntip", new Vector3(0f, 0f, BarrelLength + 0.25f));
    }

    /// <summary>The aim marker: a small glowing red disc on the floor, six units ahead.</summary>
    private static void Target(Node root)
    {
        Node target = Parts.Pivot(root, TargetName, new Vector3(0f, 0f, 6f));
        Parts.Prop(target, "Disc", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.55f, 0.02f, 0.55f), EnemyKit.Glow("TargetDisc", P.Laser));
        Parts.Prop(target, "Halo", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.1f, 0.01f, 1.1f), EnemyKit.Glow("TargetHalo", P.Laser.WithAlpha(0.35f)));
    }
}
