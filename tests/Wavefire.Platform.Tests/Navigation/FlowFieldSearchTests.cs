using System.Numerics;
using Wavefire.Platform.Navigation;

namespace Wavefire.Platform.Tests.Navigation;

public sealed class FlowFieldSearchTests
{
    /// <summary>Goals on a floor with a long wall, a turned one and a seeded scatter of turned blocks: open ground, behind a wall, in a corner, by a wall's end.</summary>
    public static TheoryData<float, float, int> Goals => new()
    {
        { 0f, 0f, 0 },
        { 0f, 12f, 0 },
        { -14f, -14f, 0 },
        { 8.5f, 5.5f, 0 },
        { 0f, 0f, 12 },
        { 3f, -9f, 30 },
    };

    /// <summary>
    /// Distances and directions are those of a plain search that queues a cell again each time it gets
    /// nearer and takes, among the nearest pending entries, the one queued last: the tie-breaks that
    /// decide which of two equal ways a crowd walks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Goals))]
    public void A_field_settles_every_cell_as_a_search_taking_the_latest_of_the_nearest_entries(float x, float z, int blocks)
    {
        World world = TestWorld.Create();
        NavSurface surface = NavScene.Floor(world, size: 30);
        NavScene.Box(world, new Vector3(0, 0, 5), new Vector3(16, 2, 1));
        NavScene.Box(world, new Vector3(-6, 0, -4), new Vector3(1, 2, 10), yawDegrees: 30);
        var random = new Random(blocks);
        for (int i = 0; i < blocks; i++)
        {
            var at = new Vector3((random.NextSingle() * 26f) - 13f, 0, (random.NextSingle() * 26f) - 13f);
            NavScene.Box(world, at, new Vector3(1 + (random.NextSingle() * 3f), 2, 1 + (random.NextSingle() * 3f)), yawDegrees: random.NextSingle() * 90f);
        }

        NavGrid grid = surface.Grid;
        int goal = grid.GoalFor(new Vector3(x, 0, z), out _);
        Assert.True(goal >= 0);
        var field = new FlowField();
        field.Start(grid, goal);
        (int[] distance, int[] next) = PlainSearch(grid, goal);

        for (int c = 0; c < grid.CellCount; c++)
        {
            Assert.Equal(distance[c], field.Distance(c));
            Assert.Equal(next[c], field.Next(c));
        }
    }

    private static (int[] Distance, int[] Next) PlainSearch(NavGrid grid, int goal)
    {
        var distance = new int[grid.CellCount];
        var next = new int[grid.CellCount];
        Array.Fill(distance, int.MaxValue);
        Array.Fill(next, -1);
        distance[goal] = 0;
        var pending = new List<(int Cell, int Distance)> { (goal, 0) };
        while (pending.Count > 0)
        {
            int pick = 0;
            for (int i = 1; i < pending.Count; i++)
            {
                if (pending[i].Distance <= pending[pick].Distance)
                {
                    pick = i;
                }
            }

            (int cell, int d) = pending[pick];
            pending.RemoveAt(pick);
            if (d != distance[cell])
            {
                continue;
            }

            for (int k = 0; k < 8; k++)
            {
                if ((grid.Moves(cell) & (1 << k)) == 0)
                {
                    continue;
                }

                int neighbour = cell + NavGrid.StepX(k) + (NavGrid.StepZ(k) * grid.Width);
                int candidate = d + (k >= 4 ? 7 : FlowField.StraightCost);
                if (candidate < distance[neighbour])
                {
                    distance[neighbour] = candidate;
                    next[neighbour] = cell;
                    pending.Add((neighbour, candidate));
                }
            }
        }

        return (distance, next);
    }
}
