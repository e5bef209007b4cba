/*
 * Holds the fixed colours that the body, gun and gear builders pass to Parts.Paint or Parts.Glow,
 * each under a material name the builder chooses, so one entry can colour several separately named
 * materials.
 */
namespace Wavefire.Content.Templates.Character;

/// <summary>The character's own colours: skin, gear and the four guns; the outfit colours come from the outfit materials.</summary>
internal static class CharacterPalette
{
    public static readonly Color Skin = Color.FromHex("#F2C29B");
    public static readonly Color Eye = Color.FromHex("#1C2433");
    public static readonly Color Glove = Color.FromHex("#2A2F38");
    /// <summary>
    /// Colours the shins as well as the feet, so the outfit material stops at the knee.
    /// </summary>
    public static readonly Color Boot = Color.FromHex("#33302C");
    public static readonly Color Belt = Color.FromHex("#2B2722");
    /// <summary>
    /// Used only when loading the "Model0" outfit material yields null; a loaded material keeps its
    /// own colour.
    /// </summary>
    public static readonly Color Outfit = Color.FromHex("#3373F2");

    public static readonly Color GunMetal = Color.FromHex("#2B2F36");
    public static readonly Color Steel = Color.FromHex("#6F7782");
    public static readonly Color Silver = Color.FromHex("#C3CAD4");
    public static readonly Color Wood = Color.FromHex("#9A5F2E");
    public static readonly Color DarkWood = Color.FromHex("#6B3420");
    public static readonly Color Sand = Color.FromHex("#CDB680");
    public static readonly Color Lens = Color.FromHex("#5CE1FF");
    /// <summary>
    /// Goes through Parts.Glow onto the sniper's line renderer, not onto a part of the gun model.
    /// </summary>
    public static readonly Color Charge = Color.FromHex("#FF3B3B");

    public static readonly Color HelmetGrey = Color.FromHex("#DDE3EA");
    public static readonly Color HelmetRim = Color.FromHex("#8E98A6");
    /// <summary>
    /// Glows on the Scout's goggles but is plain paint on the Vanguard's crest, so a change must
    /// suit both.
    /// </summary>
    public static readonly Color Amber = Color.FromHex("#FFB020");
    public static readonly Color PackGrey = Color.FromHex("#56606E");
    public static readonly Color Tan = Color.FromHex("#C9A66B");
    public static readonly Color Visor = Color.FromHex("#4FF0FF");
    /// <summary>
    /// Shared by guns and gear: the pistol's frame, the sniper's barrel and scope, the Vanguard's
    /// cap and the Ranger's antenna.
    /// </summary>
    public static readonly Color Black = Color.FromHex("#1A1C22");
    public static readonly Color Armour = Color.FromHex("#3A3F4A");
    public static readonly Color Flame = Color.FromHex("#FF8A1F");
    public static readonly Color Khaki = Color.FromHex("#B89B5E");
    public static readonly Color Brown = Color.FromHex("#7A5A3A");
    public static readonly Color DarkBrown = Color.FromHex("#4A3524");
    public static readonly Color Scarf = Color.FromHex("#3B3B2E");
    public static readonly Color Beacon = Color.FromHex("#FF4040");
}
