using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>The main levels as the shipped scene builds them: a difficulty that climbs evenly from the first level to crowds in the last, within what the pools hold.</summary>
public sealed class LevelCurveTests : IDisposable
{
    private readonly SceneFlow _game = new(SceneFlow.MainGame);

    public void Dispose() => _game.Dispose();

    // The level manager sleeps until PLAY, so its levels are read from the scene as built.
    private IEnumerable<WaveManager> Managers =>
        _game.World.Roots.Single(r => r.Name == "LevelManager").Children.Select(l => l.GetComponentInChildren<WaveManager>(includeInactive: true)!);

    private List<Level> Levels => [.. Managers.Select(Level.Of)];

    [Fact]
    public void There_are_at_least_ten_levels_and_every_one_after_the_first_grows_its_total_and_its_biggest_wave_by_a_like_step()
    {
        List<Level> levels = Levels;
        Assert.True(levels.Count >= 10, $"{levels.Count} levels");
        for (int i = 1; i < levels.Count; i++)
        {
            Level before = levels[i - 1];
            Level now = levels[i];
            Assert.InRange((double)now.Total / before.Total, 1.25, 1.5);
            Assert.InRange((double)now.Biggest / before.Biggest, 1.25, 1.45);
            Assert.True(now.Bosses >= before.Bosses, $"level {i + 1} brings fewer bosses than level {i}");
            Assert.True(now.Reward > before.Reward, $"level {i + 1} pays no more than level {i}");
            Assert.InRange(now.SpawnsPerSecond / before.SpawnsPerSecond, 1.25, 1.55);
            Assert.True(now.QuickShare >= before.QuickShare - 0.02, $"level {i + 1} has fewer runners and bombers than level {i}");
        }
    }

    [Fact]
    public void The_first_level_is_small_brutes_lead_early_and_the_last_levels_bring_crowds_of_runners_and_bombers_with_bosses()
    {
        List<Level> levels = Levels;
        Level first = levels[0];
        Level last = levels[^1];
        Assert.True(first.Biggest <= 10 && first.Bosses == 0, $"the first level's biggest wave is {first.Biggest} with {first.Bosses} bosses");
        Assert.True(levels.Take(3).All(l => l.QuickShare < 0.5), "brutes are not most of the first levels");
        Assert.True(last.Biggest >= 140, $"the last level's biggest wave is only {last.Biggest}");
        Assert.True(last.QuickShare >= 0.7, $"runners and bombers are {last.QuickShare:P0} of the last level");
        Assert.True(last.Bosses >= 5, $"the last level brings {last.Bosses} bosses");
        Assert.True(levels.Skip(1).All(l => l.Bosses > 0), "a level after the first has no boss");
    }

    [Fact]
    public void Every_wave_names_only_types_its_pools_hold_and_paces_each_of_them()
    {
        int kinds = EnemiesSpawner.Instance!.EnemiesName.Count;
        int bosses = BossSpawner.Instance!.ListBossesname.Count;
        foreach (WaveManager level in Managers)
        {
            foreach (SpawnEnemies wave in level.Node.Children.Select(w => w.GetComponent<SpawnEnemies>()!))
            {
                string where = $"{level.Node.Parent!.Name} / {wave.Node.Name}";
                Assert.True(wave.NumberOfEachEnemy.Count == kinds, $"{where} counts {wave.NumberOfEachEnemy.Count} enemy types, the pool holds {kinds}");
                Assert.True(wave.NUmberOfEachBoss.Count <= bosses, $"{where} counts {wave.NUmberOfEachBoss.Count} boss types, the pool holds {bosses}");
                Assert.True(wave.TimeToSpawn.Count >= Math.Max(kinds, wave.NUmberOfEachBoss.Count), $"{where} paces {wave.TimeToSpawn.Count} types");
                Assert.All(wave.NumberOfEachEnemy.Concat(wave.NUmberOfEachBoss), n => Assert.True(n >= 0, $"{where} counts {n}"));
                Assert.All(EnemiesSpawner.Instance.EnemiesName, n => Assert.NotNull(EnemiesSpawner.Instance.GetPrefabByName(n)));
            }
        }
    }

    /// <summary>One level's numbers: enemies in all, the biggest wave (bosses included), bosses, pay, spawn pace and the share of runners and bombers.</summary>
    private sealed record Level(int Total, int Biggest, int Bosses, float Reward, double SpawnsPerSecond, double QuickShare)
    {
        // Enemy-pool order: brute, bomber, runner.
        private const int Brute = 0;

        public static Level Of(WaveManager manager)
        {
            // The closing entry is never played.
            List<SpawnEnemies> waves = [.. manager.Node.Children.SkipLast(1).Select(w => w.GetComponent<SpawnEnemies>()!)];
            int enemies = waves.Sum(w => w.NumberOfEachEnemy.Sum());
            int bosses = waves.Sum(w => w.NUmberOfEachBoss.Sum());
            int brutes = waves.Sum(w => w.NumberOfEachEnemy[Brute]);
            int biggest = waves.Max(w => w.NumberOfEachEnemy.Sum() + w.NUmberOfEachBoss.Sum());
            Vector2 pace = waves[0].TimeToSpawn[0];
            Assert.All(waves.SelectMany(w => w.TimeToSpawn), r => Assert.Equal(pace, r));
            return new Level(enemies + bosses, biggest, bosses, manager.CoinLevelReward, 1 / MeanGap(pace), (double)(enemies - brutes) / enemies);
        }

        /// <summary>The mean seconds between spawns of a wave without a boss whose interval range is <paramref name="range"/>.</summary>
        /// <remarks>
        /// Each step the wave's clock gains two steps' time and a whole-second interval is drawn from the
        /// range, both ends included; a spawn comes at the first step whose draw the clock has reached.
        /// </remarks>
        private static double MeanGap(Vector2 range)
        {
            const double step = 0.02;
            double waiting = 1;
            double mean = 0;
            for (int k = 1; waiting > 1e-9; k++)
            {
                double clock = 2 * k * step;
                double chance = Math.Clamp((Math.Floor(clock + 1e-9) - range.X + 1) / (range.Y - range.X + 1), 0, 1);
                mean += waiting * chance * k * step;
                waiting *= 1 - chance;
            }

            return mean;
        }
    }
}
