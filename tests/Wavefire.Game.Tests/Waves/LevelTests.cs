/*
 * Plays whole levels through LevelManager, WaveManager and SpawnEnemies, from the pause before the
 * first wave to the saved progress. Each test passes a callback that adds the level nodes before
 * WaveWorld attaches the LevelManager, and the world's two opening steps switch the reached level
 * on. Waves then advance only as the test steps the world and kills enemies. Progress is checked
 * twice, in the store's CurrentLevel and in the stored JSON, so a change that is made but not
 * saved fails.
 */
using System.Text.Json;
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Waves;

public sealed class LevelTests
{
    [Fact]
    public void Three_entries_play_two_waves_and_the_win_advances_and_saves_the_level()
    {
        using var w = new WaveWorld(store: true, levels: (w, root) =>
        {
            w.Level(root, "Level 1", 0.5f, 1, 1, 1);
            root.AddChild("Level 2", active: false);
        });
        Node level = w.Levels.ListLevels[0];
        Assert.True(level.ActiveSelf);
        WaveManager manager = level.GetComponentInChildren<WaveManager>()!;
        SpawnEnemies[] waves = manager.ListWave.Select(n => n.GetComponent<SpawnEnemies>()!).ToArray();
        Assert.Equal(string.Empty, w.Levels.CrLevelname);

        foreach (int k in new[] { 0, 1 })
        {
            w.StepUntil(() => waves[k].ListEnemies.Count == 1);

            // The manager may read the wave's counts before the wave's own step.
            w.World.Steps(1);
            // One wave is on at a time: finishing a wave switches its node off before the
            // following one runs.
            Assert.Equal([k == 0, k == 1, false], waves.Select(s => s.Node.ActiveSelf));
            Assert.Equal(waves[k].Node.Name, w.Levels.CrLevelname);
            // The wave's single enemy is already out, which leaves a total of 1, none still to
            // spawn and 1 alive.
            Assert.Equal((1f, 0f, 1f), (w.Levels.NumberofAllCE, w.Levels.NumberofPreCE, w.Levels.NumberofAliveCE));
            w.Kill(waves[k].ListEnemies[0]);
        }

        w.StepUntil(() => !level.ActiveSelf);

        // Reaching the last entry ends the level, so the third wave never spawns its Grunt. Its
        // own switch stays on, but the level above it is off, which is why ActiveInHierarchy is
        // false for all three.
        Assert.Empty(waves[2].ListEnemies);
        Assert.Equal([false, false, true], waves.Select(s => s.Node.ActiveSelf));
        Assert.All(waves, s => Assert.False(s.Node.ActiveInHierarchy));
        Assert.Equal(3, manager.CurrentWave);
        Assert.Equal(1, w.Store.CurrentLevel);
        Assert.Equal(1, SavedLevel(w));
    }

    /// <summary>
    /// A step adds 0.02 seconds and the comparison is strict: with 0.02 the first step only equals
    /// the pause, so the wave starts on the second. Counting begins after the two steps taken by
    /// WaveWorld.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.02f, 2)]
    [InlineData(0.04f, 3)]
    public void The_first_wave_starts_on_the_first_step_the_pause_exceeds_preparetime(float preparetime, int step)
    {
        using var w = new WaveWorld(store: true, levels: (w, root) => w.Level(root, "Level 1", preparetime, 1, 1));
        Node first = w.Levels.ListLevels[0].GetComponentInChildren<WaveManager>()!.ListWave[0];

        w.World.Steps(step - 1);
        Assert.False(first.ActiveSelf);
        w.World.Steps(1);
        Assert.True(first.ActiveSelf);
    }

    [Fact]
    public void A_wave_is_done_only_when_nothing_is_left_to_spawn_and_none_of_it_is_active_dying_ones_included()
    {
        using var w = new WaveWorld(store: true, levels: (w, root) => w.Level(root, "Level 1", 0.1f, 2, 1, 1));
        WaveManager manager = w.Levels.ListLevels[0].GetComponentInChildren<WaveManager>()!;
        SpawnEnemies wave = manager.ListWave[0].GetComponent<SpawnEnemies>()!;
        Node next = manager.ListWave[1];

        w.StepUntil(() => wave.ListEnemies.Count == 1);
        w.Kill(wave.ListEnemies[0]);
        w.StepUntil(() => wave.NumberofPreEnemies == 0);
        Assert.False(next.ActiveSelf);

        Node last = wave.ListEnemies.Single(e => e.ActiveSelf);
        // Zero health alone leaves the node active, so the enemy still counts as present. The 100
        // steps that follow far outlast the 0.1 second pause, so only this enemy can be holding
        // back the next wave.
        WaveWorld.Ctrl(last).EnemiesReciver!.CurrentHp = 0;
        w.World.Steps(100);
        Assert.False(next.ActiveSelf);

        w.Kill(last);
        int pause = w.StepUntil(() => next.ActiveSelf);
        // The 0.1 second pause is 5 steps, and the sixth allows for the strict comparison.
        Assert.InRange(pause, 5, 6);
    }

    /// <summary>
    /// CurrentLevel is an index into three levels, 0 to 2. Going on from 2 leads to 1, not back to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void The_next_level_after_the_last_is_level_1_and_is_saved(int current, int next)
    {
        using var w = new WaveWorld(store: true, levels: (_, root) =>
        {
            foreach (string name in new[] { "Level 1", "Level 2", "Level 3" })
            {
                root.AddChild(name, active: false);
            }
        });
        w.Store.CurrentLevel = current;

        w.Levels.NextLevel();

        Assert.Equal(next, w.Store.CurrentLevel);
        Assert.Equal(next, SavedLevel(w));
    }

    [Fact]
    public void Only_the_reached_level_is_switched_on_and_a_second_manager_removes_itself_with_a_warning()
    {
        using var w = new WaveWorld(store: true, levels: (_, root) =>
        {
            root.AddChild("Level 1");
            root.AddChild("Level 2", active: false);
        });
        Assert.Equal([true, false], w.Levels.ListLevels.Select(l => l.ActiveSelf));

        LevelManager second = null!;
        w.World.Build(() => second = new Node(w.World, "LevelManager 2").AddComponent<LevelManager>());

        // The newcomer is already gone when Build returns, and the first manager remains the
        // instance. The expected warning joins the node's text and the message without a space.
        Assert.False(second.IsAlive);
        Assert.Same(w.Levels, LevelManager.Instance);
        Assert.Contains(second.Node + "Does Existed", TestWorld.Log(w.World).Of(LogLevel.Warning));
    }

    /// <summary>
    /// Reads the level back from the world's storage rather than from the store in memory, so it
    /// fails if nothing was written.
    /// </summary>
    private static int SavedLevel(WaveWorld w)
    {
        using JsonDocument file = JsonDocument.Parse(w.World.Storage.ReadAllText(Lsmanager.FileName)!);
        return file.RootElement.GetProperty("CurrentLevel").GetInt32();
    }
}
