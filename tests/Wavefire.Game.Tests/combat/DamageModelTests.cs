/*
 * Checks how a damage receiver keeps its health within bounds, refills it on activation and ends
 * after reaching zero. Health is changed directly through DeductHp and RestoreHp, with no
 * colliders involved. The delayed ending is counted by PooledReciver, which switches its parent
 * off as it ends.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Combat;

public sealed class DamageModelTests : IDisposable
{
    private readonly World _world = TestWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Theory]
    [InlineData(20, 100, "deduct", 30, 0)]
    [InlineData(80, 100, "restore", 50, 100)]
    [InlineData(80, 100, "restore", 5, 85)]
    [InlineData(50, 100, "deduct", 50, 0)]
    public void Health_is_clamped_to_zero_and_to_its_maximum(float current, float max, string op, float amount, float expected)
    {
        var r = new Node(_world, "Enemy").AddComponent<DameReciver>();
        r.MaxHp = max;
        r.CurrentHp = current;

        if (op == "deduct")
        {
            r.DeductHp(amount);
        }
        else
        {
            r.RestoreHp(amount);
        }

        Assert.Equal(expected, r.CurrentHp);
    }

    [Fact]
    public void Activation_refills_health()
    {
        // Created inactive, so both values are in place before the activation that has to
        // overwrite the 3.
        var r = new Node(_world, "Enemy", active: false).AddComponent<DameReciver>();
        r.MaxHp = 40;
        r.CurrentHp = 3;

        r.Node.SetActive(true);

        Assert.Equal(40, r.CurrentHp);
    }

    [Fact]
    public void The_ending_comes_half_a_second_after_health_reaches_exactly_zero_and_only_once_for_a_pooled_receiver()
    {
        var root = new Node(_world, "Enemy");
        var r = root.AddChild("Reciver").AddComponent<PooledReciver>();
        r.MaxHp = 30;
        r.ReBorn();

        r.DeductHp(10);
        r.DeductHp(20);
        // Health is already zero after 10 + 20, so this hit must not bring a second ending. The
        // first is still pending after 25 steps, or 0.5 s, and comes on the 26th.
        r.DeductHp(5);
        _world.Steps(25);
        Assert.Equal(0, r.Endings);

        _world.Steps(1);
        Assert.Equal(1, r.Endings);
        _world.Steps(50);
        Assert.Equal(1, r.Endings);
    }

    /// <summary>
    /// Dying needs a parent to switch off, so this receiver must sit on a child node.
    /// </summary>
    private sealed class PooledReciver : DameReciver
    {
        public int Endings;

        protected override void Dying()
        {
            Endings++;
            Node.Parent!.SetActive(false);
        }
    }
}
