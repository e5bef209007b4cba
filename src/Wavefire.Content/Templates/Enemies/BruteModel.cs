/*
 * Assembles the brute from primitives as a tree of pivots, with visible parts hung on them. Build
 * makes the animated model node and the materials, then works upward from the hips: legs, leaning
 * spine, then head and arms on that spine. Leg and Arm create their own joint pivots, while Head
 * fills a pivot that Build has already placed. Positions are local to the parent pivot, so moving
 * a joint carries everything below it. The pivot names and nesting form the rig shared with the
 * brawler animation and should be kept when shapes change.
 */
using Wavefire.Content.Animation.Enemies;
using Wavefire.Content.Kit;
using Wavefire.Content.Templates.Character;
using P = Wavefire.Content.Templates.Enemies.EnemyPalette;

namespace Wavefire.Content.Templates.Enemies;

/// <summary>The brute ("Enemies01"): a hulking, hunched brawler about 2.1 units tall with iron-clad fists and glowing red eyes.</summary>
/// <remarks>The rig is the brawler's: Pose (at the feet) / Hips / Spine / Head, ArmL / ElbowL, ArmR / ElbowR and LegL / KneeL, LegR / KneeR.</remarks>
public static class BruteModel
{
    /// <summary>Adds the animated "Model" under <paramref name="root"/> and returns it.</summary>
    public static Node Build(Node root)
    {
        Node model = EnemyKit.Model(root, new BrawlerAnimation(BrawlerStyle.Brute));
        // Scales the whole figure, so the offsets below are in unscaled units: the hips at 0.94
        // end up about 1.05 above the model's origin.
        model.LocalScale = new Vector3(1.12f);
        SceneKit.Shadow(model, 1.9f);
        // Made afresh on each call and shared by the parts of this one model, so changing a
        // material recolours every part that uses it.
        Material skin = Parts.Paint("BruteSkin", P.BruteSkin);
        Material hide = Parts.Paint("BruteHide", P.BruteHide);
        Material iron = Parts.Paint("BruteIron", P.BruteIron);
        Material strap = Parts.Paint("BruteStrap", P.BruteStrap);
        Material horn = Parts.Paint("BruteHorn", P.Horn);
        // EnemyKit.Glow emits a quarter of the colour, where Parts.Glow would emit all of it, so
        // the eyes and knuckles keep their red.
        Material glow = EnemyKit.Glow("BruteGlow", P.EyeRed);

        // The hip height must match the leg offsets: 0.94 - 0.06 - 0.44 - 0.39 leaves the foot's
        // centre 0.05 above the model's origin.
        Node hips = Parts.Pivot(Parts.Pivot(model, "Pose", Vector3.Zero), "Hips", new Vector3(0f, 0.94f, 0f));
        Parts.Body(hips, "Pelvis", PrimitiveShape.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.74f, 0.32f, 0.48f), strap);
        Parts.Body(hips, "Buckle", PrimitiveShape.Cube, new Vector3(0f, 0.08f, 0.25f), new Vector3(0.26f, 0.18f, 0.05f), iron);
        Leg(hips, "L", -0.24f, skin, hide);
        Leg(hips, "R", 0.24f, skin, hide);

        Node spine = Parts.Pivot(hips, "Spine", new Vector3(0f, 0.16f, 0f));
        // Leaning the pivot hunches the torso, head and arms together, while the legs hang from
        // the hips and stay upright.
        spine.LocalRotation = MathUtil.Euler(12f, 0f, 0f);
        Parts.Body(spine, "Belly", PrimitiveShape.Sphere, new Vector3(0f, 0.22f, 0.06f), new Vector3(0.8f, 0.62f, 0.62f), skin);
        Parts.Body(spine, "Chest", PrimitiveShape.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.22f, 0.82f, 0.76f), skin);
        Parts.Body(spine, "Hump", PrimitiveShape.Sphere, new Vector3(0f, 0.78f, -0.2f), new Vector3(0.95f, 0.62f, 0.6f), hide);
        // Parts.Body takes no rotation and sets none, so the turn is applied afterwards through
        // the returned renderer's node.
        Parts.Body(spine, "Strap", PrimitiveShape.Cube, new Vector3(0f, 0.55f, 0.02f), new Vector3(0.16f, 0.9f, 0.8f), strap).Node.LocalRotation = MathUtil.Euler(0f, 0f, 38f);
        // The sign of x picks the side and mirrors the tilt: -0.6 gives "L", a tilt of 24 and a
        // pauldron at x = -0.66, and 0.6 gives the opposite.
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            string side = x < 0f ? "L" : "R";
            float tilt = x < 0f ? 24f : -24f;
            Parts.Body(spine, "Pauldron" + side, PrimitiveShape.Sphere, new Vector3(x * 1.1f, 0.94f, 0f), new Vector3(0.5f, 0.34f, 0.54f), iron).Node.LocalRotation = MathUtil.Euler(0f, 0f, tilt);
            Parts.Prop(spine, "Spike" + side, PrimitiveShape.Cone, new Vector3(x * 1.12f, 1.1f, 0f), new Vector3(0.14f, 0.26f, 0.14f), horn, new Vector3(0f, 0f, tilt));
        }

        Head(Parts.Pivot(spine, "Head", new Vector3(0f, 0.9f, 0.22f)), skin, hide, horn, glow);
        Arm(spine, "L", -0.68f, skin, hide, iron, glow);
        Arm(spine, "R", 0.68f, skin, hide, iron, glow);
        return model;
    }

    private static void Leg(Node hips, string side, float x, Material skin, Material hide)
    {
        // The pivot sits at the hip joint and the thigh hangs below it, so turning the pivot
        // swings the leg from its top end.
        Node leg = Parts.Pivot(hips, "Leg" + side, new Vector3(x, -0.06f, 0f));
        // Limb centres the capsule between the two points, here at y = -0.21, and divides by their
        // distance, so the points must differ.
        EnemyKit.Limb(leg, "Thigh" + side, Vector3.Zero, new Vector3(0f, -0.42f, 0f), 0.36f, skin);
        // Placed 0.02 past the thigh's end and parented to the leg, so the shin and foot follow
        // both joints.
        Node knee = Parts.Pivot(leg, "Knee" + side, new Vector3(0f, -0.44f, 0f));
        EnemyKit.Limb(knee, "Shin" + side, Vector3.Zero, new Vector3(0f, -0.34f, 0f), 0.3f, hide);
        Parts.Body(knee, "Foot" + side, PrimitiveShape.Cube, new Vector3(0f, -0.39f, 0.07f), new Vector3(0.34f, 0.16f, 0.48f), hide);
    }

    private static void Head(Node head, Material skin, Material hide, Material horn, Material glow)
    {
        Parts.Body(head, "Skull", PrimitiveShape.Sphere, new Vector3(0f, 0.1f, 0.04f), new Vector3(0.42f, 0.4f, 0.44f), skin);
        Parts.Body(head, "Brow", PrimitiveShape.Cube, new Vector3(0f, 0.17f, 0.2f), new Vector3(0.46f, 0.1f, 0.14f), hide);
        Parts.Body(head, "Jaw", PrimitiveShape.Cube, new Vector3(0f, -0.04f, 0.13f), new Vector3(0.38f, 0.15f, 0.28f), hide);
        // Takes the right eye's position; Eyes negates x for the left one.
        EnemyKit.Eyes(head, PrimitiveShape.Cube, new Vector3(0.1f, 0.11f, 0.245f), new Vector3(0.1f, 0.05f, 0.04f), glow);
        Parts.Prop(head, "TuskL", PrimitiveShape.Cone, new Vector3(-0.13f, 0.03f, 0.25f), new Vector3(0.06f, 0.14f, 0.06f), horn);
        Parts.Prop(head, "TuskR", PrimitiveShape.Cone, new Vector3(0.13f, 0.03f, 0.25f), new Vector3(0.06f, 0.14f, 0.06f), horn);
        // Mirroring a horn flips x and the Z angle but keeps the X angle, so edit both lines
        // together.
        Parts.Prop(head, "HornL", PrimitiveShape.Cone, new Vector3(-0.2f, 0.3f, 0.02f), new Vector3(0.1f, 0.26f, 0.1f), horn, new Vector3(-10f, 0f, 35f));
        Parts.Prop(head, "HornR", PrimitiveShape.Cone, new Vector3(0.2f, 0.3f, 0.02f), new Vector3(0.1f, 0.26f, 0.1f), horn, new Vector3(-10f, 0f, -35f));
    }

    private static void Arm(Node spine, string side, float x, Material skin, Material hide, Material iron, Material glow)
    {
        Node arm = Parts.Pivot(spine, "Arm" + side, new Vector3(x, 0.78f, 0f));
        Parts.Body(arm, "Shoulder" + side, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.44f), skin);
        EnemyKit.Limb(arm, "UpperArm" + side, Vector3.Zero, new Vector3(0f, -0.48f, 0f), 0.36f, skin);
        Node elbow = Parts.Pivot(arm, "Elbow" + side, new Vector3(0f, -0.5f, 0f));
        EnemyKit.Limb(elbow, "Forearm" + side, Vector3.Zero, new Vector3(0f, -0.36f, 0f), 0.4f, hide);

        // The fist strikes with its lower face, so the glowing knuckles sit there.
        Parts.Body(elbow, "Fist" + side, PrimitiveShape.Sphere, new Vector3(0f, -0.58f, 0f), new Vector3(0.6f, 0.52f, 0.6f), iron);
        // Covers the seam where the forearm ends, at -0.36, and the top of the fist begins, at
        // about -0.32.
        Parts.Body(elbow, "Cuff" + side, PrimitiveShape.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.48f, 0.12f, 0.48f), iron);
        // Hung on the elbow and not on the fist, whose uneven scale would otherwise stretch it.
        Parts.Prop(elbow, "Knuckles" + side, PrimitiveShape.Cube, new Vector3(0f, -0.8f, 0.06f), new Vector3(0.36f, 0.08f, 0.26f), glow);
    }
}
