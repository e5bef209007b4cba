using System.Numerics;
using Wavefire.Platform.Navigation;

namespace Wavefire.Platform.Tests.Navigation;

public sealed class FlowFieldRestartTests
{
    /// <summary>A target walking from cell to cell round a wall, then jumping across the floor and back onto a blocked spot's edge.</summary>
    public static TheoryData<float[]> Walks => new()
    {
        new[] { 0f, 12f, 0.5f, 12f, 1f, 12f, 1.5f, 12.5f, 2f, 13f },
        new[] { -14f, -14f, 14f, 14f, -14f, 14f, 14f, -14f },
        new[] { 0f, 6f, 0f, 4.5f, 0f, 3.5f, 0f, 12f },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_field_started_again_for_each_new_goal_answers_as_a_fresh_one(float[] walk)
    {
        World world = TestWorld.Create();
        NavSurface surface = NavScene.Floor(world, size: 30);
        NavScene.Box(world, new Vector3(0, 0, 5), new Vector3(16, 2, 1));
        NavScene.Box(world, new Vector3(-6, 0, -4), new Vector3(1, 2, 10), yawDegrees: 30);
        NavGrid grid = surface.Grid;
        var reused = new FlowField();
        for (int i = 0; i < walk.Length; i += 2)
        {
            int goal = grid.GoalFor(new Vector3(walk[i], 0, walk[i + 1]), out _);
            Assert.True(goal >= 0);
            reused.Start(grid, goal);
            var fresh = new FlowField();
            fresh.Start(grid, goal);

            // The reused field is asked in the other order, so its search stops at other points.
            for (int c = grid.CellCount - 1; c >= 0; c--)
            {
                reused.Distance(c);
            }

            for (int c = 0; c < grid.CellCount; c++)
            {
                Assert.Equal(fresh.Distance(c), reused.Distance(c));
                Assert.Equal(fresh.Next(c), reused.Next(c));
            }
        }
    }
}
