using System.Numerics;
using CsCheck;
using Wavefire.Platform.Navigation;

namespace Wavefire.Platform.Tests.Navigation;

/// <summary>Sight across a baked grid answers as walking the crossed cells does, with or without blocked cells near the line.</summary>
public sealed class LineOfSightTests
{
    [Fact]
    public void SightAgreesWithWalkingTheCellsOnAnyGrid()
    {
        Gen.Int[1, int.MaxValue].Sample(
            seed =>
            {
                var r = new Random(seed);
                NavGrid grid = RandomGrid(r);
                for (int i = 0; i < 200; i++)
                {
                    Vector2 a = RandomPoint(r, grid);
                    Vector2 b = RandomPoint(r, grid);
                    Assert.True(grid.WalkedLineOfSight(a, b) == grid.LineOfSight(a, b), $"seed {seed}: {a} to {b}");
                }
            },
            iter: 300,
            threads: 1);
    }

    private static NavGrid RandomGrid(Random r)
    {
        var grid = new NavGrid();
        float cell = 0.25f + (r.NextSingle() * 0.75f);
        var size = new Vector2(1 + (r.NextSingle() * 20), 1 + (r.NextSingle() * 20));
        var min = new Vector2((r.NextSingle() - 0.5f) * 40, (r.NextSingle() - 0.5f) * 40);
        grid.Reset(Vector3.Zero, Quaternion.Identity, min, size, cell);

        // Sparse, dense or none at all, so that both open and cluttered rectangles come up.
        float density = r.Next(3) switch { 0 => 0f, 1 => 0.03f, _ => 0.3f };
        for (int i = 0; i < grid.CellCount; i++)
        {
            if (r.NextSingle() < density)
            {
                grid.Block(i);
            }
        }

        grid.FinishBake();
        return grid;
    }

    /// <summary>Anywhere on the grid or a little off it, now and then on a cell centre or corner, where the walk's ties are.</summary>
    private static Vector2 RandomPoint(Random r, NavGrid grid)
    {
        int x = r.Next(-1, grid.Width + 2);
        int z = r.Next(-1, grid.Height + 2);
        Vector2 offset = r.Next(4) switch
        {
            0 => new Vector2(0.5f, 0.5f),
            1 => Vector2.Zero,
            _ => new Vector2(r.NextSingle(), r.NextSingle()),
        };
        return grid.Min + new Vector2((x + offset.X) * grid.CellX, (z + offset.Y) * grid.CellZ);
    }
}
