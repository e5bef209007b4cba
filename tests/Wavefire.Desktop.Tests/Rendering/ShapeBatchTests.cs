using Wavefire.Desktop.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

public sealed class ShapeBatchTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(29)]
    public void A_piece_sent_as_quads_covers_exactly_its_fan_triangles(int corners)
    {
        var fan = new HashSet<(int, int, int)>();
        for (int i = 1; i + 1 < corners; i++)
        {
            fan.Add((0, i, i + 1));
        }

        // The driver splits a quad (a, b, c, d) into (a, b, c) and (a, c, d); a repeated corner makes the second empty.
        var sent = new List<(int, int, int)>();
        int quads = 0;
        for (int i = 1; i + 1 < corners; i += 2)
        {
            int d = ShapeBatch.LastOfFanQuad(i, corners);
            sent.Add((0, i, i + 1));
            if (d != i + 1)
            {
                sent.Add((0, i + 1, d));
            }

            quads++;
        }

        Assert.Equal(fan.Count, sent.Count);
        Assert.True(fan.SetEquals(sent));
        Assert.Equal((corners - 1) / 2, quads);
    }
}
