/*
 * Checks the life of an enemy from the hit that kills it through sinking, pooling and reuse, and
 * how touched scenery stops blocking. xUnit makes a new instance per test, so each test gets its
 * own world, which the constructor hands to EnemyFixture and Dispose shuts down. A test spawns a
 * node, hurts it with a fired bullet or a direct DeductHp, steps the world and reads components,
 * holders and the pool. Frame counts stand for time at 50 frames a second, so 150 frames are 3 s,
 * and the timed tests look just before and just after the expected moment.
 */
using Wavefire.Game;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Physics;

namespace Wavefire.Game.Tests.Combat;

public sealed class EnemyReciverTests : IDisposable
{
    private readonly World _world = TestWorld.Create();
    private readonly EnemyFixture _f;

    public EnemyReciverTests()
    {
        _f = new EnemyFixture(_world);
    }

    public void Dispose() => _world.Shutdown();

    /// <summary>Steps one frame at a time until <paramref name="done"/> holds; returns the frames stepped.</summary>
    private int StepUntil(Func<bool> done, int limit = 500)
    {
        // The world is stepped before the condition is read, so a condition that already holds
        // still costs one frame and the result is at least 1. Running out of frames throws, which
        // fails the test instead of letting it go on with a state that was never reached.
        for (int frames = 1; frames <= limit; frames++)
        {
            _world.Steps(1);
            if (done())
            {
                return frames;
            }
        }

        throw new Xunit.Sdk.XunitException("never happened");
    }

    [Fact]
    public void A_single_bullet_kills_leaves_one_effect_and_sound_sinks_2_units_over_a_second_after_2_s_and_is_pooled_at_3_s()
    {
        Node enemy = _f.Spawn(new Vector3(4, 0, 0));
        EnemiesReciver r = EnemyFixture.Reciver(enemy);
        Node model = EnemyFixture.Ctrl(enemy).Model!;
        Assert.Equal(EnemyFixture.Health, r.CurrentHp);

        _f.Fire(new Vector3(0, 0, 0), EnemyFixture.Health);
        // The bullet needs some frames to arrive, so the clock for the checks below starts at the
        // frame in which the health reaches zero, not at the shot.
        StepUntil(() => r.CurrentHp <= 0);
        _world.Steps(1);

        Assert.Equal(1, EnemyFixture.Count(_f.EffectHolder, CONSTEffect.EnemyDeadEffect));
        Assert.Equal(1, EnemyFixture.Count(_f.EffectHolder, EnemyFixture.HitEffect));
        Assert.Equal(1, EnemyFixture.Count(_f.SoundHolder, CONSTSoundsName.EnemyDead));
        Assert.True(r.DropGate);

        // Two seconds after death (less the frame just stepped) the model has not moved yet.
        _world.Steps(98);
        Assert.Equal(0, model.Position.Y, 4);
        // 1 + 98 + 26 frames make 125, or 2.5 s after death: half of the one-second sink, so half
        // of the 2 units. Comparing to one decimal leaves room for the exact frame in which
        // sinking begins.
        _world.Steps(26);
        Assert.Equal(-1, model.Position.Y, 1);
        Assert.True(enemy.ActiveSelf);

        // This brings the total to 151 frames, one past the 3 s mark.
        _world.Steps(26);
        Assert.False(enemy.ActiveSelf);
        Assert.Contains(enemy, _f.Enemies.PoolObjs);
        Assert.Equal(-EnemiesReciver.SinkDepth, model.Position.Y, 4);
        Assert.Equal(1, EnemyFixture.Count(_f.SoundHolder, CONSTSoundsName.EnemyDead));
    }

    [Fact]
    public void Five_hits_before_dying_leave_five_effects_at_one_spot_but_one_sound_and_one_drop()
    {
        Node enemy = _f.Spawn(new Vector3(4, 0, 2));
        EnemiesReciver r = EnemyFixture.Reciver(enemy);
        for (int hit = 0; hit < 5; hit++)
        {
            // It takes five such hits to use up the health, yet the count below wants an
            // EnemyDeadEffect for each of them, not only for the last.
            r.DeductHp(EnemyFixture.Health / 5);
            _world.Steps(1);
        }

        _world.Steps(1);
        List<Node> effects = _f.EffectHolder.Children.Where(c => c.Name == CONSTEffect.EnemyDeadEffect).ToList();
        Assert.Equal(5, effects.Count);
        Assert.All(effects, e => Assert.Equal(r.Node.Position, e.Position));
        Assert.Equal(1, EnemyFixture.Count(_f.SoundHolder, CONSTSoundsName.EnemyDead));
        Assert.True(r.DropGate);

        _world.Steps(150);
        Assert.False(enemy.ActiveSelf);
        // Five hits belong to one death, so the enemy may enter the pool only once; a second entry
        // would let two later spawns share one node.
        Assert.Single(_f.Enemies.PoolObjs, o => o == enemy);
        Assert.Equal(1, EnemyFixture.Count(_f.SoundHolder, CONSTSoundsName.EnemyDead));
    }

    [Fact]
    public void A_dying_enemy_has_both_volumes_off_at_once_so_a_later_bullet_flies_through()
    {
        Node enemy = _f.Spawn(new Vector3(4, 0, 0));
        EnemiesReciver r = EnemyFixture.Reciver(enemy);
        EnemieCtrl ctrl = EnemyFixture.Ctrl(enemy);

        r.DeductHp(EnemyFixture.Health);
        // A single frame separates the lethal hit from these checks, long before the enemy is
        // pooled: the parts must go off at death, not on return.
        _world.Steps(1);
        Assert.False(enemy.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(r.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(enemy.GetComponent<NavAgent>()!.Enabled);
        Assert.False(ctrl.TrackPlayer!.Node.ActiveSelf);
        Assert.False(ctrl.EnemieAct!.Node.ActiveSelf);
        Assert.False(ctrl.EnemieAct1!.ActiveSelf);

        Node bullet = _f.Fire(new Vector3(0, 0, 0), 5);
        _world.Steps(20);
        Assert.True(bullet.ActiveSelf);
        // The enemy stands at x = 4 on the bullet's line, so a bullet still active beyond x = 6
        // has crossed it.
        Assert.True(bullet.Position.X > 6);
        Assert.Equal(0, EnemyFixture.Count(_f.EffectHolder, EnemyFixture.HitEffect));
    }

    [Fact]
    public void A_returned_enemy_comes_back_whole_with_every_part_on_its_model_at_zero_and_full_health()
    {
        Node enemy = _f.Spawn(new Vector3(4, 0, 0));
        EnemiesReciver r = EnemyFixture.Reciver(enemy);
        r.DeductHp(EnemyFixture.Health);
        // 155 frames leave a small margin over the 150 that lead to pooling.
        _world.Steps(155);
        Assert.False(enemy.ActiveSelf);

        Node again = _f.Spawn(new Vector3(-3, 0, 5));
        Assert.Same(enemy, again);
        EnemieCtrl ctrl = EnemyFixture.Ctrl(again);
        Assert.True(again.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(r.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(ctrl.TrackPlayer!.thisNav!.Enabled);
        Assert.True(ctrl.TrackPlayer.Node.ActiveSelf);
        Assert.True(ctrl.EnemieAct!.Node.ActiveSelf);
        Assert.True(ctrl.EnemieAct1!.ActiveSelf);
        // The model sank below the enemy during the first life, so this fails if reuse does not
        // lift it back.
        Assert.Equal(Vector3.Zero, ctrl.Model!.LocalPosition);
        Assert.Equal(EnemyFixture.Health, r.CurrentHp);
        Assert.False(r.DropGate);

        // A new life rolls its own drop.
        r.DeductHp(EnemyFixture.Health);
        _world.Steps(2);
        // The sound of the first life is still counted in the holder, hence 2 and not 1.
        Assert.Equal(2, _f.SoundHolder.Children.Count(c => c.Name == CONSTSoundsName.EnemyDead));
    }

    [Fact]
    public void Touched_scenery_stops_blocking_3_s_later_and_stays_passable()
    {
        Node crate = _f.BuildCrate(new Vector3(0, 0, 0), c => c.AddComponent<CanTouchENReciver>());
        CanTouchENReciver scenery = crate.GetComponent<CanTouchENReciver>()!;
        BoxCollider box = crate.GetComponent<BoxCollider>()!;
        _world.Steps(5);
        Assert.False(scenery.Touched);

        Node enemy = _f.Spawn(new Vector3(0.9f, 0, 0));
        enemy.AddComponent<EnemyTouched>();
        StepUntil(() => scenery.Touched);

        // 148 frames are 2.96 s, just short of the delay; the three that follow carry it to 3.02
        // s.
        _world.Steps(148);
        Assert.True(box.Enabled);
        _world.Steps(3);
        Assert.False(box.Enabled);

        // With the enemy far away, 300 more frames show that losing contact does not bring the
        // collider back.
        enemy.Position = new Vector3(20, 0, 0);
        _world.Steps(300);
        Assert.False(box.Enabled);
    }
}
