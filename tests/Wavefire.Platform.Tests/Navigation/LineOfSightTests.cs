/*
 * Tests NavGrid.LineOfSight against PlainWalk, a cell-by-cell walk written out here. Each of 40
 * seeds makes a floor with boxes and tries 200 segments between points from Point, and the two
 * answers must agree. Counts of open and blocked segments are kept across the seeds and checked at
 * the end.
 */
using System.Numerics;
using CsCheck;
using Wavefire.Platform.Navigation;

namespace Wavefire.Platform.Tests.Navigation;

public sealed class LineOfSightTests
{
    /// <summary>Sight on baked floors with random boxes answers as a plain cell-by-cell walk does, corners and edges included.</summary>
    [Fact]
    public void Sight_answers_as_a_plain_walk_of_the_cells_on_random_floors()
    {
        int seen = 0;
        int blocked = 0;
        Gen.Int[1, int.MaxValue].Sample(
            seed =>
            {
                // Floor, boxes and points are all drawn from this seed, so the one in the failure
                // message is enough to rebuild the case.
                var r = new Random(seed);
                World world = TestWorld.Create(seed);
                NavSurface floor = NavScene.Floor(world, size: 10f + (r.NextSingle() * 30f));
                for (int i = 0; i < 6; i++)
                {
                    NavScene.Box(world, Spread(r, 15f), new Vector3(0.5f + (r.NextSingle() * 5f), 2f, 0.5f + (r.NextSingle() * 3f)), r.NextSingle() * 90f);
                }

                world.StepPhysics(1);
                NavGrid grid = floor.Grid;
                for (int i = 0; i < 200; i++)
                {
                    Vector2 a = Point(r, grid);
                    Vector2 b = Point(r, grid);
                    bool plain = PlainWalk(grid, a, b);
                    Assert.True(plain == grid.LineOfSight(a, b), $"seed {seed}: {a} to {b}");
                    _ = plain ? seen++ : blocked++;
                }
            },
            iter: 40);

        // Agreement would mean little if nearly all segments had the same answer, so both must
        // turn up often.
        Assert.True(seen > 100 && blocked > 100, $"{seen} in sight, {blocked} blocked");
    }

    private static Vector3 Spread(Random r, float size) =>
        new((r.NextSingle() - 0.5f) * 2f * size, 0f, (r.NextSingle() - 0.5f) * 2f * size);

    /// <summary>A plane point in or just off the grid; some lie on cell corners, where the walk's corner rule applies.</summary>
    private static Vector2 Point(Random r, NavGrid grid)
    {
        // One point in three sits on a cell corner, with indices from -1 to Width + 1 or Height +
        // 1, so up to one cell outside the grid.
        if (r.Next(3) == 0)
        {
            return grid.Min + new Vector2(r.Next(-1, grid.Width + 2) * grid.CellX, r.Next(-1, grid.Height + 2) * grid.CellZ);
        }

        Vector2 size = grid.Max - grid.Min;
        // Fractions run from -0.05 to 1.05, a twentieth of the grid past each edge.
        return grid.Min + new Vector2((r.NextSingle() * 1.1f) - 0.05f, (r.NextSingle() * 1.1f) - 0.05f) * size;
    }

    /// <summary>The cells from a's to b's in the order the segment crosses them, each looked up by its coordinates.</summary>
    private static bool PlainWalk(NavGrid grid, Vector2 a, Vector2 b)
    {
        // From here on the unit is one cell: whole numbers are cell edges, and rounding down gives
        // the cell index.
        float ax = (a.X - grid.Min.X) / grid.CellX;
        float az = (a.Y - grid.Min.Y) / grid.CellZ;
        float bx = (b.X - grid.Min.X) / grid.CellX;
        float bz = (b.Y - grid.Min.Y) / grid.CellZ;
        int x = (int)MathF.Floor(ax);
        int z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(bx);
        int endZ = (int)MathF.Floor(bz);
        if (!grid.IsWalkable(x, z) || !grid.IsWalkable(endX, endZ))
        {
            return false;
        }

        int stepX = Math.Sign(bx - ax);
        int stepZ = Math.Sign(bz - az);
        // Deltas and nexts are fractions of the segment: the share needed to cross one cell, and
        // the point where the next edge is met. From 0.5 to 2.5 the delta is 0.5 and the edges are
        // met at 0.25 and 0.75. Infinity keeps an axis without movement from being chosen.
        float deltaX = stepX == 0 ? float.PositiveInfinity : 1f / MathF.Abs(bx - ax);
        float deltaZ = stepZ == 0 ? float.PositiveInfinity : 1f / MathF.Abs(bz - az);
        float nextX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? x + 1 - ax : ax - x) * deltaX;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : (stepZ > 0 ? z + 1 - az : az - z) * deltaZ;
        // Counts edges left to cross, so the walk ends by whole numbers and not by comparing
        // fractions. From cell (0, 0) to (2, 1) there are three.
        for (int remaining = Math.Abs(endX - x) + Math.Abs(endZ - z); remaining > 0;)
        {
            bool alongX = nextX <= nextZ;
            bool alongZ = nextZ <= nextX;
            // Equal fractions mean the segment goes through a corner. Both cells beside it must be
            // open; then both steps below run and the walk moves diagonally.
            if (alongX && alongZ && (!grid.IsWalkable(x + stepX, z) || !grid.IsWalkable(x, z + stepZ)))
            {
                return false;
            }

            if (alongX)
            {
                x += stepX;
                nextX += deltaX;
                remaining--;
            }

            if (alongZ)
            {
                z += stepZ;
                nextZ += deltaZ;
                remaining--;
            }

            if (!grid.IsWalkable(x, z))
            {
                return false;
            }
        }

        return true;
    }
}
