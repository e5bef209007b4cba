/*
 * Exercises the boss pool and the SpawnBoss caller by stepping a WaveWorld and reading lists and
 * counters afterwards. The caller tests build their subject through Caller and take a drop in
 * AllEnemieinlevel as one spawn. One second is 50 steps, so a range such as 50 to 51 leaves a step
 * for rounding. These tests also ask for the camera rig, because the caller's spawning depends on
 * whom CameraFollow shows.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Waves;

public sealed class BossSpawningTests
{
    [Fact]
    public void A_boss_takes_its_health_and_drop_rates_from_the_enemy_data_of_its_name()
    {
        using var w = new WaveWorld(store: true);
        w.Store.ListEnemieSO.Clear();
        w.Store.ListEnemieSO.Add(new EnemiesSO { Name = "Spider", maxhp = 60, ListDroprate = [10, 0, 5] });
        w.Store.ListEnemieSO.Add(new EnemiesSO { Name = "Grunt", maxhp = 1 });

        Node boss = w.Bosses.Spawn("Spider", new Vector3(3, 0, 3), Quaternion.Identity)!;

        EnemieCtrl ctrl = WaveWorld.Ctrl(boss);
        Assert.Equal((60f, 60f), (ctrl.EnemiesReciver!.MaxHp, ctrl.EnemiesReciver.CurrentHp));
        Assert.Equal([10f, 0f, 5f], ctrl.SpawnDropItem!.BaseListDropRate);
        Assert.Equal(["Spider"], w.Bosses.ListBossesname);
        Assert.Same(w.Bosses.Holder, boss.Parent);

        // With no data entry left for the name, the template's own health of 30 stands instead of
        // 60. The first boss is still out of the pool, so this spawn must give another node.
        w.Store.ListEnemieSO.Clear();
        Node plain = w.Bosses.Spawn("Spider", default, Quaternion.Identity)!;
        Assert.NotSame(boss, plain);
        Assert.Equal(WaveWorld.SpiderHp, WaveWorld.Ctrl(plain).EnemiesReciver!.MaxHp);
    }

    [Fact]
    public void The_caller_ranges_with_one_and_two_always_draw_one_second_and_call_enemies_onto_the_ring()
    {
        using var w = new WaveWorld(camera: true);
        SpawnBoss caller = Caller(w, 6, ring: (3, 6));

        List<int> gaps = w.GapsBetweenSpawns(() => caller.AllEnemieinlevel, 6);

        Assert.InRange(gaps[0], 50, 53);
        Assert.InRange(gaps[1], 50, 51);
        // A draw of 2 from the range 1 to 2 would make a gap of about 100 steps, so equal gaps of
        // 50 or 51 show that the upper end is not drawn.
        Assert.All(gaps[1..], g => Assert.Equal(gaps[1], g));
        Assert.Equal(6, caller.ListEnemies.Count);
        Assert.Equal(6, caller.MaxNumberofEnemies);
        foreach (Node e in caller.ListEnemies)
        {
            float r = Vector3.Distance(e.Position, w.Character.Position);
            Assert.Equal(0, e.Position.Y);
            // X and the radius are whole, but Z need not be: on radius 5, X 3 puts Z at 4 or -4,
            // while X 1 puts it near 4.9.
            Assert.Equal(MathF.Round(e.Position.X), e.Position.X);
            Assert.InRange(r, 2.9999f, 6.0001f);
            Assert.True(MathF.Abs(r - MathF.Round(r)) < 1e-4f, $"radius {r} is not whole");
        }
    }

    [Fact]
    public void The_callers_clock_stands_while_the_camera_shows_a_boss_and_catches_up_when_it_returns()
    {
        using var w = new WaveWorld(camera: true);
        Assert.Same(w.Character, w.Follow.Obj);
        var boss = new Node(w.World, "Spider") { Position = new Vector3(0, 0, 30) };
        w.Follow.Forcus(boss, 4);
        SpawnBoss caller = Caller(w, 3, ring: (5, 5));

        int away = w.StepUntil(() => w.Follow.Obj == w.Character);
        Assert.Empty(caller.ListEnemies);
        Assert.InRange(away, 199, 201);

        List<int> gaps = w.GapsBetweenSpawns(() => caller.AllEnemieinlevel, 2);
        // The four seconds away exceed the one-second wait, so the first enemy is due almost at
        // once and only the second waits its full 50 steps.
        Assert.InRange(gaps[0], 1, 2);
        Assert.InRange(gaps[1], 50, 51);
    }

    [Fact]
    public void An_enemy_lost_to_scenery_is_called_again_and_grows_the_callers_count()
    {
        using var w = new WaveWorld(camera: true);
        SpawnBoss caller = Caller(w, 0, ring: (5, 5));
        // The caller has no Grunts of its own to call, so this lost one alone accounts for both
        // counts reaching 1.
        w.Enemies.ListEnemiesDefectSpawn.Add(new Node(w.World, "Grunt"));

        w.World.Steps(1);
        Assert.Equal((1, 1), (caller.AllEnemieinlevel, caller.MaxNumberofEnemies));

        w.StepUntil(() => caller.ListEnemies.Count == 1);
        Assert.Equal(0, caller.AllEnemieinlevel);
    }

    private static SpawnBoss Caller(WaveWorld w, int grunts, (float Low, float High) ring)
    {
        SpawnBoss caller = null!;
        w.World.Build(() =>
        {
            caller = new Node(w.World, "SpawnBoss").AddComponent<SpawnBoss>();
            caller.NumberOfEachEnemie.Add(grunts);
            caller.DisAroundPlayer.Add(new Vector2(ring.Low, ring.High));
            caller.TimeToSpawn.Add(new Vector2(1, 2));
        });
        return caller;
    }
}
