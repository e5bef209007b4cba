using Wavefire.Content.Templates.Character;
using Wavefire.Game;
using Wavefire.Platform.Physics;

namespace Wavefire.Content.Templates;

/// <summary>The pick-ups enemies drop: a gold coin, a health pack, a strength crystal and a speed bolt.</summary>
/// <remarks>
/// The template order is the pick-up type shared with the enemies' drop rates: type 0 is "no drop",
/// so its template is an empty stand-in that is never handed out; types 1 to 4 are named like their
/// drop data. Each pick-up glows so it reads from the high camera, hovers over a coloured floor ring
/// and carries its dealer and its time-out on children of its root.
/// </remarks>
public static class PickupTemplates
{
    /// <summary>The template names in type order.</summary>
    public static readonly string[] Names = ["None", "Coin", "HPheal", "DameUp", "SpeedUp"];

    /// <summary>How long a boost lasts, in seconds.</summary>
    public const float BoostTime = 10f;

    /// <summary>How high a pick-up's look hovers over the ground.</summary>
    private const float Hover = 0.9f;

    /// <summary>Pick-ups are drawn a size up so they read from the game's high camera.</summary>
    private const float Size = 1.5f;

    private static readonly Color Gold = Color.FromHex("#FFC233");
    private static readonly Color PaleGold = Color.FromHex("#FFE38A");
    private static readonly Color DeepGold = Color.FromHex("#C98A12");
    private static readonly Color White = Color.FromHex("#F4F6F8");
    private static readonly Color Red = Color.FromHex("#FF3B3B");
    private static readonly Color DeepRed = Color.FromHex("#A8182A");
    private static readonly Color Cyan = Color.FromHex("#5CE1FF");
    private static readonly Color PaleCyan = Color.FromHex("#D4F8FF");

    /// <summary>Adds the inactive templates, in type order, under <paramref name="prefabs"/>.</summary>
    public static void Build(Node prefabs)
    {
        ArgumentNullException.ThrowIfNull(prefabs);
        prefabs.AddChild(Names[0], active: false);

        Node coin = PickUp<IncreaseCoin>(prefabs, Names[1], Gold, 5f);
        CoinLook(coin.Find("Visual")!);

        Node pack = PickUp<RestoreHP>(prefabs, Names[2], Red, 25f);
        PackLook(pack.Find("Visual")!);

        Node crystal = PickUp<DameUp>(prefabs, Names[3], Red, 100f);
        crystal.GetComponentInChildren<DameUp>(includeInactive: true)!.DameUptime = BoostTime;
        CrystalLook(crystal.Find("Visual")!);

        Node bolt = PickUp<SpeedUp>(prefabs, Names[4], Cyan, 50f);
        bolt.GetComponentInChildren<SpeedUp>(includeInactive: true)!.SpeedUptime = BoostTime;
        BoltLook(bolt.Find("Visual")!);
    }

    /// <remarks>The strength is the drop data's first level; the pool overwrites it for the player's level.</remarks>
    private static Node PickUp<T>(Node prefabs, string name, Color ring, float strength)
        where T : BufftoPlayer, new()
    {
        Node root = prefabs.AddChild(name, active: false);
        root.Layer = GameLayers.PickUp;

        Node dealer = root.AddChild("Dealer");
        dealer.Layer = GameLayers.PickUp;
        dealer.LocalPosition = new Vector3(0f, Hover, 0f);
        SphereCollider volume = dealer.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.6f * Size;
        dealer.AddComponent<T>().dealnumber = strength;

        Node visual = root.AddChild("Visual");
        visual.Layer = GameLayers.PickUp;
        visual.LocalPosition = new Vector3(0f, Hover, 0f);
        visual.LocalScale = new Vector3(Size);
        visual.AddComponent<DropItemAnim>();

        Node glow = root.AddChild("Ring");
        glow.LocalPosition = new Vector3(0f, 0.12f, 0f);
        glow.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        glow.LocalScale = new Vector3(1.2f * Size, 1.2f * Size, 1f);
        SpriteRenderer sprite = glow.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.Ring;
        sprite.Color = ring.WithAlpha(0.6f);

        root.AddChild("Despawn").AddComponent<BuffDespawn>().DespawnTime = SpawnDropItem.PickUpLifetime;
        return root;
    }

    /// <summary>A standing gold disc with a raised face and a stamped bar; spinning, it flips like a coin.</summary>
    private static void CoinLook(Node visual)
    {
        var upright = new Vector3(90f, 0f, 0f);
        Parts.Prop(visual, "Disc", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.1f, 0.8f), Shine("CoinRim", Gold), upright);
        Parts.Prop(visual, "Face", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.58f, 0.13f, 0.58f), Shine("CoinFace", PaleGold), upright);
        Parts.Prop(visual, "Mark", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.13f, 0.34f, 0.15f), Shine("CoinMark", DeepGold));
    }

    /// <summary>A white case with a red cross on its lid and on both long sides.</summary>
    private static void PackLook(Node visual)
    {
        Material cross = Shine("PackCross", Red);
        Parts.Prop(visual, "Case", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.8f, 0.46f, 0.6f), Shine("PackCase", White, 0.25f));
        Parts.Prop(visual, "LidBar", PrimitiveShape.Cube, new Vector3(0f, 0.24f, 0f), new Vector3(0.46f, 0.04f, 0.14f), cross);
        Parts.Prop(visual, "LidPost", PrimitiveShape.Cube, new Vector3(0f, 0.24f, 0f), new Vector3(0.14f, 0.04f, 0.46f), cross);
        foreach (float z in new[] { 0.31f, -0.31f })
        {
            Parts.Prop(visual, "SideBar", PrimitiveShape.Cube, new Vector3(0f, 0f, z), new Vector3(0.34f, 0.11f, 0.03f), cross);
            Parts.Prop(visual, "SidePost", PrimitiveShape.Cube, new Vector3(0f, 0f, z), new Vector3(0.11f, 0.34f, 0.03f), cross);
        }
    }

    /// <summary>A red gem: a tall point over a short one, joined by a dark band.</summary>
    private static void CrystalLook(Node visual)
    {
        Material gem = Shine("Crystal", Red, 0.7f);
        Parts.Prop(visual, "Upper", PrimitiveShape.Cone, new Vector3(0f, 0.35f, 0f), new Vector3(0.56f, 0.7f, 0.56f), gem);
        Parts.Prop(visual, "Lower", PrimitiveShape.Cone, new Vector3(0f, -0.22f, 0f), new Vector3(0.56f, 0.44f, 0.56f), gem, new Vector3(180f, 0f, 0f));
        Parts.Prop(visual, "Band", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.6f, 0.06f, 0.6f), Shine("CrystalBand", DeepRed));
    }

    /// <summary>A cyan lightning bolt: two slanted strokes joined by a short jog, with a pale core.</summary>
    private static void BoltLook(Node visual)
    {
        Material bolt = Shine("Bolt", Cyan, 0.8f);
        visual.LocalScale *= 1.3f;
        Parts.Prop(visual, "Upper", PrimitiveShape.Cube, new Vector3(0.1f, 0.27f, 0f), new Vector3(0.17f, 0.52f, 0.13f), bolt, new Vector3(0f, 0f, -25f));
        Parts.Prop(visual, "Jog", PrimitiveShape.Cube, new Vector3(0.02f, 0.02f, 0f), new Vector3(0.36f, 0.13f, 0.13f), bolt, new Vector3(0f, 0f, 10f));
        Parts.Prop(visual, "Lower", PrimitiveShape.Cube, new Vector3(-0.06f, -0.24f, 0f), new Vector3(0.17f, 0.52f, 0.13f), bolt, new Vector3(0f, 0f, -25f));
        Parts.Prop(visual, "Core", PrimitiveShape.Cube, new Vector3(0.02f, 0.02f, 0f), new Vector3(0.2f, 0.08f, 0.15f), Shine("BoltCore", PaleCyan, 1f));
    }

    /// <summary>A lit material that also glows a little of its own colour.</summary>
    private static Material Shine(string name, Color color, float glow = 0.5f) =>
        new(name, color) { Emission = new Color(color.R * glow, color.G * glow, color.B * glow) };
}
