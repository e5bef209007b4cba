using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Rendering;

/// <summary>Picks the view-facing mesh of a primitive for an eye, and the turn in the primitive's own space that points it at the eye.</summary>
/// <remarks>
/// A sphere is the same under any turn about its centre, and a cylinder under any turn about its axis, so turning
/// the kept half toward the eye changes no point of the surface, only which half the vertices sample. Working in the
/// primitive's own space keeps this exact under any scale, including uneven ones.
/// </remarks>
public static class ViewFacing
{
    /// <summary>The mesh to draw for an eye at <paramref name="localEye"/> (in the primitive's own space), or −1 for the whole shape.</summary>
    /// <param name="shape">The primitive.</param>
    /// <param name="localEye">The eye in the primitive's unit space.</param>
    /// <param name="turn">Set to the turn to apply before the primitive's own placement (row vectors: v · turn · model).</param>
    public static int Choose(PrimitiveShape shape, Vector3 localEye, out Matrix4x4 turn)
    {
        turn = Matrix4x4.Identity;
        switch (shape)
        {
            case PrimitiveShape.Cube:
                return (localEye.X > 0 ? 1 : 0) | (localEye.Y > 0 ? 2 : 0) | (localEye.Z > 0 ? 4 : 0);
            case PrimitiveShape.Sphere:
                // From inside the ball nothing faces the eye; the whole shape keeps that case as it was.
                float length = localEye.Length();
                if (length <= 0.5f)
                {
                    return -1;
                }

                turn = PoleTo(localEye / length);
                return 0;
            case PrimitiveShape.Cylinder:
                var across = new Vector2(localEye.X, localEye.Z);
                float reach = across.Length();
                if (reach > 1e-6f)
                {
                    across /= reach;
                    turn = new Matrix4x4(
                        across.X, 0, across.Y, 0,
                        0, 1, 0, 0,
                        -across.Y, 0, across.X, 0,
                        0, 0, 0, 1);
                }

                return localEye.Y >= 0 ? 0 : 1;
            default:
                return -1;
        }
    }

    /// <summary>A proper rotation taking +Y to <paramref name="pole"/> (unit length).</summary>
    private static Matrix4x4 PoleTo(Vector3 pole)
    {
        Vector3 helper = MathF.Abs(pole.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        Vector3 x = Vector3.Normalize(Vector3.Cross(pole, helper));
        Vector3 z = Vector3.Cross(x, pole);
        return new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            pole.X, pole.Y, pole.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
    }
}
