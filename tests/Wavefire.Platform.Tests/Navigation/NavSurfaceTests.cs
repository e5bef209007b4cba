/*
 * Checks which surfaces and obstacles steer an agent as maps are switched on and off and obstacles
 * appear or move. Each test builds its scene through NavScene, steps the physics so that the agent
 * walks, then judges the agent's ground position, its distance from a wall or whether it has a
 * path. Changes are made between steps, and the steps after them must show the effect.
 */
using System.Numerics;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Navigation;

public sealed class NavSurfaceTests
{
    [Fact]
    public void Switched_off_surface_serves_no_agent_until_switched_back_on()
    {
        World world = TestWorld.Create();
        var maps = new Node(world, "NavMeshTrans");
        NavSurface surface = NavScene.Floor(world, parent: maps, name: "MapA");
        surface.Node.SetActive(false);
        var start = new Vector3(-5, 0, 0);
        NavAgent agent = NavScene.Agent(world, start, new Vector3(5, 0, 0));

        world.StepPhysics(50);
        // The start position must match exactly: without an active surface the agent may not move
        // at all, even towards a destination that was already set.
        Assert.Equal(start, agent.Node.Position);
        Assert.False(agent.HasPath);

        surface.Node.SetActive(true);
        world.StepPhysics(50);
        Assert.True(agent.Node.Position.X > start.X + 1f);
    }

    [Fact]
    public void Agent_walks_on_the_active_surface_under_it_when_maps_overlap()
    {
        World world = TestWorld.Create();
        var maps = new Node(world, "NavMeshTrans");
        Node mapA = maps.AddChild("MapA");
        Node mapB = maps.AddChild("MapB");
        NavScene.Floor(world, parent: mapA);
        NavScene.Floor(world, parent: mapB).ObstacleRoot = mapB;
        // Map B has a wall across the way; map A is open. Only one map is on at a time.
        NavObstacle wall = NavScene.Box(world, Vector3.Zero, new Vector3(30, 2, 1), parent: mapB);
        mapB.SetActive(false);
        NavAgent agent = NavScene.Agent(world, new Vector3(0, 0, -5), new Vector3(0, 0, 5));

        world.StepPhysics(200);
        Assert.True(NavScene.Ground(agent.Node.Position, new Vector3(0, 0, 5)) < 0.05f, "walked straight across open map A");

        // The agent is put back at its start with its destination unchanged, so the second walk
        // differs from the first only in which map is active.
        agent.Node.Position = new Vector3(0, 0, -5);
        mapA.SetActive(false);
        mapB.SetActive(true);
        world.StepPhysics(200);
        Assert.True(agent.Node.Position.Z < 0, "map B's wall holds the agent back");
        Assert.True(NavScene.GroundDistance(wall, agent.Node.Position) >= 0.5f);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Obstacles_outside_the_obstacle_root_are_not_baked()
    {
        World world = TestWorld.Create();
        var map = new Node(world, "Map");
        NavScene.Floor(world, parent: map).ObstacleRoot = map;
        // This wall has no parent and so lies outside the obstacle root. It would block the full
        // width of the floor if it counted, so reaching the goal proves that it was left out.
        NavScene.Box(world, Vector3.Zero, new Vector3(30, 2, 1));
        NavAgent agent = NavScene.Agent(world, new Vector3(0, 0, -5), new Vector3(0, 0, 5));

        world.StepPhysics(200);

        Assert.True(NavScene.Ground(agent.Node.Position, new Vector3(0, 0, 5)) < 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Obstacle_added_or_moved_in_later_is_baked_and_walked_around(bool movedIn)
    {
        World world = TestWorld.Create();
        NavScene.Floor(world);
        var wallSize = new Vector3(8, 2, 1);
        // At z = 9 the wall lies beyond the goal at z = 5 and does not hinder the first steps.
        // Moved to z = -2, it reaches from x = -4 to 4 on a floor that runs from -10 to 10,
        // leaving room to pass at both ends.
        NavObstacle? wall = movedIn ? NavScene.Box(world, new Vector3(0, 0, 9), wallSize) : null;
        NavAgent agent = NavScene.Agent(world, new Vector3(0, 0, -5), new Vector3(0, 0, 5));
        world.StepPhysics(10);

        if (wall != null)
        {
            wall.Node.Position = new Vector3(0, 0, -2);
        }
        else
        {
            wall = NavScene.Box(world, new Vector3(0, 0, -2), wallSize);
        }

        // The steps are taken one at a time to catch the nearest approach of the whole walk; a
        // check at the end alone would miss an agent that had cut through the wall.
        float closest = float.MaxValue;
        for (int i = 0; i < 400; i++)
        {
            world.StepPhysics(1);
            closest = MathF.Min(closest, NavScene.GroundDistance(wall, agent.Node.Position));
        }

        Assert.True(closest >= 0.5f, $"came within {closest} of the wall");
        Assert.True(NavScene.Ground(agent.Node.Position, new Vector3(0, 0, 5)) < 0.05f);
    }
}
