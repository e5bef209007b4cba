/*
 * Measures how deep two world shapes overlap and which way the first must move to come free. The
 * pair of kinds picks the method: closest points for two capsules, segment against box in the
 * box's own axes, or separating axes for two boxes. The closest-point routine also serves the ray
 * casts. Box axes must be unit length and mutually perpendicular, since depths are read straight
 * from projections onto them.
 */
namespace Wavefire.Platform.Physics;

/// <summary>Narrow-phase tests between world shapes.</summary>
/// <remarks>
/// <see cref="Separation"/> returns the penetration depth (negative when apart) and the direction in
/// which to move the first shape to free it. For boxes the separating-axis result is used, whose
/// negative values are a lower bound of the gap: good enough for a contact skin.
/// </remarks>
internal static class ShapeOverlap
{
    /// <summary>
    /// Compared with plain lengths for the capsule normals but with squared lengths for segments,
    /// so a segment shorter than about 0.001 is treated as a point.
    /// </summary>
    private const float Epsilon = 1e-6f;

    public static float Separation(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        if (a.Kind == ShapeKind.Capsule)
        {
            return b.Kind == ShapeKind.Capsule ? CapsuleCapsule(a, b, out normal) : CapsuleBox(a, b, out normal);
        }

        if (b.Kind == ShapeKind.Capsule)
        {
            // The helper takes the capsule first and its normal frees the capsule, so the
            // direction is reversed to move the box instead.
            float depth = CapsuleBox(b, a, out Vector3 n);
            normal = -n;
            return depth;
        }

        return BoxBox(a, b, out normal);
    }

    private static float CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        ClosestPoints(a.P0, a.P1, b.P0, b.P1, out Vector3 pa, out Vector3 pb);
        Vector3 d = pa - pb;
        float dist = d.Length();
        // The normal runs from b's closest point to a's. Crossing segments give no direction, so
        // the centres decide, then the X axis. Radii of 0.5 each at distance 0.8 give a depth of
        // 0.2.
        normal = dist > Epsilon ? d / dist : Fallback(a.Center - b.Center);
        return a.Radius + b.Radius - dist;
    }

    private static float CapsuleBox(in WorldShape capsule, in WorldShape box, out Vector3 normal)
    {
        Vector3 a = box.ToLocal(capsule.P0);
        Vector3 b = box.ToLocal(capsule.P1);
        Vector3 e = box.Extents;
        Vector3 p = ClosestOnSegmentToBox(a, b, e);
        Vector3 q = Vector3.Clamp(p, -e, e);
        Vector3 d = p - q;
        float dist = d.Length();
        if (dist > 1e-5f)
        {
            // FromLocal also adds the centre, which is taken off again to leave a pure direction.
            normal = box.FromLocal(d / dist) - box.Center;
            return capsule.Radius - dist;
        }

        // The segment reaches into the box: leave through the face that needs the smallest move.
        float best = float.MaxValue;
        normal = box.AxisY;
        for (int i = 0; i < 3; i++)
        {
            float lo = MathF.Min(a[i], b[i]);
            float hi = MathF.Max(a[i], b[i]);
            // Moving along plus, the lowest end must clear the face by the radius; along minus,
            // the highest end must. With half size 1, radius 0.5 and both ends at 0.8, the moves
            // are 0.7 and 2.3, so plus wins.
            float outPlus = e[i] + capsule.Radius - lo;
            float outMinus = e[i] + capsule.Radius + hi;
            if (outPlus < best)
            {
                best = outPlus;
                normal = box.Axis(i);
            }

            if (outMinus < best)
            {
                best = outMinus;
                normal = -box.Axis(i);
            }
        }

        return best;
    }

    /// <summary>
    /// Tries the three face axes of each box and the nine edge cross products, keeping the smallest
    /// overlap. It does not stop at a negative one, so for boxes apart the result is the widest gap
    /// found.
    /// </summary>
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        Vector3 t = a.Center - b.Center;
        float best = float.MaxValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            Axis(a, b, t, a.Axis(i), ref best, ref normal);
            Axis(a, b, t, b.Axis(i), ref best, ref normal);
        }

        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Vector3 l = Vector3.Cross(a.Axis(i), b.Axis(j));
                float len = l.LengthSquared();
                // Nearly parallel edges give a cross product too short to normalise, and the face
                // axes already cover that case.
                if (len > 1e-8f)
                {
                    Axis(a, b, t, l / MathF.Sqrt(len), ref best, ref normal);
                }
            }
        }

        return best;
    }

    private static void Axis(in WorldShape a, in WorldShape b, Vector3 t, Vector3 l, ref float best, ref Vector3 normal)
    {
        // The axis must be unit length, or overlaps on different axes could not be compared. t
        // points from b to a, so its sign turns the normal to push a away.
        float ra = Project(a, l);
        float rb = Project(b, l);
        float dist = Vector3.Dot(t, l);
        float overlap = ra + rb - MathF.Abs(dist);
        if (overlap < best)
        {
            best = overlap;
            normal = dist >= 0 ? l : -l;
        }
    }

    private static float Project(in WorldShape box, Vector3 l) =>
        (box.Extents.X * MathF.Abs(Vector3.Dot(box.AxisX, l)))
        + (box.Extents.Y * MathF.Abs(Vector3.Dot(box.AxisY, l)))
        + (box.Extents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, l)));

    /// <summary>The point of segment a-b nearest to the box [-e, e].</summary>
    /// <remarks>
    /// Along the segment the squared distance is a quadratic between the points where a coordinate
    /// crosses a face plane, so each such piece is minimised exactly and the best piece wins.
    /// </remarks>
    private static Vector3 ClosestOnSegmentToBox(Vector3 a, Vector3 b, Vector3 e)
    {
        Vector3 d = b - a;
        if (d.LengthSquared() < Epsilon)
        {
            return a;
        }

        // Room for both ends and two face crossings on each of three axes.
        Span<float> cuts = stackalloc float[8];
        int count = 0;
        cuts[count++] = 0;
        cuts[count++] = 1;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) > 1e-12f)
            {
                AddCut(cuts, ref count, (-e[i] - a[i]) / d[i]);
                AddCut(cuts, ref count, (e[i] - a[i]) / d[i]);
            }
        }

        cuts[..count].Sort();
        float bestT = 0;
        float best = float.MaxValue;
        for (int k = 0; k + 1 < count; k++)
        {
            float t0 = cuts[k];
            float t1 = cuts[k + 1];
            // No face plane is crossed within a piece, so its midpoint tells on which side each
            // coordinate stays.
            float mid = (t0 + t1) * 0.5f;

            // On this piece each coordinate stays below, inside or above the box: minimise the outside part.
            float num = 0;
            float den = 0;
            for (int i = 0; i < 3; i++)
            {
                float p = a[i] + (d[i] * mid);
                float bound = p > e[i] ? e[i] : p < -e[i] ? -e[i] : float.NaN;
                if (!float.IsNaN(bound))
                {
                    num += d[i] * (bound - a[i]);
                    den += d[i] * d[i];
                }
            }

            // Setting the derivative to zero gives num / den. From 3 to -3 on one axis with half
            // size 1, the first piece has 12 / 36, its end at 1/3, where the box is reached. With
            // den zero the distance is constant over the piece, so any t serves.
            float t = den > 0 ? Math.Clamp(num / den, t0, t1) : mid;
            float f = BoxDistanceSquared(a + (d * t), e);
            if (f < best)
            {
                best = f;
                bestT = t;
            }
        }

        return a + (d * bestT);
    }

    private static void AddCut(Span<float> cuts, ref int count, float t)
    {
        // The ends 0 and 1 are already in the list. Equal cuts do no harm, as they only make a
        // piece of zero width.
        if (t > 0 && t < 1)
        {
            cuts[count++] = t;
        }
    }

    private static float BoxDistanceSquared(Vector3 p, Vector3 e) => Vector3.DistanceSquared(p, Vector3.Clamp(p, -e, e));

    /// <summary>The closest points of segments p1-q1 and p2-q2.</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = 0;
            t = 0;
        }
        else if (a <= Epsilon)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = (a * e) - (b * b);
                // Nearest point of the endless lines, clamped to the first segment. Parallel lines
                // have no single answer, so s starts at 0 and t follows from it.
                s = denom > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denom, 0, 1) : 0;
                t = ((b * s) + f) / e;
                if (t < 0)
                {
                    // Once t is held at an end of the second segment, s no longer matches it and
                    // is worked out again for that end.
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    private static Vector3 Fallback(Vector3 d)
    {
        float len = d.Length();
        return len > Epsilon ? d / len : Vector3.UnitX;
    }
}
