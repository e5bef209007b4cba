/*
 * Checks how many sides ImmediatePass gives a round sprite: an even number that grows with the
 * radius up to 28.
 */
using Wavefire.Desktop.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

public sealed class ImmediatePassTests
{
    [Theory]
    [InlineData(1f, 8)]
    [InlineData(5f, 10)]
    [InlineData(10f, 14)]
    [InlineData(20f, 20)]
    [InlineData(40f, 26)]
    [InlineData(400f, 28)]
    public void Round_sprites_take_as_few_sides_as_their_size_on_screen_allows(float radiusPx, int sides)
    {
        int n = ImmediatePass.RoundSegmentsFor(radiusPx);

        Assert.Equal(sides, n);
        Assert.Equal(0, n % 2);
        if (n < 28)
        {
            // The middle of a side lies this far inside the circle: radius 10 with 14 sides gives
            // about 0.25 pixels. At the cap of 28 the limit no longer holds, as radius 400 strays
            // about 2.5.
            float sag = radiusPx * (1f - MathF.Cos(MathF.PI / n));
            Assert.True(sag <= 0.3f, $"sides stray {sag} px from a {radiusPx} px disc");
        }
    }
}
