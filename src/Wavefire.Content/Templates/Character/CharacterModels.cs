using Wavefire.Game;
using P = Wavefire.Content.Templates.Character.CharacterPalette;

namespace Wavefire.Content.Templates.Character;

/// <summary>The model manager on the spine with three gear sets under "Prefabs"; "Model0" shows until the progress store picks one.</summary>
/// <remarks>Gear sits in the spine's space (head centre at y 0.74, back of the torso at z −0.15), so it moves and falls with the body.</remarks>
internal static class CharacterModels
{
    /// <summary>The model names, which are also the outfit materials' names.</summary>
    public static readonly string[] Names = ["Model0", "Model1", "Model2"];

    /// <summary>Builds the manager under <paramref name="spine"/>; <paramref name="outfit"/> are the parts that take the outfit material.</summary>
    public static ModelManager Build(Node spine, IReadOnlyList<SkinnedMeshRenderer> outfit)
    {
        Node gear = spine.AddChild("Gear");
        Node prefabs = gear.AddChild("Prefabs");
        Scout(prefabs.AddChild(Names[0]));
        Vanguard(prefabs.AddChild(Names[1], active: false));
        Ranger(prefabs.AddChild(Names[2], active: false));

        ModelManager manager = gear.AddComponent<ModelManager>();
        foreach (SkinnedMeshRenderer part in outfit)
        {
            manager.PlayerPerform.Add(part.Node);
            manager.PlayerRen.Add(part);
        }

        return manager;
    }

    /// <summary>A light helmet with amber goggles and a small pack with a bedroll.</summary>
    private static void Scout(Node model)
    {
        Parts.Prop(model, "Helmet", PrimitiveShape.Sphere, new Vector3(0f, 0.8f, -0.005f), new Vector3(0.37f, 0.25f, 0.38f), Parts.Paint("ScoutHelmet", P.HelmetGrey));
        Parts.Prop(model, "HelmetRim", PrimitiveShape.Cylinder, new Vector3(0f, 0.775f, 0f), new Vector3(0.39f, 0.03f, 0.4f), Parts.Paint("ScoutRim", P.HelmetRim));
        Parts.Prop(model, "Goggles", PrimitiveShape.Cube, new Vector3(0f, 0.84f, 0.16f), new Vector3(0.26f, 0.065f, 0.06f), Parts.Glow("ScoutGoggles", P.Amber));
        Parts.Prop(model, "Pack", PrimitiveShape.Cube, new Vector3(0f, 0.3f, -0.23f), new Vector3(0.36f, 0.34f, 0.16f), Parts.Paint("ScoutPack", P.PackGrey));
        Parts.Prop(model, "Bedroll", PrimitiveShape.Cylinder, new Vector3(0f, 0.52f, -0.23f), new Vector3(0.13f, 0.4f, 0.13f), Parts.Paint("ScoutBedroll", P.Tan), new Vector3(0f, 0f, 90f));
    }

    /// <summary>A glowing visor under a black crest, armoured shoulders and a twin-nozzle jet pack.</summary>
    private static void Vanguard(Node model)
    {
        Material black = Parts.Paint("VanguardBlack", P.Black);
        Material armour = Parts.Paint("VanguardArmour", P.Armour);
        Material flame = Parts.Glow("VanguardFlame", P.Flame);
        Parts.Prop(model, "Cap", PrimitiveShape.Sphere, new Vector3(0f, 0.8f, -0.01f), new Vector3(0.355f, 0.23f, 0.36f), black);
        Parts.Prop(model, "Crest", PrimitiveShape.Cube, new Vector3(0f, 0.93f, -0.02f), new Vector3(0.06f, 0.12f, 0.32f), Parts.Paint("VanguardCrest", P.Amber));
        Parts.Prop(model, "Visor", PrimitiveShape.Cube, new Vector3(0f, 0.76f, 0.14f), new Vector3(0.32f, 0.085f, 0.1f), Parts.Glow("VanguardVisor", P.Visor));
        Parts.Prop(model, "PadL", PrimitiveShape.Cube, new Vector3(-0.33f, 0.57f, 0f), new Vector3(0.23f, 0.08f, 0.25f), armour, new Vector3(0f, 0f, 12f));
        Parts.Prop(model, "PadR", PrimitiveShape.Cube, new Vector3(0.33f, 0.57f, 0f), new Vector3(0.23f, 0.08f, 0.25f), armour, new Vector3(0f, 0f, -12f));
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            string side = x < 0 ? "L" : "R";
            Parts.Prop(model, "Tank" + side, PrimitiveShape.Cylinder, new Vector3(x, 0.3f, -0.25f), new Vector3(0.14f, 0.38f, 0.14f), armour);
            Parts.Prop(model, "TankCap" + side, PrimitiveShape.Sphere, new Vector3(x, 0.49f, -0.25f), new Vector3(0.14f), black);
            Parts.Prop(model, "Nozzle" + side, PrimitiveShape.Cone, new Vector3(x, 0.06f, -0.25f), new Vector3(0.13f, 0.12f, 0.13f), flame, new Vector3(180f, 0f, 0f));
        }
    }

    /// <summary>A wide-brimmed hat, a face scarf and a tall rucksack with a radio antenna.</summary>
    private static void Ranger(Node model)
    {
        Material khaki = Parts.Paint("RangerHat", P.Khaki);
        Material brown = Parts.Paint("RangerPack", P.Brown);
        Material dark = Parts.Paint("RangerBand", P.DarkBrown);
        Parts.Prop(model, "Brim", PrimitiveShape.Cylinder, new Vector3(0f, 0.84f, 0f), new Vector3(0.54f, 0.025f, 0.54f), khaki);
        Parts.Prop(model, "Crown", PrimitiveShape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.3f, 0.12f, 0.3f), khaki);
        Parts.Prop(model, "Band", PrimitiveShape.Cylinder, new Vector3(0f, 0.865f, 0f), new Vector3(0.31f, 0.035f, 0.31f), dark);
        Parts.Prop(model, "Scarf", PrimitiveShape.Cube, new Vector3(0f, 0.67f, 0.11f), new Vector3(0.3f, 0.1f, 0.13f), Parts.Paint("RangerScarf", P.Scarf));
        Parts.Prop(model, "Rucksack", PrimitiveShape.Cube, new Vector3(0f, 0.3f, -0.26f), new Vector3(0.44f, 0.5f, 0.22f), brown);
        Parts.Prop(model, "Pocket", PrimitiveShape.Cube, new Vector3(0f, 0.18f, -0.38f), new Vector3(0.3f, 0.16f, 0.06f), dark);
        Parts.Prop(model, "Roll", PrimitiveShape.Cylinder, new Vector3(0f, 0.59f, -0.26f), new Vector3(0.15f, 0.46f, 0.15f), Parts.Paint("RangerRoll", P.Tan), new Vector3(0f, 0f, 90f));
        Parts.Prop(model, "Antenna", PrimitiveShape.Cylinder, new Vector3(0.16f, 0.75f, -0.3f), new Vector3(0.02f, 0.55f, 0.02f), Parts.Paint("RangerAntenna", P.Black));
        Parts.Prop(model, "Beacon", PrimitiveShape.Sphere, new Vector3(0.16f, 1.03f, -0.3f), new Vector3(0.06f), Parts.Glow("RangerBeacon", P.Beacon));
    }
}
