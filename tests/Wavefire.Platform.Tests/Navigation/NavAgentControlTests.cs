/*
 * Checks how an agent copes when its walk is interfered with: its node is moved, it is switched
 * off, or it stands off the floor. Each test builds a new world and steps physics a fixed number
 * of times. Arrival is checked with a small tolerance, but an agent that must not move is compared
 * exactly.
 */
using System.Numerics;
using Wavefire.Platform.Navigation;

namespace Wavefire.Platform.Tests.Navigation;

public sealed class NavAgentControlTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Setting_the_node_position_warps_the_agent(bool posedWhileInactive)
    {
        World world = TestWorld.Create();
        NavScene.Floor(world);
        var goal = new Vector3(8, 0, 0);
        NavAgent agent = NavScene.Agent(world, new Vector3(-8, 0, 0), goal);
        // Gets the walk under way first, so the warp has to win over a position the agent is
        // already following.
        world.StepPhysics(30);

        var warp = new Vector3(0, 0, -8);
        if (posedWhileInactive)
        {
            // A pool poses the enemy while it is switched off, then switches it on.
            agent.Node.SetActive(false);
            agent.Node.Position = warp;
            agent.Node.SetActive(true);
        }
        else
        {
            agent.Node.Position = warp;
        }

        // A single step would already show a snap back; the 0.1 leaves room for that step's own
        // walking.
        world.StepPhysics(1);
        Assert.True(NavScene.Ground(agent.Node.Position, warp) < 0.1f, $"snapped back to {agent.Node.Position}");

        // The destination is not set again: it must outlast the warp.
        world.StepPhysics(300);
        Assert.True(NavScene.Ground(agent.Node.Position, goal) < 0.05f);
    }

    [Fact]
    public void Disabled_agent_stands_still_and_walks_again_when_enabled()
    {
        World world = TestWorld.Create();
        NavScene.Floor(world);
        NavAgent agent = NavScene.Agent(world, new Vector3(-8, 0, 0), new Vector3(8, 0, 0));
        world.StepPhysics(30);
        // Without this, standing still after being disabled would prove nothing.
        Assert.True(agent.Velocity.Length() > 1f);

        agent.Enabled = false;
        Vector3 held = agent.Node.Position;
        world.StepPhysics(60);
        Assert.Equal(held, agent.Node.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.Enabled = true;
        world.StepPhysics(300);
        Assert.True(NavScene.Ground(agent.Node.Position, new Vector3(8, 0, 0)) < 0.05f);
    }

    [Fact]
    public void Disabled_agent_keeps_still_while_others_walk_into_it()
    {
        World world = TestWorld.Create();
        NavScene.Floor(world);
        NavAgent standing = NavScene.Agent(world, Vector3.Zero, Vector3.Zero);
        // Disabled before the first step, while standing on the very spot the walker is sent to.
        standing.Enabled = false;
        NavAgent walker = NavScene.Agent(world, new Vector3(-5, 0, 0), Vector3.Zero);

        world.StepPhysics(200);

        Assert.Equal(Vector3.Zero, standing.Node.Position);
        // A push from the standing agent would hold the walker off this spot.
        Assert.True(NavScene.Ground(walker.Node.Position, Vector3.Zero) < 0.05f, "a disabled agent does not push others either");
    }

    [Fact]
    public void Agent_off_every_surface_does_not_move()
    {
        World world = TestWorld.Create();
        NavScene.Floor(world);
        var outside = new Vector3(30, 0, 0);
        NavAgent agent = NavScene.Agent(world, outside, Vector3.Zero);

        world.StepPhysics(50);

        Assert.Equal(outside, agent.Node.Position);
        // Having a destination is not enough for a path when the agent is on no surface.
        Assert.False(agent.HasPath);
    }
}
