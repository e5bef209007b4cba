using Wavefire.Platform.Rendering;
using PColor = Wavefire.Platform.Rendering.Color;

namespace Wavefire.Desktop.Rendering;

/// <summary>What makes two meshes drawable in one call: the same shape and the same surface as the shader sees it.</summary>
/// <param name="Shape">The mesh.</param>
/// <param name="Detail">How finely the mesh is built.</param>
/// <param name="Color">The base colour.</param>
/// <param name="Emission">The emitted light.</param>
/// <param name="Unlit">Drawn without lighting.</param>
/// <param name="Flash">The hit flash strength.</param>
/// <param name="Facing">Which of the shape's view-facing meshes (see <see cref="ViewFacing"/>), or −1 for the whole shape.</param>
public readonly record struct BatchKey(PrimitiveShape Shape, MeshDetail Detail, PColor Color, PColor Emission, bool Unlit, float Flash, int Facing = -1)
{
    /// <summary>The key of <paramref name="renderer"/> as it stands this frame, drawn at <paramref name="detail"/> with view-facing mesh <paramref name="facing"/>.</summary>
    public static BatchKey Of(Renderer renderer, MeshDetail detail, int facing = -1)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        Material m = renderer.Material;
        return new BatchKey(renderer.Shape, detail, m.Color, m.Emission, m.Unlit, renderer.Flash, facing);
    }
}
