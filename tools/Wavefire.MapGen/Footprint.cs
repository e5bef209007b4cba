using System.Numerics;

namespace Wavefire.MapGen;

/// <summary>The ground rectangle a solid piece covers: centre, full size and yaw in degrees.</summary>
internal readonly record struct Footprint(string Name, Vector2 Center, Vector2 Size, float Yaw)
{
    /// <summary>Distance on the ground from <paramref name="p"/> to this rectangle (0 inside).</summary>
    public float DistanceTo(Vector2 p)
    {
        float rad = -Yaw * MathF.PI / 180f;
        Vector2 d = p - Center;

        // Into the piece's own axes: yaw turns +Z toward +X.
        var local = new Vector2((d.X * MathF.Cos(rad)) + (d.Y * MathF.Sin(rad)), (-d.X * MathF.Sin(rad)) + (d.Y * MathF.Cos(rad)));
        float dx = MathF.Max(MathF.Abs(local.X) - (Size.X * 0.5f), 0f);
        float dz = MathF.Max(MathF.Abs(local.Y) - (Size.Y * 0.5f), 0f);
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }
}
