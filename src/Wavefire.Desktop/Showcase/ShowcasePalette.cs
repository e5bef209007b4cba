/*
 * Keeps the showcase's shared colours in one place, each parsed from its hex text once, when the
 * class is initialised, and read by the scene and character builders.
 */
using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Showcase;

/// <summary>The showcase's colours, chosen together so the scene reads at a glance.</summary>
internal static class ShowcasePalette
{
    public static readonly Color Sky = Color.FromHex("#9CC3DE");
    public static readonly Color Ground = Color.FromHex("#6E9F58");
    public static readonly Color GroundEdge = Color.FromHex("#5E8C4E");
    /// <summary>
    /// Slightly darker than Ground in every channel (67 against 6E in red), which keeps the floor's
    /// checker faint.
    /// </summary>
    public static readonly Color Tile = Color.FromHex("#679A52");
    public static readonly Color Wall = Color.FromHex("#E9DCC0");
    public static readonly Color Orange = Color.FromHex("#F08A3E");
    public static readonly Color Teal = Color.FromHex("#2FA7A0");
    public static readonly Color Plum = Color.FromHex("#8A6BC9");
    public static readonly Color Red = Color.FromHex("#E0524B");
    public static readonly Color Stone = Color.FromHex("#C9C4B8");
    public static readonly Color Player = Color.FromHex("#3D7BFF");
    public static readonly Color PlayerAlt = Color.FromHex("#FFB020");
    public static readonly Color Visor = Color.FromHex("#F4F7FF");
    /// <summary>
    /// Used for the ring at the character's feet and as the sparks' starting colour, so a change
    /// here shows in both.
    /// </summary>
    public static readonly Color Ring = Color.FromHex("#FFD447E6");
    public static readonly Color Aim = Color.FromHex("#FF5A36");
    public static readonly Color Ink = Color.FromHex("#1C2433");
    /// <summary>
    /// The same first six digits as Ink, followed by an alpha pair: B8 is 184 of 255, about 72
    /// percent opaque.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#1C2433B8");
    public static readonly Color Light = Color.FromHex("#FFF4E0");
    public static readonly Color Ambient = Color.FromHex("#5A657C");
}
