using Wavefire.Game;

namespace Wavefire.Content.Scenes;

/// <summary>The main game's levels: each a run of waves that grows harder, with bosses from the second level on.</summary>
/// <remarks>
/// Enemy counts are per type in enemy-pool order (brute, bomber, runner); boss counts per type in
/// boss-pool order (spider, titan). Every level ends with an empty closing entry, which the wave
/// manager switches on and off at the moment the level is won.
/// </remarks>
public static class Levels
{
    /// <summary>Seconds of calm before each wave.</summary>
    public const float PrepareTime = 3f;

    private static readonly LevelPlan[] Plans =
    [
        new(120, [new("Wave 1", [4, 0, 2]), new("Wave 2", [5, 2, 3])]),
        new(160, [new("Wave 1", [5, 2, 4]), new("Wave 2", [6, 3, 4]), new("Spider Queen", [3, 2, 3], [1, 0])]),
        new(200, [new("Wave 1", [6, 3, 5]), new("Wave 2", [8, 3, 6]), new("Laser Titan", [4, 2, 4], [0, 1])]),
        new(250, [new("Wave 1", [8, 4, 6]), new("Wave 2", [9, 4, 8]), new("Wave 3", [10, 5, 8]), new("Twin Bosses", [5, 3, 5], [1, 1])]),
        new(300, [new("Wave 1", [10, 5, 8]), new("Wave 2", [12, 6, 9]), new("Twin Bosses", [6, 4, 6], [1, 1])]),
        new(360, [new("Wave 1", [12, 6, 10]), new("Wave 2", [14, 6, 12]), new("Wave 3", [14, 8, 12]), new("Brood Mothers", [8, 4, 8], [2, 1])]),
        new(420, [new("Wave 1", [14, 8, 12]), new("Wave 2", [16, 8, 14]), new("Titan Guard", [8, 6, 8], [1, 2])]),
        new(500, [new("Wave 1", [16, 8, 14]), new("Wave 2", [18, 10, 16]), new("Wave 3", [20, 10, 18]), new("Last Stand", [10, 6, 10], [2, 2])]),
    ];

    // Spawn interval ranges per type index, in whole seconds; entry 0 paces a wave without bosses.
    private static readonly Vector2[] Intervals = [new(2, 4), new(3, 5), new(2, 3)];

    /// <summary>The number of levels.</summary>
    public static int Count => Plans.Length;

    /// <summary>Builds the level manager, inactive until play is pressed in the main game, with every level, inactive, under it.</summary>
    /// <returns>The gate that the play button opens.</returns>
    public static MainGameGate Build(World world, Node? waveTag, Node? levelTag)
    {
        var root = new Node(world, "LevelManager", active: false);
        MainGameGate gate = new Node(world, "MainGameGate").AddComponent<MainGameGate>();
        gate.MainLevels = root;
        for (int i = 0; i < Plans.Length; i++)
        {
            Node level = root.AddChild("Level " + (i + 1), active: false);
            WaveManager waves = level.AddChild("WaveManager").AddComponent<WaveManager>();
            waves.preparetime = PrepareTime;
            waves.CoinLevelReward = Plans[i].Reward;
            foreach (WavePlan plan in Plans[i].Waves)
            {
                Wave(waves.Node, plan);
            }

            // Switched on and off again in the step the level is won.
            Wave(waves.Node, new WavePlan("Cleared", [0, 0, 0]));
        }

        LevelManager manager = root.AddComponent<LevelManager>();
        manager.WaveTag = waveTag;
        manager.Leveltag = levelTag;
        return gate;
    }

    private static void Wave(Node parent, WavePlan plan)
    {
        SpawnEnemies wave = parent.AddChild(plan.Name, active: false).AddComponent<SpawnEnemies>();
        wave.NumberOfEachEnemy = [.. plan.Enemies];
        wave.NUmberOfEachBoss = plan.Bosses is { } bosses ? [.. bosses] : [0];
        wave.TimeToSpawn = [.. Intervals];
    }

    private sealed record LevelPlan(float Reward, WavePlan[] Waves);

    private sealed record WavePlan(string Name, int[] Enemies, int[]? Bosses = null);
}
