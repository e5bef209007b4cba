/*
 * Checks when enemies strike, what a strike puts into the world and how much damage it carries.
 * Set gives an attack its clock values and a reach of 2 before its behaviour is created; moving
 * the character from 20 units away to 1 then lets the attack begin. Steps are counted with
 * StepsUntil, at 0.02 seconds each, and strikes are seen as active children of the attack pool's
 * holder. The last test asks the pool for attacks directly, without an enemy.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Enemies;

public sealed class AttackTests : IDisposable
{
    private static readonly Vector3 InReach = new(0, 0, 1);
    private static readonly Vector3 OutOfReach = new(0, 0, 20);

    private readonly EnemyFixture _fixture = new(characterAt: OutOfReach);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A wind-up of 0.5 seconds is 25 steps, and the punch lands on the one after, the 26th. The
    /// explosion needs 51 with the same numbers, which is 50 steps for the full rate of 1 second
    /// plus one. With a wind-up of 0.02 the spider strikes one step sooner than the punch.
    /// </summary>
    [Theory]
    [InlineData("punch", 1f, 0f, 1)]
    [InlineData("spider", 1f, 0f, 1)]
    [InlineData("punch", 0.98f, 0.02f, 2)]
    [InlineData("spider", 0.98f, 0.02f, 1)]
    [InlineData("punch", 0.5f, 0.5f, 26)]
    [InlineData("explode", 0.5f, 0.5f, 51)]
    public void The_first_strike_comes_after_the_wind_up_left_over_from_the_first_attack_time(
        string kind, float fistTimeAttack, float windUp, int expectedStep)
    {
        // The rate is the sum the clock itself makes, so the clock can land on it exactly.
        float timerate = fistTimeAttack + windUp;
        EnemieAct act = kind switch
        {
            "punch" => _fixture.AddEnemy<NorEnemyTrackPLayer, Punch>(Vector3.Zero, e => Set(e.Act, fistTimeAttack, timerate)).Act,
            "spider" => _fixture.AddEnemy<BosstTrackPlayer, BossSpiderPunch>(Vector3.Zero, e => Set(e.Act, fistTimeAttack, timerate)).Act,
            _ => _fixture.AddEnemy<NorEnemyTrackPLayer, Explode>(Vector3.Zero, e => Set(e.Act, fistTimeAttack, timerate)).Act,
        };
        _fixture.World.Steps(1);
        // While the character is out of reach the clock is held at the first attack time, not at
        // zero, so only the rest of the rate remains to run.
        Assert.Equal(fistTimeAttack, act.timer);

        _fixture.Character.Position = InReach;
        int step = _fixture.StepsUntil(() => _fixture.ActsOut.Count > 0);

        Assert.Equal(expectedStep, step);
        Assert.False(act.gate);
    }

    [Fact]
    public void Later_strikes_come_every_wind_up_while_the_character_stays_in_reach_and_each_punch_goes_back_after_its_lifetime()
    {
        var enemy = _fixture.AddEnemy<NorEnemyTrackPLayer, Punch>(Vector3.Zero, e => Set(e.Act, 0.2f, 0.2f));
        _fixture.World.Steps(1);
        _fixture.Character.Position = InReach;

        // The first attack time equals the rate, so nothing is left to wait for and the strike
        // comes at once.
        Assert.Equal(1, _fixture.StepsUntil(() => _fixture.ActsOut.Count > 0));
        Node punch = _fixture.ActHolder.GetChild(0);
        Assert.Equal(enemy.Root.Position, punch.Position);

        // The first punch is still out at this point, so the pool has to add a second child. The
        // 0.2 second rate is 10 steps, and the strike follows on the 11th.
        int second = _fixture.StepsUntil(() => _fixture.ActHolder.ChildCount > 1);
        // Counting resumes after the second strike, so its steps are added to measure from the
        // first: 11 + 14 = 25.
        int back = _fixture.StepsUntil(() => !punch.ActiveSelf) + second;
        Assert.Equal(11, second);

        // Half a second of steps, counting the step it was spawned in.
        Assert.Equal(25, back);
        Assert.Contains(punch, _fixture.ActPool.PoolObjs);
    }

    [Fact]
    public void A_spider_boss_plays_its_attack_sound_with_its_punch()
    {
        // The clock starts at its rate and the character is moved before any step, since a step
        // out of reach would put the clock back to the first attack time.
        _fixture.AddEnemy<BosstTrackPlayer, BossSpiderPunch>(Vector3.Zero, e => Set(e.Act, 0, 1, timer: 1));
        _fixture.Character.Position = InReach;
        _fixture.World.Steps(1);

        Assert.Equal(["BossPunch"], _fixture.ActsOut);
        Assert.Equal(["Spider_Attack"], _fixture.Played);
    }

    [Fact]
    public void An_exploding_enemy_blasts_and_goes_back_to_the_enemy_pool_without_dying()
    {
        var bomber = _fixture.AddEnemy<NorEnemyTrackPLayer, Explode>(new Vector3(2, 0, 0), e => Set(e.Act, 0, 1, timer: 1.5f));
        _fixture.Character.Position = new Vector3(2, 0, 1);

        Assert.Equal(1, _fixture.StepsUntil(() => _fixture.ActsOut.Count > 0));

        Assert.Equal(["Explode"], _fixture.ActsOut);
        Assert.Equal(new Vector3(2, 0, 0), _fixture.ActHolder.GetChild(0).Position);
        Assert.Equal(["Boom"], _fixture.Played);
        Assert.False(bomber.Root.ActiveSelf);
        Assert.Contains(bomber.Root, _fixture.EnemyPool.PoolObjs);
        // Full health, and no death sound among those played, show that the enemy left through its
        // pool and not through the death routine.
        Assert.Equal(10, bomber.Reciver.CurrentHp);
    }

    [Theory]
    [InlineData("Punch", 7f)]
    [InlineData("Explode", 9f)]
    [InlineData("BossPunch", EnemyFixture.TemplateDame)]
    public void The_attack_pool_gives_each_attack_the_damage_of_the_last_data_record_with_its_skill_name(string name, float expected)
    {
        // Punch has two records and the later one wins, giving 7. BossPunch has none and keeps the
        // template's damage. The pool already exists when these are added, so it cannot have fixed
        // the damage while being built.
        _fixture.AddData("Punch", 5);
        _fixture.AddData("Explode", 9);
        _fixture.AddData("Punch", 7);

        Node obj = EnemieActSpawner.Instance!.Spawn(name, Vector3.Zero, Quaternion.Identity)!;

        Assert.Equal(expected, obj.GetComponentInChildren<EnemyDealToPlayer>()!.dealnumber);
        Assert.Equal(EnemyFixture.ActNames, _fixture.ActPool.Bulletname);
    }

    /// <summary>
    /// The timer defaults to 0; passing a value at or above timerate makes the strike due on the
    /// first step in reach.
    /// </summary>
    private static void Set(EnemieAct act, float fistTimeAttack, float timerate, float timer = 0)
    {
        act.timer = timer;
        act.DisToAct = 2;
        act.FistTimeAttack = fistTimeAttack;
        act.timerate = timerate;
    }
}
