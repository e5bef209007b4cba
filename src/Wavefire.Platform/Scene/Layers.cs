namespace Wavefire.Platform.Scene;

/// <summary>The 32 named layers and layer masks.</summary>
public static class Layers
{
    /// <summary>How many layers there are.</summary>
    public const int Count = 32;

    private static readonly string[] Names = new string[Count];

    static Layers()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>A mask with every layer.</summary>
    public const int All = ~0;

    /// <summary>Names a layer (content does this once at start-up).</summary>
    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>The layer's name, or an empty string.</summary>
    public static string Name(int layer) => layer is >= 0 and < Count ? Names[layer] ?? string.Empty : string.Empty;

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>A mask with the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (string n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0)
            {
                mask |= 1 << l;
            }
        }

        return mask;
    }
}
