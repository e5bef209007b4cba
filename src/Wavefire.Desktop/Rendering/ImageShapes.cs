using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Rendering;

/// <summary>Emits an image's shape and fill into a <see cref="ShapeBatch"/> as convex pieces.</summary>
public static class ImageShapes
{
    private const int RoundSegments = 40;
    private const int MaxCornerSegments = 6;

    // How far a corner's chords may stray inside the true arc: below what a pixel shows.
    private const float CornerTolerancePx = 0.35f;

    /// <summary>The half-plane (a, b, c, on) that a linear fill keeps: a·u + b·v ≤ c; on = 0 keeps everything.</summary>
    public static Vector4 FillPlane(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        float f = image.FillAmount;
        return image.FillMethod switch
        {
            ImageFillMethod.Horizontal when image.FillOrigin == 1 => new Vector4(-1, 0, -(1 - f), 1),
            ImageFillMethod.Horizontal => new Vector4(1, 0, f, 1),
            ImageFillMethod.Vertical when image.FillOrigin == 1 => new Vector4(0, -1, -(1 - f), 1),
            ImageFillMethod.Vertical => new Vector4(0, 1, f, 1),
            _ => Vector4.Zero,
        };
    }

    /// <summary>Emits the image's shape; <paramref name="widthPx"/> and <paramref name="heightPx"/> keep corners round.</summary>
    public static void Emit(ShapeBatch batch, Image image, float widthPx, float heightPx)
    {
        ArgumentNullException.ThrowIfNull(batch);
        ArgumentNullException.ThrowIfNull(image);
        bool radial = image.FillMethod == ImageFillMethod.Radial360;
        switch (image.Shape)
        {
            case ImageShape.Circle:
                Sector(batch, 0f, radial ? Start(image) : 0f, radial ? Sweep(image) : 2 * MathF.PI);
                break;
            case ImageShape.Ring:
                Sector(batch, 1f - Math.Clamp(image.RingThickness, 0.01f, 1f), radial ? Start(image) : 0f, radial ? Sweep(image) : 2 * MathF.PI);
                break;
            case ImageShape.RoundedRectangle:
                Rounded(batch, Math.Clamp(image.Roundness, 0f, 1f) * 0.5f * MathF.Min(widthPx, heightPx), widthPx, heightPx);
                break;
            default:
                batch.Point(0, 0);
                batch.Point(1, 0);
                batch.Point(1, 1);
                batch.Point(0, 1);
                batch.EndPiece();
                break;
        }
    }

    private static float Start(Image image) => image.FillOrigin switch
    {
        1 => 0f,
        2 => MathF.PI / 2f,
        3 => MathF.PI,
        _ => -MathF.PI / 2f,
    };

    private static float Sweep(Image image) => image.FillAmount * 2 * MathF.PI * (image.FillClockwise ? -1f : 1f);

    /// <summary>A disc (inner 0) or ring sector of the ellipse inscribed in the unit square.</summary>
    private static void Sector(ShapeBatch batch, float inner, float start, float sweep)
    {
        int segments = Math.Max(1, (int)MathF.Ceiling(RoundSegments * MathF.Abs(sweep) / (2 * MathF.PI)));
        for (int s = 0; s < segments; s++)
        {
            float a0 = start + (sweep * s / segments);
            float a1 = start + (sweep * (s + 1) / segments);
            Vector2 d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 0.5f;
            Vector2 d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 0.5f;
            batch.Point(0.5f + (d0.X * inner), 0.5f + (d0.Y * inner));
            batch.Point(0.5f + d0.X, 0.5f + d0.Y);
            batch.Point(0.5f + d1.X, 0.5f + d1.Y);
            if (inner > 0)
            {
                batch.Point(0.5f + (d1.X * inner), 0.5f + (d1.Y * inner));
            }

            batch.EndPiece();
        }
    }

    /// <summary>The fewest chords a quarter circle of <paramref name="radiusPx"/> pixels needs to stay within a third of a pixel of the arc: a crowd's small bars take few, large buttons the full six.</summary>
    internal static int CornerSegments(float radiusPx)
    {
        for (int n = 1; n < MaxCornerSegments; n++)
        {
            if (radiusPx * (1f - MathF.Cos(MathF.PI / (4f * n))) <= CornerTolerancePx)
            {
                return n;
            }
        }

        return MaxCornerSegments;
    }

    private static void Rounded(ShapeBatch batch, float radiusPx, float widthPx, float heightPx)
    {
        float ru = widthPx > 0 ? radiusPx / widthPx : 0f;
        float rv = heightPx > 0 ? radiusPx / heightPx : 0f;
        int segments = CornerSegments(radiusPx);
        Span<Vector2> centres = [new(1 - ru, 1 - rv), new(ru, 1 - rv), new(ru, rv), new(1 - ru, rv)];
        for (int c = 0; c < 4; c++)
        {
            for (int s = 0; s <= segments; s++)
            {
                float a = (MathF.PI / 2f * c) + (MathF.PI / 2f * s / segments);
                batch.Point(centres[c].X + (MathF.Cos(a) * ru), centres[c].Y + (MathF.Sin(a) * rv));
            }
        }

        batch.EndPiece();
    }
}
