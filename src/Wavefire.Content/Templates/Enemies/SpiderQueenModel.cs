/*
 * Assembles the spider queen from primitive shapes on nested pivots, with one shared set of
 * materials. Build places the body, then hangs the abdomen, the head and the legs on it, so they
 * all follow when it moves. Leg count and leg names come from SpiderAnimation, which also drives
 * the model, so the layout here and that class must agree.
 */
using Wavefire.Content.Animation.Enemies;
using Wavefire.Content.Kit;
using Wavefire.Content.Templates.Character;
using P = Wavefire.Content.Templates.Enemies.EnemyPalette;

namespace Wavefire.Content.Templates.Enemies;

/// <summary>The spider queen ("BossSpider"): a black-violet spider about five units across on eight jointed legs, with a cluster of red eyes, fangs, a crown of glowing spines and a red mark on her abdomen.</summary>
/// <remarks>Rig: Pose / Body (Abdomen, Head / FangL, FangR, LegL0 … LegR3 / Knee). Leg pivots point their local +Z outward and up; the thigh runs along it, the shin along the knee's +Z.</remarks>
public static class SpiderQueenModel
{
    /// <summary>
    /// Tuned to the legs, which start at this height: 1.25 plus the thigh's rise of 1.4 * sin 40 =
    /// 0.90, minus the shin's drop of 2.3 * sin 70 = 2.16, is about -0.01, so the claws meet the
    /// floor. The 70 is KneeFold less ThighRise; changing any of these lifts or sinks the feet.
    /// </summary>
    private const float BodyHeight = 1.25f;
    private const float Thigh = 1.4f;
    private const float Shin = 2.3f;
    private const float ThighRise = 40f;
    private const float KneeFold = 110f;
    /// <summary>
    /// Yaw in degrees from straight ahead, front leg to hindmost. Splay and HipZ are read with the
    /// same index and need an entry for each leg of a side.
    /// </summary>
    private static readonly float[] Splay = [38f, 72f, 106f, 142f];
    private static readonly float[] HipZ = [0.6f, 0.35f, 0.05f, -0.2f];

    /// <summary>Adds the animated "Model" under <paramref name="root"/> and returns it.</summary>
    public static Node Build(Node root)
    {
        Node model = EnemyKit.Model(root, new SpiderAnimation());
        SceneKit.Shadow(model, 4.6f);
        Material chitin = Parts.Paint("SpiderChitin", P.Chitin);
        Material plate = Parts.Paint("SpiderPlate", P.ChitinLight);
        Material joint = Parts.Paint("SpiderJoint", P.ChitinJoint);
        Material venom = EnemyKit.Glow("SpiderVenom", P.Venom);

        Node body = Parts.Pivot(Parts.Pivot(model, "Pose", Vector3.Zero), "Body", new Vector3(0f, BodyHeight, 0f));
        Parts.Body(body, "Thorax", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.2f), new Vector3(1.5f, 0.75f, 1.6f), chitin);
        Parts.Body(body, "Carapace", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0.2f), new Vector3(1.1f, 0.5f, 1.2f), plate);
        Abdomen(Parts.Pivot(body, "Abdomen", new Vector3(0f, 0.15f, -0.55f)), chitin, plate, joint, venom);
        Head(Parts.Pivot(body, "Head", new Vector3(0f, 0.05f, 1.0f)), plate, venom);
        for (int i = 0; i < SpiderAnimation.LegsPerSide * 2; i++)
        {
            Leg(body, i, chitin, plate, joint, venom);
        }

        return model;
    }

    private static void Abdomen(Node abdomen, Material chitin, Material plate, Material joint, Material venom)
    {
        Parts.Body(abdomen, "Sac", PrimitiveShape.Sphere, new Vector3(0f, 0.35f, -1.1f), new Vector3(2.2f, 1.7f, 2.6f), chitin);
        Parts.Body(abdomen, "Stripe", PrimitiveShape.Sphere, new Vector3(0f, 0.45f, -1.1f), new Vector3(1.6f, 1.62f, 2.5f), plate);
        Parts.Prop(abdomen, "Mark", PrimitiveShape.Cube, new Vector3(0f, 1.23f, -0.95f), new Vector3(0.42f, 0.1f, 0.42f), venom, new Vector3(-8f, 45f, 0f));
        Parts.Prop(abdomen, "MarkTail", PrimitiveShape.Cube, new Vector3(0f, 1.18f, -1.5f), new Vector3(0.3f, 0.1f, 0.3f), venom, new Vector3(12f, 45f, 0f));
        for (int i = 0; i < 4; i++)
        {
            // The first two spikes go left and the last two right, while the remainder picks the
            // front or rear place: i = 3 gives x 0.7 and z -1.3.
            float x = i < 2 ? -0.7f : 0.7f;
            float z = -0.7f - (0.6f * (i % 2));
            Parts.Prop(abdomen, "Spike" + i, PrimitiveShape.Cone, new Vector3(x, 0.95f, z), new Vector3(0.18f, 0.45f, 0.18f), joint, new Vector3(-20f, 0f, x < 0f ? 30f : -30f));
        }
    }

    private static void Head(Node head, Material plate, Material venom)
    {
        Parts.Body(head, "Skull", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.2f), new Vector3(0.85f, 0.65f, 0.75f), plate);
        EnemyKit.Eyes(head, PrimitiveShape.Sphere, new Vector3(0.15f, 0.17f, 0.52f), new Vector3(0.2f), venom);
        EnemyKit.Eyes(head, PrimitiveShape.Sphere, new Vector3(0.3f, 0.08f, 0.44f), new Vector3(0.11f), venom);
        EnemyKit.Eyes(head, PrimitiveShape.Sphere, new Vector3(0.07f, 0.32f, 0.46f), new Vector3(0.1f), venom);
        for (int i = 0; i < 5; i++)
        {
            // Radians for the sine and cosine, from -0.84 to 0.84; multiplied by 40 below, the
            // same value becomes the outward lean in degrees, about 34 at the ends.
            float a = (i - 2) * 0.42f;
            var at = new Vector3(MathF.Sin(a) * 0.3f, 0.32f, 0.15f - (MathF.Cos(a) * 0.12f));
            Parts.Prop(head, "Crown" + i, PrimitiveShape.Cone, at, new Vector3(0.09f, i == 2 ? 0.36f : 0.24f, 0.09f), venom, new Vector3(-15f, 0f, -a * 40f));
        }

        Material fang = Parts.Paint("SpiderFang", P.Fang);
        foreach (float x in new[] { -0.16f, 0.16f })
        {
            Node pivot = Parts.Pivot(head, x < 0f ? "FangL" : "FangR", new Vector3(x, -0.18f, 0.5f));
            // The fang hangs below its pivot, so turning the pivot swings it from the root; 160
            // degrees leaves the point facing down and slightly forward.
            Parts.Prop(pivot, "Fang", PrimitiveShape.Cone, new Vector3(0f, -0.16f, 0.05f), new Vector3(0.14f, 0.42f, 0.14f), fang, new Vector3(160f, 0f, 0f));
        }
    }

    private static void Leg(Node body, int index, Material chitin, Material plate, Material joint, Material venom)
    {
        // Indexes run through the left side first: with four legs a side, index 5 gives n = 1 on
        // the right. SpiderAnimation.LegName gets the same index, so its naming has to follow this
        // order.
        int n = index % SpiderAnimation.LegsPerSide;
        float side = index < SpiderAnimation.LegsPerSide ? -1f : 1f;
        Node hip = Parts.Pivot(body, SpiderAnimation.LegName(index), new Vector3(side * 0.55f, 0f, HipZ[n]));
        hip.LocalRotation = MathUtil.Euler(-ThighRise, side * Splay[n], 0f);
        Parts.Body(hip, "Coxa", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.34f), joint);
        EnemyKit.Limb(hip, "Thigh", Vector3.Zero, new Vector3(0f, 0f, Thigh), 0.24f, plate);

        Node knee = Parts.Pivot(hip, "Knee", new Vector3(0f, 0f, Thigh));
        knee.LocalRotation = MathUtil.Euler(KneeFold, 0f, 0f);
        Parts.Body(knee, "Joint", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.3f), joint);
        // Stops 0.3 short to leave room for the claw, which is centred at Shin - 0.15 and brings
        // the leg to its full length.
        EnemyKit.Limb(knee, "Shin", Vector3.Zero, new Vector3(0f, 0f, Shin - 0.3f), 0.19f, chitin);
        Parts.Prop(knee, "Band", PrimitiveShape.Cylinder, new Vector3(0f, 0f, Shin * 0.55f), new Vector3(0.22f, 0.08f, 0.22f), venom, new Vector3(90f, 0f, 0f));
        Parts.Prop(knee, "Claw", PrimitiveShape.Cone, new Vector3(0f, 0f, Shin - 0.15f), new Vector3(0.16f, 0.34f, 0.16f), chitin, new Vector3(90f, 0f, 0f));
    }
}
