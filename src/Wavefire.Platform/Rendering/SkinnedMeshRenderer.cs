namespace Wavefire.Platform.Rendering;

/// <summary>A part of an animated model (the animator poses its node); drawn like a mesh.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
}
