/*
 * Checks that FontSet rounds a text size up to one of its seven sizes: 14 stays at index 0, 14.5
 * moves to 1, and 500 stops at the last, 6.
 */
using Wavefire.Desktop.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

public sealed class FontSetTests
{
    [Theory]
    [InlineData(5f, 0)]
    [InlineData(14f, 0)]
    [InlineData(14.5f, 1)]
    [InlineData(20f, 1)]
    [InlineData(100f, 6)]
    [InlineData(500f, 6)]
    public void Text_is_drawn_with_the_smallest_loaded_size_at_or_above_it_else_the_largest(float size, int index)
    {
        Assert.Equal(index, FontSet.SizeIndex(size));
        Assert.Equal(7, FontSet.SizeCount);
    }
}
