using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Rendering;

/// <summary>A mesh drawn at its node's pose with its materials.</summary>
public abstract class Renderer : Component
{
    private Material[] _materials = [new Material()];

    /// <summary>The shape drawn.</summary>
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>The materials; the renderer uses the first. Setting keeps the array given (identity is kept).</summary>
    public Material[] Materials
    {
        get => _materials;
        set => _materials = value is { Length: > 0 } ? value : [new Material()];
    }

    /// <summary>The first material.</summary>
    public Material Material
    {
        get => _materials[0];
        set => _materials = [value];
    }

    /// <summary>A white flash strength, 0 to 1, that the renderer blends over the colour (hit feedback).</summary>
    public float Flash { get; set; }

    internal override void Attached() => World.Rendering.Add(this);

    internal override void Detached() => World.Rendering.Remove(this);
}
