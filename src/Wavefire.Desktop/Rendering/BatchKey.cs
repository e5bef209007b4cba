using System.Runtime.Intrinsics;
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

    /// <summary>The same mesh and the same surface bit for bit.</summary>
    /// <remarks>A frame looks a key up for every mesh it draws: comparing the colours as whole vectors keeps that cheap.</remarks>
    public bool Equals(BatchKey other) =>
        Shape == other.Shape && Detail == other.Detail && Facing == other.Facing && Unlit == other.Unlit
        && BitConverter.SingleToInt32Bits(Flash) == BitConverter.SingleToInt32Bits(other.Flash)
        && Bits(Color).Equals(Bits(other.Color)) && Bits(Emission).Equals(Bits(other.Emission));

    /// <inheritdoc/>
    public override int GetHashCode()
    {
        Vector128<int> mixed = Bits(Color) ^ (Bits(Emission) * 31);
        int shape = (int)Shape | ((int)Detail << 8) | ((Facing + 1) << 16) | (Unlit ? 1 << 24 : 0);
        return HashCode.Combine(shape, BitConverter.SingleToInt32Bits(Flash), mixed.GetElement(0), mixed.GetElement(1), mixed.GetElement(2), mixed.GetElement(3));
    }

    private static Vector128<int> Bits(PColor c) => Vector128.Create(c.R, c.G, c.B, c.A).AsInt32();
}
