/*
 * Checks how an enemy's drop is drawn, counted, collected and returned to its pool, in a world
 * that advances 50 steps to the second. A test fills the base rates, where the index is the type
 * number, and steps the world twice so the current rates are worked out from them. It then calls
 * spawnBuff or kills the enemy, and reads the pool's holder and the counts. xUnit makes a new
 * instance of the class for each case, so no drops or counts carry over.
 */
namespace Wavefire.Game.Tests.Drops;

public sealed class DropRollTests : IDisposable
{
    private readonly DropFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The expected rates add up to 100 because type 1 takes what the others leave: 100 - 20 - 5 -
    /// 5 = 70 at full health, but 25 at health 10, where type 2 climbs to 50. With type 3 at its
    /// limit, its 5 moves to type 1 and makes 75. An atLimit of -1 leaves the counts alone.
    /// </summary>
    [Theory]
    [InlineData(100f, -1, new[] { 20f, 70f, 5f, 5f })]
    [InlineData(10f, -1, new[] { 20f, 25f, 50f, 5f })]
    [InlineData(100f, 3, new[] { 20f, 75f, 5f, 0f })]
    [InlineData(100f, 2, new[] { 20f, 75f, 0f, 5f })]
    public void Rates_follow_the_health_and_a_type_at_its_limit_gives_its_share_to_type_1(float health, int atLimit, float[] expected)
    {
        _f.Reciver.CurrentHp = health;
        if (atLimit >= 0)
        {
            _f.Counts[atLimit] = _f.Buffs.ListLimitNumberofBuff[atLimit];
        }

        _f.Drop.BaseListDropRate.AddRange([20, 0, 10, 5]);
        _f.World.Steps(2);

        Assert.Equal(expected, _f.Drop.CurrentListDropRate);
    }

    /// <summary>
    /// A single rate of 100 makes the draw certain. The coin row can be all zeros, since type 1
    /// then receives the whole 100. The HPheal row uses health 0 because full health cuts the share
    /// of type 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 0f, 0f, 0f }, 100f, "Coin", 5f)]
    [InlineData(new[] { 0f, 0f, 100f, 0f, 0f }, 0f, "HPheal", 25f)]
    [InlineData(new[] { 0f, 0f, 0f, 100f, 0f }, 100f, "DameUp", 100f)]
    [InlineData(new[] { 0f, 0f, 0f, 0f, 100f }, 100f, "SpeedUp", 50f)]
    public void A_roll_drops_the_type_drawn_at_the_enemy_with_its_strength_and_counts_it(float[] rates, float health, string type, float strength)
    {
        _f.Reciver.CurrentHp = health;
        _f.Drop.BaseListDropRate.AddRange(rates);
        _f.World.Steps(2);

        _f.Drop.spawnBuff();

        Node pickUp = Assert.Single(_f.Pool.Holder!.Children);
        Assert.Equal(type, pickUp.Name);
        Assert.Equal(DropFixture.EnemyAt, pickUp.Position);
        Assert.Equal(strength, pickUp.GetComponentInChildren<BufftoPlayer>()!.dealnumber);
        Assert.Equal(20, pickUp.GetComponentInChildren<BuffDespawn>()!.DespawnTime);
        Assert.Equal(1, _f.Count(type));
        Assert.Equal(Array.IndexOf(DropFixture.Types, type), _f.Drop.Element[0]);
    }

    [Fact]
    public void A_drop_taken_early_lies_its_full_twenty_seconds_when_its_pool_hands_it_out_again()
    {
        _f.Drop.BaseListDropRate.AddRange([0, 100, 0, 0, 0]);
        _f.World.Steps(2);
        _f.Drop.spawnBuff();
        Node coin = Assert.Single(_f.Pool.Holder!.Children);
        // Uses up 15 of the coin's 20 seconds, so a timer carried over into its next use would end
        // it about 750 steps early.
        _f.World.Steps(15 * 50);

        // The character walks onto it and it rises out of sight.
        for (int i = 0; i < 600 && coin.ActiveSelf; i++)
        {
            Vector3 to = coin.Position - _f.Player.Position;
            _f.Move.SetExternalInput(Vector2.Normalize(new Vector2(to.X, to.Z)));
            _f.World.Steps(1);
        }

        _f.Move.SetExternalInput(Vector2.Zero);
        Assert.False(coin.ActiveSelf);
        // Keeps the character away from the second coin, which must end by its timer and not by
        // being collected.
        _f.Player.Position = new Vector3(-12, 0, -5);
        _f.World.Steps(1);

        _f.Drop.spawnBuff();
        Assert.True(coin.ActiveSelf);
        int steps = 0;
        while (coin.ActiveSelf && steps < 1500)
        {
            _f.World.Steps(1);
            steps++;
        }

        // 20 seconds at 50 steps each is 1000, with one step of leeway either way.
        Assert.InRange(steps, 999, 1001);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void An_enemy_rolls_one_drop_per_death_however_many_hits_it_took_on_the_way_and_after(int hits)
    {
        _f.Drop.BaseListDropRate.AddRange([0, 100, 0, 0, 0]);
        EnemiesReciver enemy = _f.Enemy.GetComponentInChildren<EnemiesReciver>()!;
        enemy.MaxHp = 50;
        enemy.CurrentHp = 50;
        _f.World.Steps(2);

        // Each hit starts its own run of the death routine; the last ones land on the body.
        for (int hit = 0; hit < hits + 2; hit++)
        {
            // With hits at 5, each takes 10, the fifth kills and two more strike the body; with
            // hits at 1, the first takes all 50.
            enemy.DeductHp(50f / hits);
            _f.World.Steps(1);
        }

        _f.World.Steps(10);
        Assert.Single(_f.Pool.Holder!.Children, c => c.ActiveSelf);
        Assert.Equal(1, _f.Count("Coin"));
    }

    [Fact]
    public void Type_0_drops_nothing()
    {
        _f.Drop.BaseListDropRate.AddRange([100, 0, 0, 0, 0]);
        _f.World.Steps(2);

        _f.Drop.spawnBuff();

        Assert.Equal(0, _f.Drop.Element[0]);
        Assert.Empty(_f.Pool.Holder!.Children);
        Assert.All(_f.Counts, c => Assert.Equal(0, c));
    }

    [Fact]
    public void A_pick_up_left_for_20_seconds_goes_back_and_its_type_drops_again()
    {
        _f.Drop.BaseListDropRate.AddRange([0, 0, 0, 100, 0]);
        _f.World.Steps(2);
        _f.Drop.spawnBuff();
        Node pickUp = _f.Pool.Holder!.GetChild(0);

        _f.World.Steps(1);
        // One DameUp lying out is enough to reach that type's limit, so its 100 passes to type 1
        // until the pick-up goes back.
        Assert.Equal(0, _f.Drop.CurrentListDropRate[3]);
        Assert.Equal(100, _f.Drop.CurrentListDropRate[1]);

        // Brings the total to 991 steps, or 19.82 seconds, just short of the limit; the next 20
        // steps carry it past 1000.
        _f.World.Steps(990);
        Assert.True(pickUp.ActiveSelf);

        _f.World.Steps(20);
        Assert.False(pickUp.ActiveSelf);
        Assert.Contains(pickUp, _f.Pool.PoolObjs);
        Assert.Equal(0, _f.Count("DameUp"));
        Assert.Equal(100, _f.Drop.CurrentListDropRate[3]);
    }
}
