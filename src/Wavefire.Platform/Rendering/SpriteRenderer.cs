using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Rendering;

/// <summary>A flat coloured shape at the node's pose, in the node's XY plane, sized by its scale.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The shape.</summary>
    public SpriteShape Shape { get; set; } = SpriteShape.Square;

    /// <summary>Turned to face the camera when true; otherwise drawn in the node's own plane.</summary>
    public bool Billboard { get; set; }

    /// <summary>Drawn over the scene when true: nothing in front of it hides it.</summary>
    /// <remarks>For markers the player must never lose, such as a guide arrow passing behind scenery.</remarks>
    public bool OnTop { get; set; }

    internal override void Attached() => World.Rendering.Add(this);

    internal override void Detached() => World.Rendering.Remove(this);
}
