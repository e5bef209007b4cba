/*
 * Checks the direction that the world's navigation gives from one point towards another, without
 * any agent. A single scene with a floor and a wall serves three queries after one physics step:
 * open ground, a goal behind the wall and a start off the surface.
 */
using System.Numerics;

namespace Wavefire.Platform.Tests.Navigation;

public sealed class WayTowardTests
{
    [Fact]
    public void The_way_is_straight_in_sight_round_a_wall_behind_it_and_none_off_the_surface()
    {
        World world = TestWorld.Create();
        NavScene.Floor(world, size: 60);
        NavScene.Box(world, new Vector3(0, 0, 5), new Vector3(20, 2, 1));
        world.StepPhysics(1);

        Vector3 open = world.Navigation.WayToward(new Vector3(0, 0, -10), new Vector3(10, 0, -10));
        Assert.True(Vector3.Distance(open, Vector3.UnitX) < 1e-3f, $"not straight: {open}");

        // The goal hides behind the wall: the way leads to one of its ends, not into it.
        Vector3 round = world.Navigation.WayToward(new Vector3(0, 0, 0), new Vector3(0, 0, 12));
        // A straight way would have X = 0. Heading for the wall's end at (10, 0, 4.5) gives X of
        // about 10 / 10.97 = 0.91, well over the limit, and either end will do because the sign is
        // dropped.
        Assert.True(MathF.Abs(round.X) > 0.5f, $"walks into the wall: {round}");
        Assert.Equal(1f, round.Length(), 3);

        Assert.Equal(Vector3.Zero, world.Navigation.WayToward(new Vector3(500, 0, 500), Vector3.Zero));
    }
}
