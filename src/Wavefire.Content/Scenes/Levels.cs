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

    // From level 2 on every level is three waves: an opener, the main wave and a boss wave with its escort.
    // Level on level the main wave grows about x1.35, the total about x1.38 and the spawn pace about
    // x1.37 (from one enemy a second to about seventeen), so the last levels put well over a hundred on
    // the ground at once; runners and bombers grow from under half of the crowd to three quarters, and
    // bosses from one to five.
    private static readonly LevelPlan[] Plans =
    [
        new(120, new(2, 4), [new("Wave 1", [4, 0, 2]), new("Wave 2", [5, 2, 3])]),
        new(160, new(0, 62), [new("Wave 1", [3, 1, 1]), new("Wave 2", [8, 2, 4]), new("Spider Queen", [1, 0, 1], [1, 0])]),
        new(200, new(0, 38), [new("Wave 1", [4, 1, 2]), new("Wave 2", [10, 3, 5]), new("Laser Titan", [2, 1, 1], [0, 1])]),
        new(250, new(0, 24), [new("Wave 1", [5, 2, 3]), new("Wave 2", [13, 5, 7]), new("Twin Bosses", [3, 1, 1], [1, 1])]),
        new(300, new(0, 15), [new("Wave 1", [7, 3, 5]), new("Wave 2", [16, 7, 10]), new("Twin Bosses", [4, 2, 2], [1, 1])]),
        new(360, new(0, 10), [new("Wave 1", [9, 4, 7]), new("Wave 2", [19, 10, 16]), new("Brood Mothers", [5, 2, 4], [2, 1])]),
        new(420, new(0, 7), [new("Wave 1", [11, 7, 11]), new("Wave 2", [23, 15, 23]), new("Titan Guard", [6, 4, 6], [1, 2])]),
        new(500, new(0, 5), [new("Wave 1", [14, 11, 17]), new("Wave 2", [28, 22, 32]), new("Royal Guard", [7, 6, 9], [2, 2])]),
        new(600, new(0, 3), [new("Wave 1", [18, 17, 25]), new("Wave 2", [32, 31, 47]), new("Last Stand", [10, 9, 14], [2, 2])]),
        new(720, new(0, 2), [new("Wave 1", [21, 26, 38]), new("Wave 2", [37, 45, 67]), new("Final Siege", [12, 14, 20], [3, 2])]),
    ];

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
                Wave(waves.Node, plan, Plans[i].Pace);
            }

            // Switched on and off again in the step the level is won.
            Wave(waves.Node, new WavePlan("Cleared", [0, 0, 0]), Plans[i].Pace);
        }

        LevelManager manager = root.AddComponent<LevelManager>();
        manager.WaveTag = waveTag;
        manager.Leveltag = levelTag;
        return gate;
    }

    private static void Wave(Node parent, WavePlan plan, Vector2 pace)
    {
        SpawnEnemies wave = parent.AddChild(plan.Name, active: false).AddComponent<SpawnEnemies>();
        wave.NumberOfEachEnemy = [.. plan.Enemies];
        wave.NUmberOfEachBoss = plan.Bosses is { } bosses ? [.. bosses] : [0];
        wave.TimeToSpawn = [pace, pace, pace];
    }

    // Pace: every type's spawn interval range in whole seconds; a range from 0 lets a spawn come on any step.
    private sealed record LevelPlan(float Reward, Vector2 Pace, WavePlan[] Waves);

    private sealed record WavePlan(string Name, int[] Enemies, int[]? Bosses = null);
}
