using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Navigation;

/// <summary>Blocks the cells of a grid that an inflated obstacle box covers.</summary>
/// <remarks>
/// The box's eight world corners are projected onto the surface plane and wrapped in their convex
/// hull, which is exact for any rotation. A cell is blocked when its centre is closer to the hull than
/// the agent radius plus half the cell's diagonal, so every point of an open cell keeps the radius.
/// </remarks>
internal static class ObstacleStamp
{
    public static void Stamp(NavGrid grid, Node node, Vector3 center, Vector3 size, float radius)
    {
        Span<Vector2> corners = stackalloc Vector2[8];
        Span<Vector2> hull = stackalloc Vector2[17];
        Matrix4x4 toWorld = node.LocalToWorld;
        Vector3 half = size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3(
                center.X + ((i & 1) == 0 ? -half.X : half.X),
                center.Y + ((i & 2) == 0 ? -half.Y : half.Y),
                center.Z + ((i & 4) == 0 ? -half.Z : half.Z));
            corners[i] = grid.ToPlane(Vector3.Transform(local, toWorld), out _);
        }

        int count = ConvexHull(corners, hull);
        float inflate = radius + (0.5f * MathF.Sqrt((grid.CellX * grid.CellX) + (grid.CellZ * grid.CellZ)));
        Vector2 lo = corners[0];
        Vector2 hi = corners[0];
        for (int i = 1; i < 8; i++)
        {
            lo = Vector2.Min(lo, corners[i]);
            hi = Vector2.Max(hi, corners[i]);
        }

        int x0 = Math.Max(0, (int)MathF.Floor((lo.X - inflate - grid.Min.X) / grid.CellX));
        int x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((hi.X + inflate - grid.Min.X) / grid.CellX));
        int z0 = Math.Max(0, (int)MathF.Floor((lo.Y - inflate - grid.Min.Y) / grid.CellZ));
        int z1 = Math.Min(grid.Height - 1, (int)MathF.Floor((hi.Y + inflate - grid.Min.Y) / grid.CellZ));
        float inflateSq = inflate * inflate;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int index = (z * grid.Width) + x;
                if (DistanceSquared(hull[..count], grid.CellCenter(index)) < inflateSq)
                {
                    grid.Block(index);
                }
            }
        }
    }

    /// <summary>Andrew's monotone chain; the hull is written counter-clockwise without repeating its first point.</summary>
    private static int ConvexHull(Span<Vector2> points, Span<Vector2> hull)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        int k = 0;
        for (int i = 0; i < points.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0)
            {
                k--;
            }

            hull[k++] = points[i];
        }

        for (int i = points.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0)
            {
                k--;
            }

            hull[k++] = points[i];
        }

        return Math.Max(1, k - 1);
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));

    /// <summary>Squared distance from a point to a convex polygon; zero inside.</summary>
    private static float DistanceSquared(ReadOnlySpan<Vector2> hull, Vector2 p)
    {
        if (hull.Length == 1)
        {
            return Vector2.DistanceSquared(hull[0], p);
        }

        bool inside = hull.Length >= 3;
        float best = float.MaxValue;
        for (int i = 0; i < hull.Length; i++)
        {
            Vector2 a = hull[i];
            Vector2 b = hull[(i + 1) % hull.Length];
            if (Cross(a, b, p) < 0)
            {
                inside = false;
            }

            Vector2 ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(a + (ab * t), p));
        }

        return inside ? 0 : best;
    }
}
