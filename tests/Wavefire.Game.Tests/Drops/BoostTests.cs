/*
 * Tests the two timed boosts, strength and speed, through pick-ups that the character of a
 * DropFixture takes. Taking one sets the bonus on the gun or the movement and records the buff and
 * its effect in BuffManager; the end of its time, or a boost of the other kind, undoes that.
 * Pick-up nodes are pooled, so several tests check that the same node can be taken, reused and
 * counted again.
 */
namespace Wavefire.Game.Tests.Drops;

public sealed class BoostTests : IDisposable
{
    private readonly DropFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>The bonus as a fraction, and what it multiplies: the bullet's damage or the walking speed.</summary>
    private (float Bonus, float Factor) Boost(string type) => type == "DameUp"
        ? (_f.Gun.ExtraDame, _f.Gun.ShotDame / _f.Gun.Dame)
        : (_f.Moving.ExtraSpeed, _f.Body.Velocity.X / _f.Moving.DefaultPlayerMovingSpeed);

    /// <summary>
    /// The bonus is a fraction on top of the base value: strength of 1 doubles the damage from 10
    /// to 20, speed of 0.5 raises 5 to 7.5.
    /// </summary>
    [Theory]
    [InlineData("DameUp", 1f)]
    [InlineData("SpeedUp", 0.5f)]
    public void A_boost_applies_for_its_time_then_ends_and_clears_the_current_buff(string type, float bonus)
    {
        // The character has to be walking, since the speed factor is read from its velocity and
        // would be 0 at rest.
        _f.Move.SetExternalInput(new Vector2(1, 0));
        _f.World.Steps(1);
        Assert.Equal((0f, 1f), Boost(type));

        _f.Take(type);
        _f.World.Steps(2);
        Assert.Equal((bonus, 1 + bonus), Boost(type));

        // With the step inside Take this makes 483 frames, 9.66 s of the 10 s boost; the 20
        // further frames pass its end.
        _f.World.Steps(480);
        Assert.Equal((bonus, 1 + bonus), Boost(type));

        _f.World.Steps(20);
        Assert.Equal((0f, 1f), Boost(type));
        Assert.Null(_f.Buffs.CurrentBuff);
    }

    [Fact]
    public void A_speed_boost_taken_during_a_strength_boost_ends_the_strength_boost_and_its_effect()
    {
        _f.Take("DameUp");
        _f.World.Steps(10);
        // Kept in a variable because the next pick-up replaces the current effect.
        Node strengthEffect = _f.Buffs.CurrentBuffEffect!;
        Assert.Equal(1, _f.Gun.ExtraDame);

        _f.Take("SpeedUp");
        _f.World.Steps(1);

        Assert.Equal((0f, 0f), (_f.Gun.ExtraDame, _f.Gun.Timer));
        Assert.Equal(0.5f, _f.Moving.ExtraSpeed);
        Assert.False(strengthEffect.ActiveSelf);
        Assert.Equal("SpeedUpEffect", _f.Buffs.CurrentBuffEffect!.Name);
    }

    [Theory]
    [InlineData("DameUp")]
    [InlineData("SpeedUp")]
    public void A_second_boost_of_a_kind_dropped_while_the_first_lies_is_removed_at_once(string type)
    {
        Node first = _f.Spawn(type, new Vector3(5, 0, 5));
        Node second = _f.Spawn(type, new Vector3(-5, 0, 5));

        Assert.NotSame(first, second);
        // The duplicate is destroyed before Spawn returns, with no frame needed, and the tally
        // still ends at 1 although the fixture counted both drops.
        Assert.False(second.IsAlive);
        Assert.True(first.ActiveSelf);
        Assert.Equal(1, _f.Count(type));

        // Taken and dropped again, the first one is no duplicate of itself.
        _f.Pool.DeSpawnToPool(first);
        Assert.Same(first, _f.Spawn(type, new Vector3(-5, 0, 5)));
        Assert.True(first.IsAlive);
    }

    [Fact]
    public void A_speed_boost_running_out_leaves_a_speed_pick_up_lying_in_the_level_countable()
    {
        Node boost = _f.Take("SpeedUp");
        // The taken node is already back in the pool and is reused for this drop while its boost
        // still runs, so the boost's end must not harm the pick-up now lying there.
        Assert.Same(boost, _f.Spawn("SpeedUp", new Vector3(5, 0, 5)));

        // 22 s pass both the 10 s boost and the 20 s after which a pick-up despawns. The counter
        // is addressed by type name, so the node must keep its name for the tally to return to 0.
        _f.World.Steps(1100);

        Assert.Equal("SpeedUp", boost.Name);
        Assert.False(boost.ActiveSelf);
        Assert.Equal(0, _f.Count("SpeedUp"));
    }
}
