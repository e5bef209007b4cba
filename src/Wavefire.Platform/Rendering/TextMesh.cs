using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Rendering;

/// <summary>Text in the world at the node's position, facing the camera.</summary>
public sealed class TextMesh : Component
{
    /// <summary>The text.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>The colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Letter height in world units.</summary>
    public float CharacterSize { get; set; } = 0.5f;

    /// <summary>Where the text sits relative to the node.</summary>
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    internal override void Attached() => World.Rendering.Add(this);

    internal override void Detached() => World.Rendering.Remove(this);
}
