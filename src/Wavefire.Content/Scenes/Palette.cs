namespace Wavefire.Content.Scenes;

/// <summary>The game's interface colours.</summary>
public static class Palette
{
    /// <summary>Dark translucent panel.</summary>
    public static readonly Color Panel = new(0.08f, 0.1f, 0.16f, 0.82f);

    /// <summary>Warm accent (coins, highlights).</summary>
    public static readonly Color Gold = Color.FromHex("#FFC233");

    /// <summary>Cool accent (music).</summary>
    public static readonly Color Sky = Color.FromHex("#4FC3F7");

    /// <summary>Hot accent (firing).</summary>
    public static readonly Color Ember = Color.FromHex("#FF6B3D");

    /// <summary>Light text.</summary>
    public static readonly Color Ink = new(0.96f, 0.97f, 1f);

    /// <summary>Dim text.</summary>
    public static readonly Color Muted = new(0.7f, 0.75f, 0.85f);
}
