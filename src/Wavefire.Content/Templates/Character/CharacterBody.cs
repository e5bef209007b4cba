using Wavefire.Content.Animation;
using Wavefire.Game;
using Wavefire.Platform.Animation;
using P = Wavefire.Content.Templates.Character.CharacterPalette;

namespace Wavefire.Content.Templates.Character;

/// <summary>The character's two halves: legs that face the walk and an upper body that faces the aim, each with its animator.</summary>
/// <remarks>
/// Both halves stand on a "Pose" pivot at the feet, so on death they tip over together. Joints are
/// bare pivots and the looks hang below them, so a joint's scale never stretches the next part.
/// </remarks>
internal sealed class CharacterBody
{
    private readonly List<SkinnedMeshRenderer> _outfit = [];

    private CharacterBody(Node root, Material outfit)
    {
        Material skin = Parts.Paint("Skin", P.Skin);
        Material glove = Parts.Paint("Glove", P.Glove);
        Material boot = Parts.Paint("Boot", P.Boot);
        Legs = BuildLegs(root, outfit, boot);
        UpperBody = BuildUpperBody(root, outfit, skin, glove);
    }

    /// <summary>The legs node: turns toward the walk.</summary>
    public Node Legs { get; }

    /// <summary>The upper-body node: turns toward the aim.</summary>
    public Node UpperBody { get; }

    /// <summary>The spine, which carries the gun mount and the model gear.</summary>
    public Node Spine { get; private set; } = null!;

    /// <summary>The parts that wear the outfit.</summary>
    public IReadOnlyList<SkinnedMeshRenderer> Outfit => _outfit;

    /// <summary>Builds both halves under <paramref name="root"/>, wearing <paramref name="outfit"/>.</summary>
    public static CharacterBody Build(Node root, Material outfit) => new(root, outfit);

    private Node BuildLegs(Node root, Material outfit, Material boot)
    {
        Node legs = root.AddChild("Legs");
        Node hips = Parts.Pivot(Parts.Pivot(legs, "Pose", Vector3.Zero), "Hips", new Vector3(0f, 0.92f, 0f));
        _outfit.Add(Parts.Body(hips, "Pelvis", PrimitiveShape.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.46f, 0.2f, 0.28f), outfit));
        Parts.Body(hips, "Belt", PrimitiveShape.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(0.48f, 0.07f, 0.3f), Parts.Paint("Belt", P.Belt));
        Leg(hips, "L", -0.13f, outfit, boot);
        Leg(hips, "R", 0.13f, outfit, boot);

        legs.AddComponent<PlayerUnderRotation>();
        legs.AddComponent<Animator>().Controller = new LegsAnimation();
        return legs;
    }

    private void Leg(Node hips, string side, float x, Material outfit, Material boot)
    {
        Node leg = Parts.Pivot(hips, "Leg" + side, new Vector3(x, -0.04f, 0f));
        _outfit.Add(Parts.Body(leg, "Thigh" + side, PrimitiveShape.Capsule, new Vector3(0f, -0.2f, 0f), new Vector3(0.2f, 0.22f, 0.2f), outfit));
        Node knee = Parts.Pivot(leg, "Knee" + side, new Vector3(0f, -0.42f, 0f));
        Parts.Body(knee, "Shin" + side, PrimitiveShape.Capsule, new Vector3(0f, -0.2f, 0f), new Vector3(0.17f, 0.21f, 0.17f), boot);
        Parts.Body(knee, "Foot" + side, PrimitiveShape.Cube, new Vector3(0f, -0.41f, 0.05f), new Vector3(0.17f, 0.1f, 0.3f), boot);
    }

    private Node BuildUpperBody(Node root, Material outfit, Material skin, Material glove)
    {
        Node upper = root.AddChild("UpperBody");
        Spine = Parts.Pivot(Parts.Pivot(upper, "Pose", Vector3.Zero), "Spine", new Vector3(0f, 0.95f, 0f));
        _outfit.Add(Parts.Body(Spine, "Torso", PrimitiveShape.Cube, new Vector3(0f, 0.27f, 0f), new Vector3(0.52f, 0.52f, 0.3f), outfit));
        Parts.Body(Spine, "Neck", PrimitiveShape.Cylinder, new Vector3(0f, 0.57f, 0f), new Vector3(0.13f, 0.1f, 0.13f), skin);
        Parts.Body(Spine, "Head", PrimitiveShape.Sphere, new Vector3(0f, 0.74f, 0f), new Vector3(0.33f), skin);
        Material eye = Parts.Paint("Eye", P.Eye);
        Parts.Body(Spine, "EyeL", PrimitiveShape.Cube, new Vector3(-0.065f, 0.76f, 0.155f), new Vector3(0.045f, 0.06f, 0.03f), eye);
        Parts.Body(Spine, "EyeR", PrimitiveShape.Cube, new Vector3(0.065f, 0.76f, 0.155f), new Vector3(0.045f, 0.06f, 0.03f), eye);
        Arm(Spine, "L", -0.31f, outfit, skin, glove);
        Arm(Spine, "R", 0.31f, outfit, skin, glove);

        upper.AddComponent<PlayerTopRotation>().playerUnderRotation = Legs.GetComponent<PlayerUnderRotation>();
        upper.AddComponent<Animator>().Controller = new UpperBodyAnimation();
        return upper;
    }

    private void Arm(Node spine, string side, float x, Material outfit, Material skin, Material glove)
    {
        Node arm = Parts.Pivot(spine, "Arm" + side, new Vector3(x, 0.47f, 0f));
        _outfit.Add(Parts.Body(arm, "Shoulder" + side, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.2f), outfit));
        _outfit.Add(Parts.Body(arm, "Sleeve" + side, PrimitiveShape.Capsule, new Vector3(0f, -0.19f, 0f), new Vector3(0.15f, 0.17f, 0.15f), outfit));
        Parts.Body(arm, "Forearm" + side, PrimitiveShape.Capsule, new Vector3(0f, -0.42f, 0f), new Vector3(0.12f, 0.13f, 0.12f), skin);
        Parts.Body(arm, "Hand" + side, PrimitiveShape.Sphere, new Vector3(0f, -0.56f, 0f), new Vector3(0.13f), glove);
    }
}
