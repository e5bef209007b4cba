/*
 * Turns an icon name into filled pieces in a ShapeBatch, using unit-square coordinates with v
 * pointing up. A switch picks the recipe, and the helpers for polygons, rings, arcs and bars break
 * it into convex pieces, each closed by EndPiece. The caller begins and ends the batch around the
 * call; CanvasPass does so, and draws the image's ordinary shape instead when the name is unknown.
 */
namespace Wavefire.Desktop.Rendering;

/// <summary>Single-colour icon silhouettes built from convex pieces in the image's unit square.</summary>
/// <remarks>Content names an icon on an image ("coin", "heart", "gear"…); an unknown name draws nothing.</remarks>
public static class ImageIcons
{
    /// <summary>Emits the named icon; false when the name is unknown.</summary>
    public static bool Emit(ShapeBatch batch, string icon)
    {
        ArgumentNullException.ThrowIfNull(batch);
        switch (icon)
        {
            case "gear":
                Ring(batch, 0.5f, 0.5f, 0.16f, 0.33f);
                // Eight teeth, 45 degrees apart, start at radius 0.28, inside the ring's outer
                // edge of 0.33, so no gap shows at their roots.
                for (int i = 0; i < 8; i++)
                {
                    Bar(batch, 0.5f, 0.5f, 0.28f, 0.48f, 0.13f, i * MathF.PI / 4f);
                }

                return true;
            case "coin":
                // A rim from 0.4 to 0.5 and a disc out to 0.3 leave an empty band 0.1 wide between
                // them.
                Ring(batch, 0.5f, 0.5f, 0.4f, 0.5f);
                Ring(batch, 0.5f, 0.5f, 0f, 0.3f);
                return true;
            case "heart":
                // The two lobes overlap slightly at the middle (0.48 to 0.52), and the four-sided
                // piece below them forms the point.
                Ring(batch, 0.3f, 0.62f, 0f, 0.22f);
                Ring(batch, 0.7f, 0.62f, 0f, 0.22f);
                Polygon(batch, (0.1f, 0.56f), (0.5f, 0.08f), (0.9f, 0.56f), (0.5f, 0.62f));
                return true;
            case "plus":
                Polygon(batch, (0.4f, 0.1f), (0.6f, 0.1f), (0.6f, 0.9f), (0.4f, 0.9f));
                Polygon(batch, (0.1f, 0.4f), (0.9f, 0.4f), (0.9f, 0.6f), (0.1f, 0.6f));
                return true;
            case "cross":
                // The negative start carries each bar through the centre, so two bars make all
                // four arms.
                Bar(batch, 0.5f, 0.5f, -0.45f, 0.45f, 0.16f, MathF.PI / 4f);
                Bar(batch, 0.5f, 0.5f, -0.45f, 0.45f, 0.16f, -MathF.PI / 4f);
                return true;
            case "play":
                Polygon(batch, (0.25f, 0.12f), (0.85f, 0.5f), (0.25f, 0.88f));
                return true;
            case "pause":
                Polygon(batch, (0.22f, 0.12f), (0.42f, 0.12f), (0.42f, 0.88f), (0.22f, 0.88f));
                Polygon(batch, (0.58f, 0.12f), (0.78f, 0.12f), (0.78f, 0.88f), (0.58f, 0.88f));
                return true;
            case "lock":
                Polygon(batch, (0.18f, 0.08f), (0.82f, 0.08f), (0.82f, 0.55f), (0.18f, 0.55f));
                // The half ring is centred on the body's top edge at v 0.55, so its ends stand on
                // the body.
                Arc(batch, 0.5f, 0.55f, 0.2f, 0.3f, 0f, MathF.PI);
                return true;
            case "bolt":
                // The outline is concave, so it is cut into three convex pieces; the middle one
                // shares an edge with each of the others.
                Polygon(batch, (0.55f, 0.95f), (0.2f, 0.45f), (0.48f, 0.45f));
                Polygon(batch, (0.48f, 0.45f), (0.8f, 0.55f), (0.52f, 0.55f), (0.2f, 0.45f));
                Polygon(batch, (0.45f, 0.05f), (0.8f, 0.55f), (0.52f, 0.55f));
                return true;
            case "star":
                for (int i = 0; i < 5; i++)
                {
                    // The first tip points straight up at 90 degrees and the rest follow every 72.
                    // The inner corners lie 36 degrees either side, so one kite's left corner (126
                    // for the first) is the next one's right corner (162 - 36).
                    float a = (MathF.PI / 2f) + (i * 2f * MathF.PI / 5f);
                    float l = a + (MathF.PI / 5f);
                    float r = a - (MathF.PI / 5f);
                    Polygon(batch, (0.5f, 0.5f), P(r, 0.2f), P(a, 0.5f), P(l, 0.2f));
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Angles run counterclockwise from the right, around the centre of the square.
    /// </summary>
    private static (float, float) P(float angle, float radius) => (0.5f + (MathF.Cos(angle) * radius), 0.5f + (MathF.Sin(angle) * radius));

    /// <summary>
    /// The points must go round a convex outline in order; EndPiece then keeps them apart from the
    /// next piece.
    /// </summary>
    private static void Polygon(ShapeBatch batch, params ReadOnlySpan<(float U, float V)> points)
    {
        foreach ((float u, float v) in points)
        {
            batch.Point(u, v);
        }

        batch.EndPiece();
    }

    private static void Ring(ShapeBatch batch, float cu, float cv, float inner, float outer) => Arc(batch, cu, cv, inner, outer, 0f, 2f * MathF.PI);

    private static void Arc(ShapeBatch batch, float cu, float cv, float inner, float outer, float start, float sweep)
    {
        // The count is fixed whatever the sweep: a full ring gets 15-degree steps, the lock's half
        // ring 7.5.
        const int Segments = 24;
        for (int s = 0; s < Segments; s++)
        {
            float a0 = start + (sweep * s / Segments);
            float a1 = start + (sweep * (s + 1) / Segments);
            batch.Point(cu + (MathF.Cos(a0) * inner), cv + (MathF.Sin(a0) * inner));
            batch.Point(cu + (MathF.Cos(a0) * outer), cv + (MathF.Sin(a0) * outer));
            batch.Point(cu + (MathF.Cos(a1) * outer), cv + (MathF.Sin(a1) * outer));
            // With an inner radius of 0 both inner points would fall on the centre, so the piece
            // stays a triangle.
            if (inner > 0)
            {
                batch.Point(cu + (MathF.Cos(a1) * inner), cv + (MathF.Sin(a1) * inner));
            }

            batch.EndPiece();
        }
    }

    /// <summary>A bar along <paramref name="angle"/> from radius <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static void Bar(ShapeBatch batch, float cu, float cv, float from, float to, float width, float angle)
    {
        // d runs along the bar and n is half the width across it. The gear's first tooth (angle 0,
        // 0.28 to 0.48, width 0.13) spans u 0.78 to 0.98 and v 0.435 to 0.565.
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var n = new Vector2(-d.Y, d.X) * (width / 2f);
        Vector2 c = new(cu, cv);
        Vector2 a = c + (d * from);
        Vector2 b = c + (d * to);
        batch.Point((a - n).X, (a - n).Y);
        batch.Point((b - n).X, (b - n).Y);
        batch.Point((b + n).X, (b + n).Y);
        batch.Point((a + n).X, (a + n).Y);
        batch.EndPiece();
    }
}
