/*
 * Draws 2000 boss spawn points from a fixed seed, so runs repeat, and checks that their rounded
 * distances from the origin cover the whole ring on both sides.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Enemies;

public sealed class BossRingTests
{
    [Theory]
    [InlineData(3f, 6f)]
    [InlineData(5.5f, 7.9f)]
    public void Boss_spawn_points_reach_both_ends_of_their_ring_on_both_sides_of_the_character(float near, float far)
    {
        Rand.Source = new GameRandom(11);
        var radii = new HashSet<int>();
        var edges = new HashSet<(int, int)>();
        var sides = new HashSet<bool>();
        for (int i = 0; i < 2000; i++)
        {
            Vector3 p = SpawnBoss.RandomPosAroundPLayer(new Vector2(near, far));
            int r = (int)MathF.Round(p.Length());
            radii.Add(r);
            // X matching the full radius means the point lies at the far left or right of its
            // circle.
            if (MathF.Abs(p.X) == r)
            {
                edges.Add((r, Math.Sign(p.X)));
            }

            if (p.Z != 0)
            {
                sides.Add(p.Z > 0);
            }
        }

        // Both limits are rounded down: 5.5 and 7.9 give radii 5, 6 and 7.
        int low = (int)MathF.Floor(near);
        int high = (int)MathF.Floor(far);
        Assert.Equal(Enumerable.Range(low, high - low + 1), radii.Order());
        Assert.Superset(new HashSet<(int, int)> { (low, -1), (low, 1), (high, -1), (high, 1) }, edges);
        Assert.Equal(2, sides.Count);
    }
}
