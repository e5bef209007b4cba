/*
 * Checks what the character gains from each kind of pick-up and how the pick-up then returns to
 * its pool. Take has the character collect a pick-up and returns its node, so a test can compare
 * health, coins or boost values with the node's own state. The waiting motion is tested separately
 * on a pick-up that is spawned but not collected.
 */
namespace Wavefire.Game.Tests.Drops;

public sealed class PickUpTests : IDisposable
{
    private readonly DropFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_health_pack_heals_by_its_strength_with_its_effect_and_sound_and_goes_back()
    {
        _f.Reciver.CurrentHp = 50;

        Node pack = _f.Take("HPheal");

        Assert.Equal(75, _f.Reciver.CurrentHp);
        Assert.False(pack.ActiveSelf);
        Assert.Contains(pack, _f.Pool.PoolObjs);
        Assert.Equal(0, _f.Count("HPheal"));
        Assert.Equal(["Healing"], _f.Played);
        Node healing = Assert.Single(_f.EffectHolder.Children);
        Assert.Equal(("HealingEffect", 1f), (healing.Name, healing.GetComponentInChildren<EffectDespawn>()!.DespawnTime));
    }

    [Fact]
    public void A_coin_pays_its_whole_coins_at_once_then_rises_and_goes_back_at_height_7()
    {
        // The fraction shows that coins are cut down to a whole number, not rounded: 7.9 pays 7.
        // It is set before the coin is taken, as payment happens on touch.
        _f.Data.ListDropItemSO.First(d => d.Name == "Coin").Quality[0] = 7.9f;
        int gold = _f.Data.Coin;

        Node coin = _f.Take("Coin");
        Assert.Equal(gold + 7, _f.Data.Coin);
        Assert.Equal(["Coin"], _f.Played);

        // Touched again on its way up, it pays nothing more.
        coin.GetComponentInChildren<IncreaseCoin>()!.SendDametoObj(_f.Reciver.Node);
        Assert.Equal(gold + 7, _f.Data.Coin);

        _f.World.Steps(20);
        Assert.True(coin.ActiveSelf);
        // After 20 steps the coin is still rising and still counts as out; its place in the count
        // is freed only when it reaches the top and is pooled.
        Assert.InRange(coin.Position.Y, 3f, 7f);
        Assert.Equal(1, _f.Count("Coin"));

        _f.World.Steps(20);
        Assert.False(coin.ActiveSelf);
        Assert.Contains(coin, _f.Pool.PoolObjs);
        Assert.Equal(0, _f.Count("Coin"));
        Assert.Equal(gold + 7, _f.Data.Coin);
    }

    [Theory]
    [InlineData("DameUp", "DameUpEffect", "Damage up", 100f)]
    [InlineData("SpeedUp", "SpeedUpEffect", "speedUp", 50f)]
    public void A_boost_sets_its_value_and_time_becomes_the_current_buff_and_shows_its_effect(string type, string effect, string sound, float value)
    {
        Node boost = _f.Take(type);

        (float boostValue, float boostTime) = type == "DameUp"
            ? (_f.Gun.BoostValue, _f.Gun.BoostTime)
            : (_f.Moving.BoostValue, _f.Moving.BoostTime);
        Assert.Equal((value, DropFixture.BoostTime), (boostValue, boostTime));
        // The buff manager keeps pointing at the boost's node even though that node is already
        // inactive.
        Assert.Same(boost, _f.Buffs.CurrentBuff);
        Assert.Equal(effect, _f.Buffs.CurrentBuffEffect!.Name);
        // The effect must last exactly as long as the boost it shows.
        Assert.Equal(DropFixture.BoostTime, _f.Buffs.CurrentBuffEffect.GetComponentInChildren<EffectDespawn>()!.DespawnTime);
        Assert.Equal([sound], _f.Played);
        Assert.False(boost.ActiveSelf);
        Assert.Equal(0, _f.Count(type));
    }

    [Fact]
    public void A_waiting_pick_up_spins_and_bobs_once_at_a_time_even_after_going_back_and_out_again()
    {
        Node pickUp = _f.Spawn("HPheal", new Vector3(5, 0, 5));
        Node visual = pickUp.Find("Visual")!;

        // The second round reuses the same node and expects the same readings, so the motion has
        // to start afresh; a spin left over from the first use and added to the new one would
        // spoil the angle.
        for (int use = 0; use < 2; use++)
        {
            _f.World.Steps(75);
            // 75 steps are 1.5 seconds, by which time the visual has made half a turn.
            Assert.Equal(0.55f, visual.LocalPosition.Y, 3);
            Assert.Equal(180f, MathUtil.Angle(Vector3.UnitZ, visual.Forward), 0);

            _f.Pool.DeSpawnToPool(pickUp);
            Assert.Same(pickUp, _f.Pool.Spawn("HPheal", new Vector3(5, 0, 5), Quaternion.Identity));
        }
    }
}
