/*
 * Checks what happens when dealer volumes touch enemies, the character or scenery: health lost,
 * effects and sounds played, and objects returned to their pools. EnemyFixture supplies the pools
 * and builds bullets, attacks, crates and characters in the shared world. Overlaps are found while
 * the world steps, so each test places its volumes, steps, and then reads health, holders or
 * pools.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Combat;

public sealed class DealerTests : IDisposable
{
    private readonly World _world = TestWorld.Create();
    private readonly EnemyFixture _f;

    public DealerTests()
    {
        _f = new EnemyFixture(_world);
    }

    public void Dispose() => _world.Shutdown();

    [Theory]
    [InlineData(false, new[] { 17f, 20f, 20f }, 1)]
    [InlineData(true, new[] { 17f, 17f, 17f }, 3)]
    public void A_bullet_passes_plain_volumes_and_hurts_the_first_enemy_or_each_in_a_row_when_it_shoots_through(bool through, float[] health, int hits)
    {
        // A volume with no receiver on it stands in the way first.
        _f.BuildCrate(new Vector3(2, 0, 0));
        // At 3 damage each enemy hit goes from 20 to 17, so the health array shows which ones were
        // reached.
        Node[] row = [_f.Spawn(new Vector3(4, 0, 0)), _f.Spawn(new Vector3(7, 0, 0)), _f.Spawn(new Vector3(10, 0, 0))];
        Node bullet = _f.Fire(new Vector3(0, 0, 0), 3, through);

        Node? hitAt = null;
        // Stepping singly and stopping at the first effect allows the bullet to be checked in the
        // very step it touched; 40 steps is the limit if nothing is hit.
        for (int step = 0; step < 40 && hitAt == null; step++)
        {
            _world.Steps(1);
            hitAt = _f.EffectHolder.Children.FirstOrDefault(c => c.Name == EnemyFixture.HitEffect);
        }

        // The hit effect shows where the bullet was when it touched, and a stopped bullet is back in that same step.
        Assert.NotNull(hitAt);
        Assert.InRange(hitAt.Position.X, 2.5f, 4f);
        Assert.Equal(!through, bullet.ActiveSelf == false);
        Assert.Equal(!through, _f.Bullets.PoolObjs.Contains(bullet));

        // A bullet that shoots through needs this time to reach the other two enemies; for a
        // stopped one it shows that nothing more is hit.
        _world.Steps(30);
        Assert.Equal(health, row.Select(e => EnemyFixture.Reciver(e).CurrentHp));
        Assert.Equal(hits, EnemyFixture.Count(_f.EffectHolder, EnemyFixture.HitEffect));
    }

    [Theory]
    [InlineData(true, 7, 0)]
    [InlineData(false, 0, 1)]
    public void An_enemy_punch_hurts_the_character_and_on_anything_else_only_plays_the_miss_sound(bool onCharacter, float lost, int missed)
    {
        PlayerReciver player = _f.BuildCharacter(new Vector3(0, 0, 0), 100);
        _f.BuildCrate(new Vector3(10, 0, 0));

        // The crate is there in both cases, so the position alone decides between 7 health lost
        // and one miss sound.
        _f.BuildAttack<EnemyDealToPlayer>(onCharacter ? new Vector3(0, 0, 0) : new Vector3(10, 0, 0), 7);
        _world.Steps(2);

        Assert.Equal(100 - lost, player.CurrentHp);
        Assert.Equal(missed, EnemyFixture.Count(_f.SoundHolder, CONSTSoundsName.AttackMiss));
    }

    [Fact]
    public void A_boss_punch_on_scenery_plays_no_miss_sound()
    {
        PlayerReciver player = _f.BuildCharacter(new Vector3(0, 0, 0), 100);
        _f.BuildCrate(new Vector3(10, 0, 0));

        // The same crate and distance as for the ordinary punch, so the missing sound comes from
        // the dealer type.
        _f.BuildAttack<BossDealtoPlayer>(new Vector3(10, 0, 0), 7);
        _world.Steps(2);

        Assert.Equal(100, player.CurrentHp);
        Assert.Equal(0, EnemyFixture.Count(_f.SoundHolder, CONSTSoundsName.AttackMiss));
    }

    [Fact]
    public void The_laser_hits_on_entering_and_then_each_time_its_count_passes_half_a_second_starting_again_after_each_hit()
    {
        PlayerReciver player = _f.BuildCharacter(new Vector3(0, 0, 0), 1000);
        LazerDeal laser = _f.BuildAttack<LazerDeal>(new Vector3(30, 0, 0), 1);
        laser.timerate = 0.5f;
        _world.Steps(2);

        // The laser was built 30 units away and is moved only now, so entry falls on step 1 of the
        // count. Its parent is moved because the dealer sits on a child node.
        laser.Node.Parent!.Position = Vector3.Zero;
        var hitSteps = new List<int>();
        for (int step = 1; step <= 110; step++)
        {
            float before = player.CurrentHp;
            _world.Steps(1);
            if (player.CurrentHp < before)
            {
                hitSteps.Add(step);
            }
        }

        // 25 steps of 0.02 s add up to a hair over 0.5 in single precision, so a repeat comes every 25 steps.
        Assert.Equal([1, 26, 51, 76, 101], hitSteps);

        laser.Node.Parent.Position = new Vector3(30, 0, 0);
        _world.Steps(60);
        // The five hits above took 1 each. Sixty steps would fit two more repeats, so unchanged
        // health shows that leaving the volume stops them.
        Assert.Equal(995, player.CurrentHp);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(25)]
    public void The_laser_repeats_only_once_its_count_has_gone_past_its_rate_not_on_the_step_it_reaches_it(int steps)
    {
        // The rate is the very sum the clock makes after that many steps, so reaching it and passing it are a step apart.
        float rate = 0;
        // Adding in a loop keeps the single-precision rounding of a clock that grows by 0.02 a
        // step; multiplying could give a slightly different number and blur the equality being
        // tested.
        for (int i = 0; i < steps; i++)
        {
            rate += 0.02f;
        }

        PlayerReciver player = _f.BuildCharacter(new Vector3(0, 0, 0), 1000);
        LazerDeal laser = _f.BuildAttack<LazerDeal>(new Vector3(30, 0, 0), 1);
        laser.timerate = rate;
        _world.Steps(2);

        laser.Node.Parent!.Position = Vector3.Zero;
        var hitSteps = new List<int>();
        for (int step = 1; step <= (3 * steps) + 3; step++)
        {
            float before = player.CurrentHp;
            _world.Steps(1);
            if (player.CurrentHp < before)
            {
                hitSteps.Add(step);
            }
        }

        // Each gap is steps + 1, because the count equals the rate after that many steps and
        // passes it one later. For 10 steps the hits fall on 1, 12 and 23, and the loop ends at
        // 33, just before the next at 34.
        Assert.Equal([1, steps + 2, (2 * steps) + 3], hitSteps);
    }

    [Fact]
    public void The_miss_sound_plays_where_the_punch_is_rather_than_where_its_volume_reaches()
    {
        _f.BuildCharacter(new Vector3(0, 0, 0), 100);
        var reach = new Vector3(0, 1, 1.45f);
        _f.BuildCrate(new Vector3(10, 0, 0) + reach);

        EnemyDealToPlayer punch = _f.BuildAttack<EnemyDealToPlayer>(new Vector3(10, 0, 0), 7);
        // The volume is shifted onto the crate while its parent stays at (10, 0, 0), so the two
        // possible sound positions differ.
        punch.Node.LocalPosition = reach;
        _world.Steps(2);

        Node sound = Assert.Single(_f.SoundHolder.Children, c => c.Name == CONSTSoundsName.AttackMiss && c.ActiveSelf);
        Assert.Equal(new Vector3(10, 0, 0), sound.Position);
    }

    [Theory]
    [InlineData(EnemyFixture.Enemy, true)]
    [InlineData(EnemyFixture.Boss, false)]
    public void Scenery_with_the_environment_dealer_returns_an_ordinary_enemy_spawned_inside_it_and_lists_it_but_leaves_a_boss(string name, bool removed)
    {
        // The decoration runs after the crate has its box collider, so the lookup finds it. As a
        // trigger, the box can report an enemy spawned inside it.
        _f.BuildCrate(new Vector3(0, 0, 0), c =>
        {
            c.GetComponent<Wavefire.Platform.Physics.BoxCollider>()!.IsTrigger = true;
            c.AddComponent<EnvironmentDealer>();
        });
        _world.Steps(2);

        Node enemy = _f.Spawn(new Vector3(0.2f, 0, 0), name);
        _world.Steps(2);

        Assert.Equal(!removed, enemy.ActiveSelf);
        Assert.Equal(removed, _f.Enemies.PoolObjs.Contains(enemy));
        // The list must hold exactly the removed enemy, or nothing when the boss stays.
        Assert.Equal(removed ? [enemy] : [], _f.Enemies.ListEnemiesDefectSpawn);
    }
}
