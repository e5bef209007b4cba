using Wavefire.Platform.Resources;

namespace Wavefire.Platform.Rendering;

/// <summary>How a surface looks: a name, a colour with alpha, a texture scale; shared between renderers.</summary>
/// <remarks>Materials are assets: clones share them, and outfit materials load from JSON resources.</remarks>
public sealed class Material : INamedAsset
{
    /// <summary>Creates a white material.</summary>
    public Material()
    {
    }

    /// <summary>Creates a named material of one colour.</summary>
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    /// <summary>The material's name (outfits are matched by it).</summary>
    public string Name { get; set; } = "Default";

    /// <summary>The base colour; alpha below 1 draws see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off itself, added to the lit colour (bullets, flashes, lasers).</summary>
    public Color Emission { get; set; } = Color.Clear;

    /// <summary>Drawn without lighting when true.</summary>
    public bool Unlit { get; set; }

    /// <summary>The main texture's scale (stripes along lines).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>A copy with its own values (for per-object tinting).</summary>
    public Material Copy() => (Material)MemberwiseClone();

    /// <inheritdoc/>
    public override string ToString() => $"{Name} (Material)";
}
