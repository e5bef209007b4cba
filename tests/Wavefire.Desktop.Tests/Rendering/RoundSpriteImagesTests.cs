/*
 * Checks the pixels RoundSpriteImages.Coverage makes for a disc and for a ring, first at chosen
 * points and then over the whole picture. The hole is given as a fraction of the outer radius,
 * with 0 for a full disc.
 */
using Wavefire.Desktop.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

/// <summary>The pictures round sprites are drawn from: white, opaque inside the shape, clear outside, soft only along its edges.</summary>
public sealed class RoundSpriteImagesTests
{
    private const int Size = 64;

    [Theory]
    [InlineData(0f, 32, 32, 255)]
    [InlineData(0f, 0, 0, 0)]
    [InlineData(0f, 63, 5, 0)]
    [InlineData(0f, 60, 32, 255)]
    [InlineData(RoundSpriteImages.RingHole, 32, 32, 0)]
    [InlineData(RoundSpriteImages.RingHole, 2, 32, 255)]
    [InlineData(RoundSpriteImages.RingHole, 32, 58, 255)]
    [InlineData(RoundSpriteImages.RingHole, 32, 48, 0)]
    public void A_pixel_is_as_opaque_as_the_share_of_it_inside_the_shape(float hole, int x, int y, int alpha)
    {
        byte[] pixels = RoundSpriteImages.Coverage(hole, Size);

        // Pixels are stored row by row in four bytes, alpha last: x = 2, y = 32 has its alpha at
        // (32 × 64 + 2) × 4 + 3 = 8203.
        Assert.Equal(alpha, pixels[(((y * Size) + x) * 4) + 3]);
        // The colour stays white even where alpha is 0, so mixing neighbouring pixels cannot
        // darken the edge.
        Assert.Equal(255, pixels[(((y * Size) + x) * 4) + 0]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(RoundSpriteImages.RingHole)]
    public void The_edge_is_soft_the_picture_symmetric_and_its_area_the_shapes(float hole)
    {
        byte[] pixels = RoundSpriteImages.Coverage(hole, Size);
        double covered = 0;
        int partial = 0;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int a = pixels[(((y * Size) + x) * 4) + 3];
                // Compares with the pixel a quarter turn away: column 10, row 3 must match column
                // 60, row 10.
                Assert.Equal(a, pixels[(((x * Size) + (Size - 1 - y)) * 4) + 3]);
                covered += a / 255.0;
                partial += a is > 0 and < 255 ? 1 : 0;
            }
        }

        // The hole takes away its share squared, so the ring's area is the disc's times 1 - hole².
        double area = Math.PI * (Size / 2.0) * (Size / 2.0) * (1 - (hole * hole));
        Assert.InRange(covered, area * 0.98, area * 1.02);
        // A hard edge would have no partial pixels at all; the upper bound, about 603, keeps the
        // blur narrow.
        Assert.InRange(partial, 50, 2 * Math.PI * Size * 1.5);
    }
}
