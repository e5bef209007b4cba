/*
 * Assembles the runner from primitive shapes hung on a tree of pivots, so turning one pivot
 * carries everything below it. Build makes the materials once, sets up hips and spine, and has the
 * leg, head and arm helpers add to the pivots it gives them. Bend angles add up down the chain, so
 * a changed lean must be balanced further down. EnemyTemplates takes the Animator from the
 * returned node.
 */
using Wavefire.Content.Animation.Enemies;
using Wavefire.Content.Kit;
using Wavefire.Content.Templates.Character;
using P = Wavefire.Content.Templates.Enemies.EnemyPalette;

namespace Wavefire.Content.Templates.Enemies;

/// <summary>The runner ("Enemies03"): a lean, hunched sprinter whose forearms are long blades with glowing edges, and a glowing visor slit.</summary>
/// <remarks>It shares the brute's rig and controller type (Pose / Hips / Spine / Head, arms, legs), with its own style; knees, hunch and elbows are bent in the rest pose.</remarks>
public static class RunnerModel
{
    /// <summary>Adds the animated "Model" under <paramref name="root"/> and returns it.</summary>
    public static Node Build(Node root)
    {
        Node model = EnemyKit.Model(root, new BrawlerAnimation(BrawlerStyle.Runner));
        // Scales the whole rig at once, so the offsets below are in unscaled units: the hips at
        // 0.92 stand about 1.06 above the model's origin.
        model.LocalScale = new Vector3(1.15f);
        SceneKit.Shadow(model, 1.3f);
        Material body = Parts.Paint("RunnerBody", P.RunnerBody);
        Material dark = Parts.Paint("RunnerDark", P.RunnerDark);
        Material bone = Parts.Paint("RunnerBone", P.RunnerBone);
        Material steel = Parts.Paint("RunnerBlade", P.BladeSteel);
        Material edge = EnemyKit.Glow("RunnerEdge", P.BladeEdge);

        Node hips = Parts.Pivot(Parts.Pivot(model, "Pose", Vector3.Zero), "Hips", new Vector3(0f, 0.92f, 0f));
        Parts.Body(hips, "Pelvis", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.34f, 0.16f, 0.22f), dark);
        Leg(hips, "L", -0.14f, body, dark, bone);
        Leg(hips, "R", 0.14f, body, dark, bone);

        Node spine = Parts.Pivot(hips, "Spine", new Vector3(0f, 0.06f, 0f));
        // The head and both arms inherit this forward lean, and Head turns back by the same 38
        // degrees to look straight ahead; change the two together.
        spine.LocalRotation = MathUtil.Euler(38f, 0f, 0f);
        EnemyKit.Limb(spine, "Waist", Vector3.Zero, new Vector3(0f, 0.3f, 0f), 0.2f, dark);
        Parts.Body(spine, "Ribs", PrimitiveShape.Sphere, new Vector3(0f, 0.46f, 0f), new Vector3(0.48f, 0.52f, 0.32f), body);
        Parts.Body(spine, "Keel", PrimitiveShape.Cube, new Vector3(0f, 0.44f, 0.15f), new Vector3(0.08f, 0.4f, 0.08f), bone);
        for (int i = 0; i < 3; i++)
        {
            // The three spikes climb the back at heights 0.3, 0.47 and 0.64; their own -60 degree
            // tilt and the spine's 38 leave them leaning about 22 degrees backward.
            var at = new Vector3(0f, 0.3f + (0.17f * i), -0.15f);
            Parts.Prop(spine, "Spine" + i, PrimitiveShape.Cone, at, new Vector3(0.09f, 0.24f, 0.09f), edge, new Vector3(-60f, 0f, 0f));
        }

        Head(Parts.Pivot(spine, "Head", new Vector3(0f, 0.74f, 0.08f)), body, bone, edge);
        Arm(spine, "L", -0.27f, body, dark, steel, edge);
        Arm(spine, "R", 0.27f, body, dark, steel, edge);
        return model;
    }

    private static void Leg(Node hips, string side, float x, Material body, Material dark, Material bone)
    {
        Node leg = Parts.Pivot(hips, "Leg" + side, new Vector3(x, -0.04f, 0f));
        // The thigh swings 25 degrees forward, the knee's 50 bring the shin to 25 degrees
        // backward, and the claw's -25 levels it again. This bend puts the claw at floor level
        // under hips at 0.92, so a new angle or length needs a new hip height.
        leg.LocalRotation = MathUtil.Euler(-25f, 0f, 0f);
        EnemyKit.Limb(leg, "Thigh" + side, Vector3.Zero, new Vector3(0f, -0.44f, 0f), 0.16f, body);
        Node knee = Parts.Pivot(leg, "Knee" + side, new Vector3(0f, -0.46f, 0f));
        knee.LocalRotation = MathUtil.Euler(50f, 0f, 0f);
        Parts.Body(knee, "KneeCap" + side, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.13f), bone);
        EnemyKit.Limb(knee, "Shin" + side, Vector3.Zero, new Vector3(0f, -0.44f, 0f), 0.12f, dark);
        EnemyKit.Plate(knee, "Claw" + side, new Vector3(0f, -0.47f, 0.07f), new Vector3(0.14f, 0.06f, 0.3f), bone, new Vector3(-25f, 0f, 0f));
    }

    private static void Head(Node head, Material body, Material bone, Material edge)
    {
        head.LocalRotation = MathUtil.Euler(-38f, 0f, 0f);
        Parts.Body(head, "Skull", PrimitiveShape.Sphere, new Vector3(0f, 0.06f, 0.08f), new Vector3(0.26f, 0.24f, 0.4f), body);
        Parts.Body(head, "Jaw", PrimitiveShape.Cube, new Vector3(0f, -0.03f, 0.16f), new Vector3(0.16f, 0.08f, 0.22f), bone);
        Parts.Prop(head, "Visor", PrimitiveShape.Cube, new Vector3(0f, 0.08f, 0.24f), new Vector3(0.24f, 0.05f, 0.1f), edge);
        Parts.Prop(head, "Crest", PrimitiveShape.Cone, new Vector3(0f, 0.16f, -0.08f), new Vector3(0.07f, 0.26f, 0.07f), edge, new Vector3(-70f, 0f, 0f));
    }

    private static void Arm(Node spine, string side, float x, Material body, Material dark, Material steel, Material edge)
    {
        // The glowing edge belongs on the side away from the body, so its offset takes the sign of
        // x: -0.085 on the left arm, 0.085 on the right.
        float outward = x < 0f ? -1f : 1f;
        Node arm = Parts.Pivot(spine, "Arm" + side, new Vector3(x, 0.62f, 0f));
        Parts.Body(arm, "Shoulder" + side, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.18f), dark);
        EnemyKit.Limb(arm, "UpperArm" + side, Vector3.Zero, new Vector3(0f, -0.34f, 0f), 0.11f, body);
        Node elbow = Parts.Pivot(arm, "Elbow" + side, new Vector3(0f, -0.36f, 0f));
        // Adds to the spine's 38 degrees, so the forearm ends up 32 degrees forward of straight
        // down and the blade points ahead and towards the floor.
        elbow.LocalRotation = MathUtil.Euler(-70f, 0f, 0f);

        // The blade lies flat across the arm so the game's high camera sees its width and its glowing outer edge.
        EnemyKit.Limb(elbow, "Wrap" + side, Vector3.Zero, new Vector3(0f, -0.16f, 0f), 0.13f, dark);
        Parts.Body(elbow, "Blade" + side, PrimitiveShape.Cube, new Vector3(0f, -0.5f, 0f), new Vector3(0.15f, 0.8f, 0.04f), steel);
        Parts.Prop(elbow, "Edge" + side, PrimitiveShape.Cube, new Vector3(outward * 0.085f, -0.52f, 0f), new Vector3(0.035f, 0.76f, 0.05f), edge);
        // Turned over so the cone points away from the elbow and carries the blade on past its end
        // at -0.9.
        Parts.Prop(elbow, "Tip" + side, PrimitiveShape.Cone, new Vector3(0f, -0.98f, 0f), new Vector3(0.15f, 0.18f, 0.04f), steel, new Vector3(180f, 0f, 0f));
    }
}
