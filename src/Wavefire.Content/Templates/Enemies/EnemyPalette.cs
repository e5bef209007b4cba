/*
 * Holds the colours that the enemy models and attack looks read when they build their materials
 * and particles. The values are fixed at type initialisation, and callers derive variants from
 * them, such as another alpha or a dimmed emission. Several entries serve more than one look, so
 * check their uses before changing one.
 */
namespace Wavefire.Content.Templates.Enemies;

/// <summary>The enemies' colours: warm reds, rust and bruised violets against the character's blues, with hot glowing accents.</summary>
internal static class EnemyPalette
{
    public static readonly Color BruteSkin = Color.FromHex("#A8483A");
    public static readonly Color BruteHide = Color.FromHex("#7A3029");
    public static readonly Color BruteArmour = Color.FromHex("#4E4752");
    public static readonly Color BruteIron = Color.FromHex("#6E6A75");
    public static readonly Color BruteStrap = Color.FromHex("#2E2624");
    /// <summary>
    /// Shared by the brute's horns, tusks and shoulder spikes.
    /// </summary>
    public static readonly Color Horn = Color.FromHex("#E8D9B8");

    public static readonly Color BomberShell = Color.FromHex("#3A3538");
    public static readonly Color BomberBand = Color.FromHex("#C8641E");
    public static readonly Color BomberFoot = Color.FromHex("#252124");
    /// <summary>
    /// Colours the bomber's core and vent, and also the emission of its heat shell, with alpha set
    /// to 0.
    /// </summary>
    public static readonly Color Core = Color.FromHex("#FF6A0A");
    public static readonly Color Spark = Color.FromHex("#FFD24A");
    /// <summary>
    /// The last two digits are alpha: 59 hex is 89 of 255, about 0.35, which keeps the heat shell
    /// see-through.
    /// </summary>
    public static readonly Color Heat = Color.FromHex("#FF6A1A59");

    public static readonly Color RunnerBody = Color.FromHex("#5A3470");
    public static readonly Color RunnerDark = Color.FromHex("#2C1C38");
    public static readonly Color RunnerBone = Color.FromHex("#CDBFD9");
    public static readonly Color BladeSteel = Color.FromHex("#8E93A3");
    public static readonly Color BladeEdge = Color.FromHex("#FF2E6A");

    public static readonly Color Chitin = Color.FromHex("#2E2233");
    public static readonly Color ChitinLight = Color.FromHex("#5A3A55");
    public static readonly Color ChitinJoint = Color.FromHex("#7A4A5E");
    public static readonly Color Fang = Color.FromHex("#EDE3CF");
    /// <summary>
    /// Also tints the ground slam's ring and the end of its sparks.
    /// </summary>
    public static readonly Color Venom = Color.FromHex("#FF2A3A");

    public static readonly Color Hull = Color.FromHex("#4A505C");
    public static readonly Color HullDark = Color.FromHex("#2A2E36");
    public static readonly Color HullTrim = Color.FromHex("#C2522E");
    public static readonly Color Barrel = Color.FromHex("#30343C");
    public static readonly Color Laser = Color.FromHex("#FF2A2A");
    /// <summary>
    /// Serves as the beam's emission, the impact's core and the start colour of the impact and
    /// ground slam sparks.
    /// </summary>
    public static readonly Color LaserHot = Color.FromHex("#FFB3A8");

    public static readonly Color EyeRed = Color.FromHex("#FF3A1E");
    public static readonly Color EyeYellow = Color.FromHex("#FFE14A");
    public static readonly Color Blast = Color.FromHex("#FF8A1F");
    public static readonly Color BlastCore = Color.FromHex("#FFF2B0");
    /// <summary>
    /// Opaque here; the explosion starts its smoke at alpha 0.7 and fades it to 0.
    /// </summary>
    public static readonly Color Smoke = Color.FromHex("#3A3436");
    public static readonly Color Shock = Color.FromHex("#FFC640");
    public static readonly Color Dust = Color.FromHex("#8A6A5A");
}
