/*
 * Finds where a ray enters a box or capsule, with the distance along it and the outward normal. A
 * box is clipped in its own axes; a capsule is solved as a cylinder side and two end balls,
 * nearest entry winning. The capsule formulas need a unit direction, and the outputs mean nothing
 * when the result is false.
 */
namespace Wavefire.Platform.Physics;

/// <summary>Ray against world shapes; a ray that starts inside a shape does not hit it.</summary>
internal static class RayShapes
{
    /// <summary>Where a ray with unit <paramref name="dir"/> first enters the shape.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? Box(shape, origin, dir, out distance, out normal)
            : Capsule(shape.P0, shape.P1, shape.Radius, origin, dir, out distance, out normal);

    /// <summary>
    /// Clips the ray against three pairs of faces, keeping the latest entry and earliest exit. With
    /// half size 1, local start -3 and direction +1, one pair spans 2 to 4 and its normal is the
    /// negative axis.
    /// </summary>
    private static bool Box(in WorldShape box, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        Vector3 o = box.ToLocal(origin);
        Vector3 d = box.DirectionToLocal(dir);
        Vector3 e = box.Extents;
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        int enterAxis = 0;
        float enterSign = 1;
        distance = 0;
        normal = default;
        for (int i = 0; i < 3; i++)
        {
            // A ray parallel to these faces cannot be divided through; it misses unless it already
            // runs between them.
            if (MathF.Abs(d[i]) < 1e-9f)
            {
                if (o[i] < -e[i] || o[i] > e[i])
                {
                    return false;
                }

                continue;
            }

            float t1 = (-e[i] - o[i]) / d[i];
            float t2 = (e[i] - o[i]) / d[i];
            float sign = -1;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1;
            }

            if (t1 > enter)
            {
                enter = t1;
                enterAxis = i;
                enterSign = sign;
            }

            exit = MathF.Min(exit, t2);
        }

        // Either the spans share no stretch, or the entry lies behind the origin, as it does for a
        // start inside. A start exactly on the entry face hits at 0.
        if (enter > exit || enter < 0)
        {
            return false;
        }

        distance = enter;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    private static bool Capsule(Vector3 p0, Vector3 p1, float r, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = default;
        ShapeOverlap.ClosestPoints(origin, origin, p0, p1, out _, out Vector3 nearest);
        if (Vector3.DistanceSquared(origin, nearest) <= r * r)
        {
            return false;
        }

        Vector3 ab = p1 - p0;
        float abab = Vector3.Dot(ab, ab);
        if (abab > 1e-12f)
        {
            Vector3 ao = origin - p0;
            float abd = Vector3.Dot(ab, dir);
            float abao = Vector3.Dot(ab, ao);
            // Quadratic for the endless cylinder, scaled by abab. a nears zero when the ray runs
            // along the segment, and then only the end balls can be hit.
            float a = abab - (abd * abd);
            float b = (abab * Vector3.Dot(ao, dir)) - (abao * abd);
            float c = (abab * Vector3.Dot(ao, ao)) - (abao * abao) - (r * r * abab);
            float disc = (b * b) - (a * c);
            if (a > 1e-12f && disc >= 0)
            {
                float t = (-b - MathF.Sqrt(disc)) / a;
                float y = abao + (t * abd);
                // y is the fraction along the segment times abab, so hits past either end are left
                // to the balls.
                if (t >= 0 && y > 0 && y < abab)
                {
                    Vector3 point = origin + (dir * t);
                    distance = t;
                    normal = Vector3.Normalize(point - (p0 + (ab * (y / abab))));
                }
            }
        }

        Sphere(p0, r, origin, dir, ref distance, ref normal);
        Sphere(p1, r, origin, dir, ref distance, ref normal);
        return distance < float.MaxValue;
    }

    /// <summary>
    /// Replaces the hit only with a nearer one. For a centre 5 ahead and radius 1, b is -5, c is
    /// 24, disc is 1 and the entry is at 4.
    /// </summary>
    private static void Sphere(Vector3 center, float r, Vector3 origin, Vector3 dir, ref float distance, ref Vector3 normal)
    {
        Vector3 m = origin - center;
        float b = Vector3.Dot(m, dir);
        float c = Vector3.Dot(m, m) - (r * r);
        if (c > 0 && b > 0)
        {
            return;
        }

        float disc = (b * b) - c;
        if (disc < 0)
        {
            return;
        }

        float t = -b - MathF.Sqrt(disc);
        if (t >= 0 && t < distance)
        {
            distance = t;
            normal = Vector3.Normalize(origin + (dir * t) - center);
        }
    }
}
