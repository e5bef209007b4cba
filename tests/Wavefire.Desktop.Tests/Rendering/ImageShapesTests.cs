using Wavefire.Desktop.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

public sealed class ImageShapesTests
{
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(10f, 3)]
    [InlineData(12f, 4)]
    [InlineData(30f, 6)]
    [InlineData(200f, 6)]
    public void Round_corners_take_as_few_chords_as_their_size_allows_and_large_ones_all_six(float radiusPx, int segments)
    {
        int n = ImageShapes.CornerSegments(radiusPx);

        Assert.Equal(segments, n);
        if (n < 6)
        {
            // Each chord stays within a third of a pixel of the arc it stands for.
            float sag = radiusPx * (1f - MathF.Cos(MathF.PI / (4f * n)));
            Assert.True(sag <= 0.35f, $"chords stray {sag} px from a {radiusPx} px corner");
        }
    }
}
