/*
 * Walks agents across floors with obstacles and checks where they stop, which way they face and
 * how close they come to walls and each other. NavScene sets up the floor, boxes and agents and
 * measures distances, while the tests step physics, 25 steps to half a second. The limits are
 * ranges, since the exact route is not what is tested.
 */
using System.Numerics;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Navigation;

public sealed class NavAgentPathTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 1.5f, 0f)]
    [InlineData(30f, 0.5f, 0f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(0f, 0f, 40f)]
    public void Agent_walks_around_a_wall_and_stops_within_its_stopping_distance(float wallYaw, float stoppingDistance, float floorYaw)
    {
        World world = TestWorld.Create();
        NavScene.Floor(world).Node.Rotation = MathUtil.Euler(0, floorYaw, 0);
        // A wall across the straight line, rotated about its centre: 12 long, so the way round is long.
        NavObstacle wall = NavScene.Box(world, Vector3.Zero, new Vector3(12, 2, 1), wallYaw);
        // Start and goal mirror each other through the origin, so the straight line runs through
        // the wall's centre.
        var start = new Vector3(1, 0, -6);
        var goal = new Vector3(-1, 0, 6);
        // Turned 90 degrees, the wall lies along Z, so the walk is turned to run along X and still
        // has to go round it.
        if (wallYaw == 90f)
        {
            (start, goal) = (new Vector3(-6, 0, 1), new Vector3(6, 0, -1));
        }

        NavAgent agent = NavScene.Agent(world, start, goal);
        agent.StoppingDistance = stoppingDistance;
        float radius = world.FindFirst<NavSurface>()!.AgentRadius;

        // Tracks the smallest gap over all steps, because a corner cut midway would not show in
        // the final position.
        float closest = float.MaxValue;
        // 1000 steps, or twenty seconds, for the long way round.
        for (int i = 0; i < 50 * 20; i++)
        {
            world.StepPhysics(1);
            closest = MathF.Min(closest, NavScene.GroundDistance(wall, agent.Node.Position));
        }

        Assert.True(closest >= radius, $"came within {closest} of the wall");
        float left = NavScene.Ground(agent.Node.Position, goal);
        Assert.True(left <= stoppingDistance + 0.05f, $"stopped {left} from the goal");
        // With a stopping distance of 1.5 the agent must end between 1.2 and 1.55 from the goal;
        // with 0 this lower limit is negative and has no effect.
        Assert.True(left >= stoppingDistance - 0.3f, $"overshot to {left} from the goal");
        Assert.Equal(0f, agent.Node.Position.Y);
        Assert.True(agent.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Agent_turns_toward_its_motion_and_reports_its_path()
    {
        World world = TestWorld.Create();
        NavScene.Floor(world);
        NavAgent agent = NavScene.Agent(world, new Vector3(-5, 0, 0), new Vector3(5, 0, 0));
        agent.AngularSpeed = 90;

        // Half a second at 90°/s is 45 degrees, whose cosine is about 0.71, in the middle of the
        // range below.
        world.StepPhysics(25);

        // Half a second at 90°/s turns a quarter of the way from +Z to +X; then it keeps facing +X.
        Assert.InRange(Vector3.Dot(agent.Node.Forward, Vector3.UnitX), 0.6f, 0.8f);
        Assert.True(agent.HasPath);
        Assert.InRange(agent.RemainingDistance, 5f, 10f);
        // One more second allows 90 degrees where 45 are left, so this also shows the turn stops
        // at +X.
        world.StepPhysics(50);
        Assert.True(Vector3.Dot(agent.Node.Forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void Destination_in_an_obstacle_leads_to_the_nearest_open_spot()
    {
        World world = TestWorld.Create();
        NavScene.Floor(world);
        NavObstacle pillar = NavScene.Box(world, new Vector3(4, 0, 0), new Vector3(2, 2, 2));
        // The pillar covers X from 3 to 5 and Z from -1 to 1, so this point is inside it, nearest
        // the face the agent comes from.
        NavAgent agent = NavScene.Agent(world, new Vector3(-5, 0, 0), new Vector3(3.4f, 0, 0.2f));

        world.StepPhysics(300);

        float gap = NavScene.GroundDistance(pillar, agent.Node.Position);
        Assert.InRange(gap, 0.5f, 1.5f);
        Assert.True(agent.Node.Position.X < 4f, "stopped on the side it came from");
    }

    [Fact]
    public void Agents_with_one_destination_keep_apart()
    {
        World world = TestWorld.Create();
        NavScene.Floor(world);
        var agents = new List<NavAgent>();
        for (int i = 0; i < 8; i++)
        {
            // Starting only 0.3 apart, they must first spread out and then stay apart while
            // heading for one point.
            agents.Add(NavScene.Agent(world, new Vector3(-8 + (i * 0.3f), 0, -8), Vector3.Zero));
        }

        world.StepPhysics(400);

        for (int i = 0; i < agents.Count; i++)
        {
            for (int j = i + 1; j < agents.Count; j++)
            {
                float d = NavScene.Ground(agents[i].Node.Position, agents[j].Node.Position);
                Assert.True(d > 0.8f, $"agents {i} and {j} are {d} apart");
            }
        }

        // Keeping apart would be easy if they scattered, so they must also end near the goal.
        Assert.All(agents, a => Assert.True(NavScene.Ground(a.Node.Position, Vector3.Zero) < 3f));
    }
}
