/*
 * Checks every arena map for clean loading, reachable spawn points, closed boundaries and varied
 * enemy directions. Each theory runs once per arena name, and Load builds the map rig, loads that
 * map and steps the world once before anything is read. Distances mostly go through Ground, which
 * ignores height. The spawn tests lean on SpawnEnemies.MinSpawnDistance, so changing that rule or
 * moving spawn points can break them.
 */
using Wavefire.Content.Maps;
using Wavefire.Game;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Tests;

public sealed class MapTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public void Dispose() => _world.Shutdown();

    /// <summary>
    /// Taken from the arena list, so a new arena is tested without a change here.
    /// </summary>
    public static TheoryData<string> Maps => [.. MapArenas.All.Select(a => a.Name)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_map_loads_cleanly_with_spawn_points_and_only_its_own_surface_on(string name)
    {
        MapManager manager = Load(name);

        MemoryLogSink log = TestWorld.Log(_world);
        Assert.Empty(log.Of(LogLevel.Warning));
        Assert.Empty(log.Of(LogLevel.Error));
        Assert.NotEmpty(manager.ListBossSapwnPos);
        Assert.NotEmpty(manager.ListEnemySpawnPos);
        Assert.Contains(manager.ListEnemySpawnPos, p => Ground(p, Vector3.Zero) >= 35f);
        Node surface = Assert.Single(manager.ListNav, n => n.ActiveSelf);
        Assert.Equal(name, surface.Name);
        Assert.True(surface.GetComponent<NavSurface>()!.IsActiveAndEnabled);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void From_anywhere_in_the_arena_some_enemy_point_is_35_or_more_away(string name)
    {
        MapManager manager = Load(name);
        MapArena arena = MapArenas.All.Single(a => a.Name == name);

        // Samples the floor every 2 units: a half width of 20 gives 21 positions across. At each
        // one the farthest enemy point must be at least 35 away.
        for (float x = -arena.HalfWidth; x <= arena.HalfWidth; x += 2f)
        {
            for (float z = -arena.HalfDepth; z <= arena.HalfDepth; z += 2f)
            {
                var at = new Vector3(x, 0, z);
                Assert.True(manager.ListEnemySpawnPos.Max(p => Ground(p, at)) >= 35f, $"{name}: every enemy point is nearer than 35 to {at}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void An_agent_walks_from_the_centre_to_every_spawn_point(string name)
    {
        MapManager manager = Load(name);
        NavAgent agent = new Node(_world, "Walker").AddComponent<NavAgent>();
        agent.Speed = 15f;
        agent.Acceleration = 0f;

        foreach (Vector3 point in manager.ListEnemySpawnPos.Concat(manager.ListBossSapwnPos))
        {
            // Put back at the centre for each point, so every walk is judged alone. It has 400
            // steps to come within 0.3 units.
            agent.Node.Position = Vector3.Zero;
            agent.Destination = point;
            for (int i = 0; i < 400 && Ground(agent.Node.Position, point) > 0.3f; i++)
            {
                _world.Steps(1);
            }

            Assert.True(Ground(agent.Node.Position, point) <= 0.3f, $"{name}: the agent stopped at {agent.Node.Position} on its way to {point}");
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_boundary_walls_stop_everything_that_leaves_the_centre(string name)
    {
        Load(name);
        MapArena arena = MapArenas.All.Single(a => a.Name == name);
        // Half the arena's diagonal plus a margin of 2, so rays toward the corners can still reach
        // a wall: half sizes 30 and 40 give 52.
        float reach = MathF.Sqrt((arena.HalfWidth * arena.HalfWidth) + (arena.HalfDepth * arena.HalfDepth)) + 2f;

        for (int deg = 0; deg < 360; deg += 5)
        {
            float rad = deg * MathF.PI / 180f;
            var direction = new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad));
            // The mask -1 has every bit set, so the ray tests all layers and anything but scenery
            // standing in the way fails the next check.
            Assert.True(_world.Physics.RayCast(new Vector3(0, 1f, 0), direction, reach, -1, out RaycastHit hit), $"{name}: nothing stops a ray at {deg}°");
            Assert.True(hit.Collider.Node.Layer == Templates.GameLayers.Environment, $"{name}: {hit.Collider.Node.Name} is not scenery");
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Near_the_start_no_two_far_points_tie_and_a_few_steps_bring_enemies_from_three_corners(string name)
    {
        MapManager manager = Load(name);
        float[] far = [.. manager.ListEnemySpawnPos.Select(p => Ground(p, Vector3.Zero)).Where(d => d >= SpawnEnemies.MinSpawnDistance).Order()];
        // The distances are sorted, so comparing neighbours is enough: 41.0 and 41.1 count as a
        // tie, 41.0 and 41.3 do not.
        Assert.All(far.Zip(far.Skip(1)), pair => Assert.True(pair.Second - pair.First > 0.2f, $"{name}: points tie at {pair.First}"));

        // A character shuffling within half a unit of a spot just off the centre, in one quarter of the arena.
        var corners = new HashSet<(bool, bool)>();
        for (int i = 0; i < 36; i++)
        {
            float a = i * MathF.PI / 18f;
            // X and Z both stay between 0.25 and 1.25, so the character never leaves its quarter
            // while circling in steps of 10 degrees.
            var at = new Vector3(0.75f + (0.5f * MathF.Cos(a)), 0, 0.75f + (0.5f * MathF.Sin(a)));
            Vector3 chosen = Vector3.Zero;
            float best = 10000f;
            foreach (Vector3 p in manager.ListEnemySpawnPos)
            {
                float d = Vector3.Distance(p, at);
                // Picks the nearest point that is not too close: with a minimum of 35, distances
                // of 34, 41 and 38 give 38. On an exact tie the later point wins.
                if (d >= SpawnEnemies.MinSpawnDistance && d <= best)
                {
                    best = d;
                    chosen = p;
                }
            }

            // The signs of X and Z name the corner, so the set can hold four at most.
            corners.Add((chosen.X > 0, chosen.Z > 0));
        }

        Assert.True(corners.Count >= 3, $"{name}: enemies come from only {corners.Count} corner(s)");
    }

    private MapManager Load(string name)
    {
        MapManager manager = MapRig.Build(_world);
        manager.LoadMap(name);
        _world.Steps(1);
        return manager;
    }

    /// <summary>
    /// Leaves Y out, so a difference in height between agent and point does not count as distance.
    /// </summary>
    private static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
