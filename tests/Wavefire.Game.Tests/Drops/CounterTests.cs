/*
 * Tests the set-up of the pick-up counter and the pick-up pool, and the life of the shield effect.
 * Each test builds its own DropFixture instead of sharing one through the class, because the
 * limits passed to it differ. Misconfiguration is expected to give a warning in the log and not an
 * exception.
 */
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Drops;

public sealed class CounterTests
{
    [Theory]
    [InlineData(new float[0], true)]
    [InlineData(new[] { 999f, 6f, 2f, 1f, 1f }, false)]
    public void The_counter_starts_at_0_per_limit_remembers_its_parent_and_a_second_one_removes_itself(float[] limits, bool warns)
    {
        // An empty array is passed on as it is; only null would make the fixture use its default
        // limits.
        using var f = new DropFixture(limits);
        // Read again after the spare is added, so this has to look at the live log and not at a
        // copy.
        IEnumerable<string> warnings = TestWorld.Log(f.World).Of(LogLevel.Warning);

        Assert.Equal(new float[limits.Length], f.Counts);
        Assert.Same(f.Managers, f.Buffs.CurrentBuff);
        Assert.Equal(warns, warnings.Contains("Managers (Node)Don't Have ListLimit"));

        BuffManager spare = new Node(f.World, "Spare").AddComponent<BuffManager>();
        // The second counter removes itself while being added, and the static instance stays with
        // the first.
        Assert.False(spare.IsAlive);
        Assert.Same(f.Buffs, BuffManager.Instance);
        Assert.Contains("Spare (Node)Existed", warnings);
    }

    [Fact]
    public void The_pool_names_its_types_in_template_order_and_warns_of_a_template_without_a_dealer()
    {
        using var f = new DropFixture();

        Assert.Equal(DropFixture.Types, f.Pool.Buffname);
        // A template without a Dealer child is still spawned; the pool only warns about it.
        Assert.NotNull(f.Pool.Spawn("None", Vector3.Zero, Quaternion.Identity));
        Assert.Contains("None (Node)can found buff", TestWorld.Log(f.World).Of(LogLevel.Warning));
    }

    [Fact]
    public void The_shield_effect_stays_until_the_last_charge_is_used()
    {
        using var f = new DropFixture();
        f.World.Steps(10);
        // Grants the two charges set in the fixture. The effect is spawned by hand on the next
        // line, so what is tested is its removal, not its creation.
        f.Reciver.invulnerable();
        Node shield = EffectSpawner.Instance!.Spawn("InvulnerableEffect", Vector3.Zero, Quaternion.Identity)!;

        f.Reciver.DeductHp(5);
        // One second is well past the receiver's 0.1 s delay between hits, so the second hit
        // counts and uses the last charge.
        f.World.Steps(50);
        Assert.True(shield.ActiveSelf);

        f.Reciver.DeductHp(5);
        f.World.Steps(1);
        Assert.False(shield.ActiveSelf);
        Assert.Equal(100, f.Reciver.CurrentHp);
    }
}
