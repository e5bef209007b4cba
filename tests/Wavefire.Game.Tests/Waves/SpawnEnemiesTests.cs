/*
 * Drives a single SpawnEnemies wave without a level around it, covering spawn timing, positions,
 * bosses, lost enemies, markers and the closing announcement. Wave builds and switches on the
 * subject, StepUntil advances to a state, and Kill returns a node to the pool as a death would.
 * Enemies and bosses share one clock, which each spawn restarts, so the order of spawns and kills
 * in a test decides what comes next. The random source is seeded, so draws repeat from run to run.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Waves;

public sealed class SpawnEnemiesTests : IDisposable
{
    private readonly WaveWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Distances are from the character at the origin. In the second row two points tie at exactly
    /// 35, which is far enough, and the later one wins, while 34.9 is too near. The last two rows
    /// have no usable point and fall back to the position set beforehand, (7, 0, 7).
    /// </summary>
    public static TheoryData<Vector3[], Vector3> SpawnPoints => new()
    {
        { [new(0, 0, 10), new(0, 0, 40), new(50, 0, 0)], new(0, 0, 40) },
        { [new(35, 0, 0), new(0, 0, -35), new(0, 0, 34.9f)], new(0, 0, -35) },
        { [new(0, 0, 10), new(20, 0, 0)], new(7, 0, 7) },
        { [], new(7, 0, 7) },
    };

    [Fact]
    public void A_wave_without_bosses_spawns_about_every_second_with_the_first_types_range_for_every_type()
    {
        SpawnEnemies wave = _w.Wave([10, 10], [0], [(2, 4), (9, 9)]);

        List<int> gaps = _w.GapsBetweenSpawns(() => wave.NumberOfEachEnemy.Sum(), 8);

        // In these waves without bosses a drawn 2 takes about 50 steps and a 3 about 75. Using the
        // second type's 9 would take about 225 steps and break the limit.
        Assert.All(gaps, g => Assert.InRange(g, 50, 76));
        Assert.Equal(["Grunt", "Runner"], wave.ListEnemies.Select(e => e.Name).Distinct().Order());
        Assert.All(wave.ListEnemies, e => Assert.Equal(WaveWorld.NearPoint, e.Position));
    }

    [Fact]
    public void The_first_boss_comes_after_three_seconds_before_any_enemy_and_gets_a_marker()
    {
        SpawnEnemies wave = _w.Wave([5], [1], [(1, 1)]);

        int steps = _w.StepUntil(() => wave.CurrentBoss != null);

        // Three seconds are 150 steps. An enemy with range 1 would be due well before that, so the
        // empty list shows that the boss goes first.
        Assert.InRange(steps, 150, 151);
        Assert.Empty(wave.ListEnemies);
        Node boss = wave.CurrentBoss!;
        Assert.Equal("Spider", boss.Name);
        Assert.Contains(boss.Position, WaveWorld.BossPoints);
        Assert.Equal([boss], wave.ListBosses);
        Assert.Equal(0, wave.NUmberOfEachBoss[0]);
        // The marker is not there in the step that spawns the boss, so one more step is needed.
        _w.World.Steps(1);
        Node marker = Assert.Single(_w.MarkersOut);
        Assert.Equal("BossPoint", marker.Name);
        Assert.Same(boss, marker.GetComponentInChildren<BossPoint>()!.Obj);
        Assert.Same(boss, marker.GetComponentInChildren<EnePointDEspawn>()!.Obj);
        _w.StepUntil(() => wave.ListEnemies.Count > 0, limit: 60);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(100, false)]
    public void An_active_boss_holds_the_next_boss_which_then_needs_the_shared_clock(int enemies, bool nextAtOnce)
    {
        SpawnEnemies wave = _w.Wave([enemies], [2], [(1, 1)]);
        _w.StepUntil(() => wave.CurrentBoss != null);
        Node first = wave.CurrentBoss!;

        // Ten seconds is more than three times the boss delay, so only the living first boss can
        // be holding back the second.
        _w.World.Steps(500);
        Assert.Same(first, Assert.Single(wave.ListBosses));

        _w.Kill(first);
        _w.World.Steps(1);
        // Without enemies nothing has restarted the clock, so the second boss is due at once. With
        // 100 enemies each spawn restarts it before three seconds pass. Even at one spawn every 25
        // steps, the 801 steps here use only about 32 of them, so the supply lasts.
        Assert.Equal(nextAtOnce, wave.ListBosses.Count == 2);
        _w.World.Steps(300);
        Assert.Equal(nextAtOnce, wave.ListBosses.Count == 2);
    }

    [Fact]
    public void A_boss_freezes_the_crowd_for_a_second_and_wakes_only_the_living()
    {
        SpawnEnemies wave = _w.Wave([3], [2], [(1, 1)]);
        // All three must be out before the boss dies; after that no enemy spawn restarts the clock
        // and the second boss can come due.
        _w.StepUntil(() => wave.ListEnemies.Count == 3);
        _w.Kill(wave.CurrentBoss!);
        _w.StepUntil(() => wave.ListBosses.Count == 2);
        EnemieCtrl[] crowd = wave.ListEnemies.Select(WaveWorld.Ctrl).ToArray();
        EnemieCtrl boss = WaveWorld.Ctrl(wave.CurrentBoss!);

        Assert.All(crowd, c => Assert.False(c.TrackPlayer!.Node.ActiveSelf || c.EnemieAct!.Node.ActiveSelf));
        Assert.True(boss.TrackPlayer!.Node.ActiveSelf && boss.EnemieAct!.Node.ActiveSelf);
        // This enemy dies while frozen but stays active, so the waking step meets it and must pass
        // it over.
        crowd[0].EnemiesReciver!.CurrentHp = 0;
        // The freeze lasts 50 steps: 45 are still inside it, and the 10 that follow go past its
        // end.
        _w.World.Steps(45);
        Assert.All(crowd, c => Assert.False(c.TrackPlayer!.Node.ActiveSelf));

        _w.World.Steps(10);
        Assert.False(crowd[0].TrackPlayer!.Node.ActiveSelf || crowd[0].EnemieAct!.Node.ActiveSelf);
        Assert.All(crowd[1..], c => Assert.True(c.TrackPlayer!.Node.ActiveSelf && c.EnemieAct!.Node.ActiveSelf));
    }

    [Fact]
    public void An_exhausted_type_is_still_drawn_and_such_steps_leave_the_clock_running()
    {
        SpawnEnemies wave = _w.Wave([0, 6], [0], [(1, 1), (1, 1)]);

        List<int> gaps = _w.GapsBetweenSpawns(() => wave.NumberOfEachEnemy.Sum(), 6);

        Assert.All(wave.ListEnemies, e => Assert.Equal("Runner", e.Name));
        Assert.InRange(gaps.Min(), 25, 26);
        // Drawing the empty first type spawns nothing and keeps the elapsed time, so the next step
        // draws again. Such a spawn comes a step or more late, which makes the longest gap exceed
        // the shortest.
        Assert.True(gaps.Max() > gaps.Min(), "no step drew the exhausted type when a spawn was due");
    }

    [Theory]
    [MemberData(nameof(SpawnPoints))]
    public void An_enemy_spawns_at_the_nearest_point_at_least_35_away_or_else_where_the_last_one_did(Vector3[] points, Vector3 expected)
    {
        _w.Map.ListEnemySpawnPos.Clear();
        _w.Map.ListEnemySpawnPos.AddRange(points);
        // The wave starts switched off so that the fallback position is in place before its first
        // step.
        SpawnEnemies wave = _w.Wave([1], [0], [(1, 1)], active: false);
        wave.ThisPos = new Vector3(7, 0, 7);
        wave.Node.SetActive(true);

        _w.StepUntil(() => wave.ListEnemies.Count == 1);

        Assert.Equal(expected, wave.ListEnemies[0].Position);
    }

    [Fact]
    public void Without_a_far_point_the_next_enemy_takes_the_previous_position()
    {
        _w.Map.ListEnemySpawnPos.Clear();
        _w.Map.ListEnemySpawnPos.AddRange([new(0, 0, 10), new(0, 0, 40)]);
        SpawnEnemies wave = _w.Wave([2], [0], [(1, 1)]);
        _w.StepUntil(() => wave.ListEnemies.Count == 1);
        // From Z 25 both points, at Z 10 and Z 40, are only 15 away, so neither qualifies and the
        // second enemy reuses the first one's position.
        _w.Character.Position = new Vector3(0, 0, 25);

        _w.StepUntil(() => wave.ListEnemies.Count == 2);

        Assert.Equal(new Vector3(0, 0, 40), wave.ListEnemies[1].Position);
        Assert.Empty(wave.ListEnemyCanSpawnPos);
    }

    [Fact]
    public void Enemies_lost_to_scenery_are_credited_to_their_own_type_one_per_step_on_steps_that_draw_it()
    {
        // The long spawn range keeps credited enemies from spawning during the loop, so the counts
        // show the credits alone.
        SpawnEnemies wave = _w.Wave([0, 0], [0], [(100, 100), (100, 100)]);
        List<Node> defects = _w.Enemies.ListEnemiesDefectSpawn;
        defects.AddRange([new Node(_w.World, "Runner"), new Node(_w.World, "Runner"), new Node(_w.World, "Grunt")]);
        var removedPerStep = new List<int>();

        // The cap of 200 steps keeps the loop from running forever if a lost enemy is never
        // credited; the check for an empty list then fails.
        while (defects.Count > 0 && removedPerStep.Count < 200)
        {
            int before = defects.Count;
            _w.World.Steps(1);
            removedPerStep.Add(before - defects.Count);
        }

        Assert.Empty(defects);
        Assert.Equal([1, 2], wave.NumberOfEachEnemy);
        Assert.All(removedPerStep, n => Assert.InRange(n, 0, 1));
        // A step that draws a type with no lost enemy waiting removes nothing, even while the
        // other type still has some.
        Assert.Contains(0, removedPerStep);
        Assert.Empty(wave.ListEnemies);
    }

    [Fact]
    public void The_end_of_the_wave_is_announced_once_when_the_last_enemy_is_gone()
    {
        SpawnEnemies wave = _w.Wave([1], [0], [(1, 1)]);
        Assert.True(_w.Levels.WaveTag!.ActiveSelf && _w.Levels.Leveltag!.ActiveSelf);
        // The tag is switched off by hand because nothing else here resets it; finding it on later
        // then proves a new announcement.
        _w.Levels.WaveTag.SetActive(false);

        _w.StepUntil(() => wave.ListEnemies.Count == 1);
        _w.World.Steps(20);
        Assert.False(_w.Levels.WaveTag.ActiveSelf);

        _w.Kill(wave.ListEnemies[0]);
        _w.World.Steps(1);
        Assert.True(_w.Levels.WaveTag.ActiveSelf);
        Assert.Equal((0f, 0f), (wave.NumberofPreEnemies, wave.NumberofAliveEnemies));

        _w.Levels.WaveTag.SetActive(false);
        _w.World.Steps(100);
        Assert.False(_w.Levels.WaveTag.ActiveSelf);
    }

    [Fact]
    public void The_last_few_enemies_get_markers_that_leave_with_them()
    {
        SpawnEnemies wave = _w.Wave([2], [0], [(1, 1)]);
        _w.StepUntil(() => wave.ListEnemies.Count == 2);
        _w.World.Steps(1);

        Node[] markers = _w.MarkersOut.ToArray();
        Assert.Equal(["EnemyPoint", "EnemyPoint"], markers.Select(m => m.Name));
        // Markers come in the order of the enemies, so the two sequences can be compared directly.
        Assert.Equal(wave.ListEnemies, markers.Select(m => m.GetComponentInChildren<EnePointDEspawn>()!.Obj));

        _w.Kill(wave.ListEnemies[0]);
        _w.World.Steps(1);
        Assert.Same(wave.ListEnemies[1], Assert.Single(_w.MarkersOut).GetComponentInChildren<BossPoint>()!.Obj);
    }
}
