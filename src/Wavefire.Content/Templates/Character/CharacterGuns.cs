using Wavefire.Game;
using P = Wavefire.Content.Templates.Character.CharacterPalette;

namespace Wavefire.Content.Templates.Character;

/// <summary>The gun controller in the right hand with its four guns under "Prefabs"; each gun's muzzle is its "Guntip".</summary>
/// <remarks>Guns are modelled along +Z with the grip at the origin; only the rifle is shown until the progress store picks the gun.</remarks>
internal static class CharacterGuns
{
    /// <summary>Pellets per shotgun blast: a brute three units off takes all of them, one seven units off about three.</summary>
    private const int ShotgunPellets = 7;

    /// <summary>The blast's fan, in degrees.</summary>
    private const float ShotgunSpread = 30f;

    /// <summary>Builds the controller on the hand mount <paramref name="mount"/> and points every gun at <paramref name="reloadPanel"/>.</summary>
    public static GunCtrl Build(Node mount, Node reloadPanel)
    {
        Node prefabs = mount.AddChild("Prefabs");
        Gun<Ak47shooting>(prefabs, "Ak47", true, reloadPanel, Ak47);
        Gun<Shooting>(prefabs, "Pistol", false, reloadPanel, Pistol);
        ShotGunShooting shotgun = Gun<ShotGunShooting>(prefabs, "Shotgun", false, reloadPanel, Shotgun);
        shotgun.PelletCount = ShotgunPellets;
        shotgun.SpreadAngle = ShotgunSpread;
        SniperShooting sniper = Gun<SniperShooting>(prefabs, "Sniper", false, reloadPanel, Sniper);
        sniper.line = sniper.Node.AddComponent<LineRenderer>();
        sniper.line.Width = 0.07f;
        sniper.line.Material = Parts.Glow("ChargeLine", P.Charge);

        GunCtrl ctrl = mount.AddComponent<GunCtrl>();
        ctrl.ReloadPanel = reloadPanel;
        return ctrl;
    }

    private static T Gun<T>(Node prefabs, string name, bool shown, Node reloadPanel, Func<Node, Vector3> model)
        where T : Shooting, new()
    {
        Node gun = prefabs.AddChild(name, shown);
        Node tip = Parts.Pivot(gun, "Guntip", model(gun));
        T shooting = gun.AddComponent<T>();
        shooting.Guntip = tip;
        shooting.ReloadPanel = reloadPanel;
        return shooting;
    }

    /// <summary>Dark steel on warm wood with a curved magazine; returns the muzzle's place.</summary>
    private static Vector3 Ak47(Node gun)
    {
        Material metal = Parts.Paint("Ak47Metal", P.GunMetal);
        Material wood = Parts.Paint("Ak47Wood", P.Wood);
        Parts.Prop(gun, "Body", PrimitiveShape.Cube, new Vector3(0f, 0.06f, 0.12f), new Vector3(0.08f, 0.11f, 0.42f), metal);
        Parts.Prop(gun, "Handguard", PrimitiveShape.Cube, new Vector3(0f, 0.06f, 0.38f), new Vector3(0.09f, 0.085f, 0.2f), wood);
        Parts.Tube(gun, "Barrel", new Vector3(0f, 0.08f, 0.5f), 0.04f, 0.32f, metal);
        Parts.Prop(gun, "Stock", PrimitiveShape.Cube, new Vector3(0f, 0.02f, -0.2f), new Vector3(0.07f, 0.11f, 0.28f), wood, new Vector3(8f, 0f, 0f));
        Parts.Prop(gun, "Magazine", PrimitiveShape.Cube, new Vector3(0f, -0.06f, 0.2f), new Vector3(0.06f, 0.18f, 0.08f), metal, new Vector3(-22f, 0f, 0f));
        Parts.Prop(gun, "Grip", PrimitiveShape.Cube, new Vector3(0f, -0.03f, 0f), new Vector3(0.05f, 0.11f, 0.06f), metal, new Vector3(15f, 0f, 0f));
        return new Vector3(0f, 0.08f, 0.68f);
    }

    /// <summary>A short silver slide on a black frame.</summary>
    private static Vector3 Pistol(Node gun)
    {
        Material black = Parts.Paint("PistolFrame", P.Black);
        Parts.Prop(gun, "Slide", PrimitiveShape.Cube, new Vector3(0f, 0.08f, 0.1f), new Vector3(0.07f, 0.07f, 0.28f), Parts.Paint("PistolSlide", P.Silver));
        Parts.Prop(gun, "Frame", PrimitiveShape.Cube, new Vector3(0f, 0.035f, 0.08f), new Vector3(0.065f, 0.045f, 0.22f), black);
        Parts.Prop(gun, "Grip", PrimitiveShape.Cube, new Vector3(0f, -0.03f, -0.01f), new Vector3(0.06f, 0.15f, 0.075f), black, new Vector3(15f, 0f, 0f));
        return new Vector3(0f, 0.08f, 0.26f);
    }

    /// <summary>Two fat barrels over a dark wooden pump and stock.</summary>
    private static Vector3 Shotgun(Node gun)
    {
        Material steel = Parts.Paint("ShotgunSteel", P.Steel);
        Material wood = Parts.Paint("ShotgunWood", P.DarkWood);
        Parts.Prop(gun, "Receiver", PrimitiveShape.Cube, new Vector3(0f, 0.06f, 0.06f), new Vector3(0.11f, 0.12f, 0.24f), steel);
        Parts.Tube(gun, "BarrelL", new Vector3(-0.03f, 0.09f, 0.4f), 0.06f, 0.48f, steel);
        Parts.Tube(gun, "BarrelR", new Vector3(0.03f, 0.09f, 0.4f), 0.06f, 0.48f, steel);
        Parts.Prop(gun, "Pump", PrimitiveShape.Cube, new Vector3(0f, 0.03f, 0.38f), new Vector3(0.12f, 0.08f, 0.2f), wood);
        Parts.Prop(gun, "Stock", PrimitiveShape.Cube, new Vector3(0f, 0.01f, -0.2f), new Vector3(0.09f, 0.13f, 0.3f), wood, new Vector3(8f, 0f, 0f));
        return new Vector3(0f, 0.09f, 0.66f);
    }

    /// <summary>A long sand-coloured rifle with a black scope and a glowing lens.</summary>
    private static Vector3 Sniper(Node gun)
    {
        Material sand = Parts.Paint("SniperBody", P.Sand);
        Material black = Parts.Paint("SniperBlack", P.Black);
        Parts.Prop(gun, "Body", PrimitiveShape.Cube, new Vector3(0f, 0.06f, 0.1f), new Vector3(0.08f, 0.1f, 0.52f), sand);
        Parts.Tube(gun, "Barrel", new Vector3(0f, 0.07f, 0.6f), 0.035f, 0.52f, black);
        Parts.Prop(gun, "Brake", PrimitiveShape.Cube, new Vector3(0f, 0.07f, 0.87f), new Vector3(0.06f, 0.05f, 0.07f), black);
        Parts.Tube(gun, "Scope", new Vector3(0f, 0.16f, 0.1f), 0.07f, 0.3f, black);
        Parts.Tube(gun, "Lens", new Vector3(0f, 0.16f, 0.255f), 0.06f, 0.012f, Parts.Glow("SniperLens", P.Lens));
        Parts.Prop(gun, "Stock", PrimitiveShape.Cube, new Vector3(0f, 0.02f, -0.24f), new Vector3(0.07f, 0.13f, 0.3f), sand, new Vector3(6f, 0f, 0f));
        Parts.Prop(gun, "Magazine", PrimitiveShape.Cube, new Vector3(0f, -0.03f, 0.16f), new Vector3(0.05f, 0.09f, 0.08f), black);
        return new Vector3(0f, 0.07f, 0.92f);
    }
}
