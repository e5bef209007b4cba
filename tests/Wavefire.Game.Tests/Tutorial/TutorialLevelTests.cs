/*
 * Checks how the tutorial's levels and waves follow one another and how the counter reaches the
 * progress file. A test builds a TutorialWorld whose callback adds levels, and the constructor
 * runs two frames before returning, so a level is already chosen when the assertions begin. The
 * test then marks lessons done by hand and steps the world frame by frame, because waves change
 * only as frames run. Results are read from the nodes' own active flags, from the store and from
 * the saved JSON.
 */
using System.Text.Json;
using Wavefire.Game;

namespace Wavefire.Game.Tests.Tutorial;

public sealed class TutorialLevelTests : IDisposable
{
    /// <summary>
    /// Assigned inside each test, directly or through Three, because the levels differ; Dispose
    /// relies on that assignment having happened.
    /// </summary>
    private TutorialWorld _w = null!;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Parses the file on disk, not the store in memory, so a value here also proves that a save
    /// took place.
    /// </summary>
    private static int SavedCounter(TutorialWorld w) => JsonDocument.Parse(w.Saved!).RootElement.GetProperty("TutorialLevel").GetInt32();

    /// <summary>Three levels of one bare lesson and a closing marker each.</summary>
    private TutorialWaveManager[] Three(string? progress, float preparetime = 0, string? dataFolder = null)
    {
        // The callback fills this array while the TutorialWorld constructor runs, so the entries
        // are set by the time it is returned.
        var levels = new TutorialWaveManager[3];
        _w = new TutorialWorld(progress, (_, m) =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The trailing null makes a second wave without a lesson, and reaching that last
                // wave is what wins the level.
                levels[i] = TutorialWorld.Level(m, "Tutorial " + (i + 1), preparetime, TutorialWorld.Lesson, null);
            }
        }, dataFolder);
        return levels;
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("""{"TutorialLevel":1}""", 1)]
    [InlineData("""{"TutorialLevel":2}""", 2)]
    [InlineData("""{"TutorialLevel":3}""", -1)]
    [InlineData("""{"TutorialLevel":7,"GamePlayMode":true}""", -1)]
    public void The_tutorial_counter_shows_exactly_its_level_and_none_once_the_tutorial_is_over(string? progress, int shown)
    {
        TutorialWaveManager[] levels = Three(progress);

        for (int i = 0; i < levels.Length; i++)
        {
            // The counter is a zero-based index: 1 shows "Tutorial 2". A shown value of -1 equals
            // no index, so that row demands that all three are hidden.
            Assert.Equal(i == shown, levels[i].Node.ActiveSelf);
        }
    }

    [Fact]
    public void A_second_level_manager_removes_itself_with_a_warning_and_the_first_stays_in_charge()
    {
        Three(null);
        TutorialLevelManager first = _w.Levels;

        var other = new Node(_w.World, "Other");
        other.AddComponent<TutorialLevelManager>();

        Assert.Same(first, TutorialLevelManager.Instance);
        // No frame has run since AddComponent, so the duplicate has to be gone as soon as it is
        // added.
        Assert.Null(other.GetComponent<TutorialLevelManager>());
        Assert.Contains(TestWorld.Log(_w.World).Of(Wavefire.Platform.Runtime.LogLevel.Warning), m => m.EndsWith("Does Existed", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_wave_holds_the_level_until_its_lesson_is_done_then_the_next_shows_on_the_following_step()
    {
        TutorialWaveManager level = null!;
        _w = new TutorialWorld(null, (_, m) => level = TutorialWorld.Level(m, "Tutorial 1", 0, TutorialWorld.Lesson, TutorialWorld.Lesson, null));
        Node first = level.ListWave[0];
        Node second = level.ListWave[1];

        _w.World.Steps(1);
        Assert.True(first.ActiveSelf);
        // A hundred further frames show that time alone doesn't finish a lesson.
        _w.World.Steps(100);
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);

        first.GetComponent<TutorialLevel>()!.IsDone = true;
        _w.World.Steps(1);
        // Comparing both flags as a pair pins the hand-over to one frame: the old wave hides and
        // the new one shows in the same step.
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));
        // Finishing a wave that isn't the last must leave the counter alone, as only a won level
        // moves it.
        Assert.Equal(0, _w.Store.TutorialLevel);

        second.GetComponent<TutorialLevel>()!.IsDone = true;
        _w.World.Steps(1);
        // One step both reaches the closing marker and wins the level, so the level hides and the
        // counter goes from 0 to 1 in store and file.
        Assert.False(level.Node.ActiveSelf);
        Assert.Equal(1, _w.Store.TutorialLevel);
        Assert.Equal(1, SavedCounter(_w));
    }

    [Theory]
    [InlineData(12.9f, 12f)]
    [InlineData(100f, 100f)]
    [InlineData(0.99f, 0f)]
    public void A_shown_level_hands_the_reward_display_its_reward_cut_to_whole_coins(float reward, float paid)
    {
        TutorialWaveManager level = null!;
        _w = new TutorialWorld(null, (w, m) =>
        {
            new Node(w.World, "CoinUISpawner").AddComponent<CoinUISpawner>();
            level = TutorialWorld.Level(m, "Tutorial 1", 0, TutorialWorld.Lesson, null);
            // Set during the build, before any frame can show the level and pass the reward on.
            level.CoinLevelReward = reward;
        });

        _w.World.Steps(2);
        Assert.True(level.Node.ActiveSelf);
        // The fraction is dropped, not rounded: 12.9 pays 12 and 0.99 pays 0.
        Assert.Equal(paid, CoinUISpawner.Instance!.CurrentNumberofCoins);
    }

    [Fact]
    public void The_pause_between_waves_must_be_exceeded_not_just_reached()
    {
        TutorialWaveManager level = null!;
        // A pause of 0.04 s equals two frames of 0.02 s. After two steps the elapsed time only
        // matches it and the wave stays hidden; the third step brings 0.06 s and shows it.
        _w = new TutorialWorld(null, (_, m) => level = TutorialWorld.Level(m, "Tutorial 1", 0.04f, TutorialWorld.Lesson, null));

        _w.World.Steps(2);
        Assert.False(level.ListWave[0].ActiveSelf);
        _w.World.Steps(1);
        Assert.True(level.ListWave[0].ActiveSelf);
    }

    [Fact]
    public void A_single_entry_is_shown_and_the_level_won_and_saved_in_the_same_step()
    {
        TutorialWaveManager level = null!;
        // The brackets matter: a bare null would be taken as the whole params array, and Level
        // would fail on its length.
        _w = new TutorialWorld(null, (_, m) => level = TutorialWorld.Level(m, "Tutorial 1", 0, [null]));

        _w.World.Steps(1);

        // ActiveSelf is the wave's own flag, so it stays true although the level above it is
        // hidden.
        Assert.True(level.ListWave[0].ActiveSelf);
        Assert.False(level.Node.ActiveSelf);
        Assert.Equal(1, SavedCounter(_w));
    }

    [Fact]
    public void A_plain_wave_before_the_end_holds_its_level_for_good()
    {
        TutorialWaveManager level = null!;
        // Two plain entries: the first has no lesson to be marked done and isn't the last wave, so
        // nothing moves the level past it.
        _w = new TutorialWorld(null, (_, m) => level = TutorialWorld.Level(m, "Tutorial 1", 0, null, null));

        _w.World.Steps(300);

        Assert.Equal((true, false), (level.ListWave[0].ActiveSelf, level.ListWave[1].ActiveSelf));
        Assert.Equal(0, _w.Store.TutorialLevel);
    }

    [Fact]
    public void While_the_game_is_paused_the_waves_do_not_move_on()
    {
        TutorialWaveManager level = Three(null)[0];
        _w.World.Steps(1);
        // Done before the pause starts, so the zero time scale is the one thing left holding the
        // level.
        level.ListWave[0].GetComponent<TutorialLevel>()!.IsDone = true;

        _w.World.Time.TimeScale = 0;
        _w.World.Steps(100);
        Assert.True(level.Node.ActiveSelf);

        _w.World.Time.TimeScale = 1;
        _w.World.Steps(1);
        Assert.False(level.Node.ActiveSelf);
    }

    [Fact]
    public void Winning_the_third_level_ends_the_tutorial_so_the_next_load_shows_no_tutorial_level()
    {
        // A saved counter of 2 starts at the last level, index 2.
        TutorialWaveManager third = Three("""{"TutorialLevel":2}""")[2];
        _w.World.Steps(1);
        third.ListWave[0].GetComponent<TutorialLevel>()!.IsDone = true;
        _w.World.Steps(1);
        Assert.Equal(3, SavedCounter(_w));

        // Three replaces _w, so the folder is noted and the first world shut down beforehand; the
        // class's Dispose then reaches only the second world.
        string folder = _w.DataFolder;
        _w.Dispose();
        // Null progress writes no file, which leaves the one saved by the first world in the
        // folder to be loaded.
        TutorialWaveManager[] reloaded = Three(null, dataFolder: folder);

        Assert.Equal(3, _w.Store.TutorialLevel);
        // The counter 3 lies one past the last index, 2, so no level matches it.
        Assert.All(reloaded, l => Assert.False(l.Node.ActiveSelf));
    }
}
