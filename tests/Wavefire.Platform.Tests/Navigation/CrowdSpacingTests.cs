using System.Globalization;
using System.Numerics;
using CsCheck;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Navigation;

/// <summary>Spacing in a crowd: every overlapping neighbour pushes, and a fixed crowd walks exactly the way it always has.</summary>
public sealed class CrowdSpacingTests
{
    [Fact]
    public void EachAgentIsPushedByEveryNeighbourItOverlapsWhateverTheirSizes()
    {
        Gen.Int[1, int.MaxValue].Sample(
            seed =>
            {
                World world = TestWorld.Create(seed);
                GameRandom r = world.Random;
                var agents = new List<NavAgent>();
                int count = r.Range(2, 120);
                float spread = r.Range(1f, 12f);
                for (int i = 0; i < count; i++)
                {
                    NavAgent agent = NavScene.Agent(world, new Vector3(r.Range(-spread, spread), r.Range(0f, 0.5f), r.Range(-spread, spread)));

                    // Now and then one big agent, so cells are sized for it and the small ones' reach is much shorter.
                    agent.Radius = i % 17 == 3 ? r.Range(1f, 3f) : r.Range(0.1f, 0.6f);
                    agents.Add(agent);
                }

                var hash = new AgentHash();
                hash.Build(agents);
                for (int i = 0; i < count; i++)
                {
                    Vector3 expected = EveryPair(agents, i);
                    Vector3 actual = hash.Separation(i);
                    Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"agent {i} of {count}: {actual} instead of {expected}");
                }
            },
            iter: 200,
            threads: 1);
    }

    /// <summary>Where every agent of fixed crowds ends up after walking round a pillar to one spot: pushes add up in a fixed order.</summary>
    [Theory]
    [InlineData(1, 537605263130014422UL)]
    [InlineData(2, 2983138913346154925UL)]
    public void AFixedCrowdWalksExactlyAsItAlwaysHas(int seed, ulong expected)
    {
        World world = TestWorld.Create(seed);
        GameRandom r = world.Random;
        NavScene.Floor(world, 40f);
        NavScene.Box(world, new Vector3(0, 0, 4), new Vector3(6, 2, 1), 20f);
        var agents = new List<NavAgent>();
        for (int i = 0; i < 60; i++)
        {
            NavAgent agent = NavScene.Agent(world, new Vector3(r.Range(-10f, 10f), 0, r.Range(-14f, -4f)), new Vector3(0, 0, 10));
            agent.Radius = i % 10 == 0 ? 1.2f : r.Range(0.3f, 0.6f);
            agents.Add(agent);
        }

        ulong hash = 14695981039346656037UL;
        for (int step = 0; step < 15; step++)
        {
            world.StepPhysics(10);
            foreach (NavAgent agent in agents)
            {
                Vector3 p = agent.Node.Position;
                foreach (char ch in string.Create(CultureInfo.InvariantCulture, $"{p.X:R} {p.Y:R} {p.Z:R};"))
                {
                    hash = (hash ^ ch) * 1099511628211UL;
                }
            }
        }

        Assert.Equal(expected, hash);
    }

    /// <summary>The push on agent <paramref name="index"/> from testing it against every other agent.</summary>
    private static Vector3 EveryPair(List<NavAgent> agents, int index)
    {
        Vector3 p = agents[index].Node.Position;
        float r = agents[index].Radius;
        Vector3 push = Vector3.Zero;
        for (int j = 0; j < agents.Count; j++)
        {
            Vector3 q = agents[j].Node.Position;
            float reach = r + agents[j].Radius;
            var offset = new Vector2(p.X - q.X, p.Z - q.Z);
            float distance = offset.Length();
            if (j == index || distance >= reach || MathF.Abs(p.Y - q.Y) > reach)
            {
                continue;
            }

            Assert.True(distance >= 1e-4f, "random agents never share a spot");
            Vector2 share = offset * (0.5f * (reach - distance) / distance);
            push += new Vector3(share.X, 0, share.Y);
        }

        return push;
    }
}
