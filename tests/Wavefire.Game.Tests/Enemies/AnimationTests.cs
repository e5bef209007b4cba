/*
 * Checks the components that turn an enemy's tracking flag and health into the integer its
 * animator reads, and the gun muzzle that follows the same two inputs. A test builds an enemy,
 * adds the component to its model and steps once to let it settle. It then forces the flag and
 * health, or moves the character, and steps again before reading the result. The character starts
 * 20 units away, so an enemy at the origin begins by chasing.
 */
using Wavefire.Game;
using Wavefire.Platform.Animation;

namespace Wavefire.Game.Tests.Enemies;

public sealed class AnimationTests : IDisposable
{
    private readonly EnemyFixture _fixture = new(characterAt: new Vector3(0, 0, 20));

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The codes are 1 for running, 2 for attacking and 3 for dying. Death outranks the flag, so
    /// tracking with health 0 still gives 3, while health 0.5 counts as alive and gives 1.
    /// </summary>
    [Theory]
    [InlineData("Enemies01", true, 10f, 1)]
    [InlineData("Enemies01", false, 10f, 2)]
    [InlineData("Enemies01", true, 0f, 3)]
    [InlineData("Enemy02", false, 0f, 3)]
    [InlineData("Enemy02", true, 0.5f, 1)]
    [InlineData("Spider", false, 10f, 2)]
    [InlineData("Spider", true, 0f, 3)]
    [InlineData("Laser", true, 10f, 1)]
    [InlineData("Laser", false, 0f, 3)]
    public void The_state_is_running_while_chasing_attacking_while_halted_and_dying_at_no_health(
        string kind, bool tracking, float hp, int expected)
    {
        var enemy = _fixture.AddEnemy<NorEnemyTrackPLayer, EnemieAct>(Vector3.Zero);
        // Only the laser boss uses this second animator; its component must write the same code to
        // both.
        Animator under = enemy.Root.AddChild("Under").AddComponent<Animator>();
        string parameter = AddFeed(kind, enemy.Animator.Node, under);
        _fixture.World.Steps(1);

        // Switched off like a dead enemy's tracking, so the flag keeps the value it is given.
        enemy.Track.Enabled = false;
        enemy.Track.Tracking = tracking;
        enemy.Reciver.CurrentHp = hp;
        _fixture.World.Steps(1);

        Assert.Equal(expected, enemy.Animator.GetInteger(parameter));
        if (kind == "Laser")
        {
            Assert.Equal(expected, under.GetInteger(parameter));
        }
    }

    [Fact]
    public void An_ordinary_enemy_takes_its_codes_from_the_editor()
    {
        var enemy = _fixture.AddEnemy<NorEnemyTrackPLayer, EnemieAct>(Vector3.Zero);
        Enemies01Animation feed = enemy.Animator.Node.AddComponent<Enemies01Animation>();
        feed.animator = enemy.Animator;
        // Replaces the default running code before the first step, so the 7 must come from the
        // field and not from a constant.
        feed.RUN = 7;

        _fixture.World.Steps(1);

        Assert.Equal(7, enemy.Animator.GetInteger("Enemies01State"));
        Assert.Equal(7, feed.State);
    }

    /// <summary>
    /// Only the tracking type differs between the two rows: with the same stop distance and
    /// position, the boss reports 2 and the ordinary enemy stays at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Halted_at_the_stop_distance_before_arming_a_boss_attacks_and_an_ordinary_enemy_still_runs(bool boss, int expected)
    {
        // The two AddEnemy calls return different generic types, so WithFeed reduces both to a
        // plain Animator the conditional can hold.
        Animator animator = boss
            ? WithFeed(_fixture.AddEnemy<BosstTrackPlayer, EnemieAct>(Vector3.Zero, e => e.Track.stopDis = 3).Animator)
            : WithFeed(_fixture.AddEnemy<NorEnemyTrackPLayer, EnemieAct>(Vector3.Zero, e => e.Track.stopDis = 3).Animator);
        _fixture.World.Steps(1);
        Assert.Equal(1, animator.GetInteger("Enemies01State"));

        // Puts the character exactly at the stop distance of 3 from where the enemy started.
        _fixture.Character.Position = new Vector3(0, 0, 3);
        _fixture.World.Steps(2);

        Assert.Equal(expected, animator.GetInteger("Enemies01State"));
    }

    /// <summary>
    /// The muzzle returns to its rest pose when the enemy is chasing or dead, and is left as it is
    /// only when halted and alive. The marker depends on health alone.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, true, true)]
    [InlineData(false, 10f, false, true)]
    [InlineData(false, 0f, true, false)]
    public void An_enemy_muzzle_rests_while_chasing_or_dead_and_its_aim_marker_goes_with_death(
        bool tracking, float hp, bool rests, bool markerShown)
    {
        var enemy = _fixture.AddEnemy<NorEnemyTrackPLayer, EnemieAct>(Vector3.Zero);
        Node marker = _fixture.AddMarker(new Vector3(0, 0, 5));
        GuntipScript muzzle = null!;
        // Building inside World.Build lets Target be assigned before the muzzle's behaviour is
        // created.
        _fixture.World.Build(() =>
        {
            muzzle = enemy.Animator.Node.AddChild("Gun").AddChild("Guntip").AddComponent<GuntipScript>();
            muzzle.Target = marker;
        });
        _fixture.World.Steps(1);
        enemy.Track.Enabled = false;
        enemy.Track.Tracking = tracking;
        enemy.Reciver.CurrentHp = hp;
        // An offset and a turn away from the rest pose make a reset and an untouched muzzle tell
        // apart.
        var aside = new Vector3(0.2f, 0.1f, 0.3f);
        Quaternion turned = MathUtil.Euler(0, 30, 0);
        muzzle.Node.LocalPosition = aside;
        muzzle.Node.LocalRotation = turned;

        _fixture.World.Steps(1);

        Assert.Same(enemy.Ctrl, muzzle.enemieCtrl);
        Assert.Equal(rests ? Vector3.Zero : aside, muzzle.Node.LocalPosition);
        // Compares by angle because two quaternions of opposite sign describe the same rotation,
        // and rounding can shift their parts.
        Assert.True(MathUtil.Angle(rests ? Quaternion.Identity : turned, muzzle.Node.LocalRotation) < 0.01f);
        Assert.Equal(markerShown, marker.ActiveSelf);
    }

    private static Animator WithFeed(Animator animator)
    {
        animator.Node.AddComponent<Enemies01Animation>().animator = animator;
        return animator;
    }

    /// <summary>
    /// Adds the component for the given kind and returns the animator parameter it writes, which
    /// differs from kind to kind. A kind other than the first three gets the laser component, so a
    /// new kind needs its own case here.
    /// </summary>
    private static string AddFeed(string kind, Node model, Animator under)
    {
        Animator animator = model.GetComponent<Animator>()!;
        switch (kind)
        {
            case "Enemies01":
                model.AddComponent<Enemies01Animation>().animator = animator;
                return "Enemies01State";
            case "Enemy02":
                model.AddComponent<Enemy02Animation>().animator = animator;
                return "Enemies02State";
            case "Spider":
                model.AddComponent<BossSpiderAnimation>().animator = animator;
                return "BossSpiderState";
            default:
                BossLaserAnimation feed = model.AddComponent<BossLaserAnimation>();
                feed.TopAnimator = animator;
                feed.UnderAnimator = under;
                return "BossLazerState";
        }
    }
}
