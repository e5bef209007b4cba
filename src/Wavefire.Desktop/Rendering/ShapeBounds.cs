using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Rendering;

/// <summary>The half size of each primitive mesh's box in its own space (see <see cref="PrimitiveGeometry"/>).</summary>
public static class ShapeBounds
{
    private static readonly Vector3 Unit = new(0.5f);

    /// <summary>Half extents of <paramref name="shape"/>: the capsule is two units tall, the plane flat.</summary>
    public static Vector3 HalfExtents(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveShape.Plane => new Vector3(0.5f, 0f, 0.5f),
        _ => Unit,
    };
}
