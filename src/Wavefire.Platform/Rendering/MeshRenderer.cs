namespace Wavefire.Platform.Rendering;

/// <summary>A rigid mesh.</summary>
public sealed class MeshRenderer : Renderer
{
}
