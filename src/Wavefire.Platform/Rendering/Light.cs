using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Rendering;

/// <summary>A light; a directional light shines along its node's forward axis.</summary>
public sealed class Light : Component
{
    /// <summary>The kind of light.</summary>
    public LightKind Kind { get; set; } = LightKind.Directional;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The colour of the light that comes from everywhere (used from the first directional light).</summary>
    public Color Ambient { get; set; } = new(0.35f, 0.37f, 0.42f);

    internal override void Attached() => World.Rendering.Add(this);

    internal override void Detached() => World.Rendering.Remove(this);
}
