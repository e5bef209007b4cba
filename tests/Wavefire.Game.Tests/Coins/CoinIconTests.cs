/*
 * Tests the single coin icon: where its burst point may lie, what it pays, how the pool hands it
 * out and how it flies, and the counter that shows the balance. CoinWorld supplies a seeded world
 * with a pool, and flights are followed frame by frame at 0.02 s a step. An icon takes its share
 * from the pool's current reward, so that is set before the icon is spawned.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Coins;

public sealed class CoinIconTests : IDisposable
{
    private readonly CoinWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Both bounds are cut to whole numbers and both count: 1.9 to 2.7 allows the radii 1 and 2,
    /// not 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, new[] { 1, 2 })]
    [InlineData(1.9f, 2.7f, new[] { 1, 2 })]
    [InlineData(3f, 3f, new[] { 3 })]
    public void A_burst_point_lies_on_a_whole_radius_around_the_object_at_a_whole_horizontal_offset(float low, float high, int[] radii)
    {
        var seenRadii = new HashSet<int>();
        var seenSides = new HashSet<int>();
        // Enough draws for each allowed radius and both vertical sides to turn up; the world's
        // fixed seed is 1.
        for (int i = 0; i < 300; i++)
        {
            Vector3 offset = SpawnCoinsUI.RandomPosAroundObj(_w.CoinStart, new Vector2(low, high)) - _w.CoinStart.Position;
            int r = (int)MathF.Round(offset.Length());
            Assert.Contains(r, radii);
            Assert.Equal(r, offset.Length(), 3);
            // X is whole and Y makes up the rest of the radius: with radius 2 and X of 1, Y is
            // plus or minus 1.732.
            Assert.Equal(MathF.Round(offset.X), offset.X);
            Assert.InRange(offset.X, -r, r);
            Assert.Equal(0f, offset.Z);
            seenRadii.Add(r);
            // The sign is 0 when X uses up the whole radius, so the checks below ask only that 1
            // and -1 both occur.
            seenSides.Add(Math.Sign(offset.Y));
        }

        Assert.Equal(radii.Length, seenRadii.Count);
        Assert.Contains(1, seenSides);
        Assert.Contains(-1, seenSides);
    }

    /// <summary>
    /// The cut goes toward zero, not down: -15 gives -1.5 and so -1, where rounding down would give
    /// -2.
    /// </summary>
    [Theory]
    [InlineData(100f, 10)]
    [InlineData(55f, 5)]
    [InlineData(19.9f, 1)]
    [InlineData(9f, 0)]
    [InlineData(-15f, -1)]
    public void An_icon_pays_the_tenth_of_the_reward_cut_toward_zero(float reward, int share) =>
        Assert.Equal(share, CoinFly.Share(reward));

    [Fact]
    public void The_pool_hands_out_its_coin_whatever_name_is_asked_for()
    {
        Node? coin = _w.Pool!.Spawn("Anything", CoinWorld.Start, Quaternion.Identity);

        Assert.NotNull(coin);
        Assert.Equal(CoinUISpawner.CoinTemplate, coin.Name);
        Assert.Same(_w.Holder, coin.Parent);
    }

    [Fact]
    public void An_icon_flies_out_to_its_burst_point_then_lands_pays_and_goes_back_to_the_pool()
    {
        // A reward of 40 makes this icon worth 4, the rise checked at the end.
        _w.Pool!.CurrentNumberofCoins = 40;
        int before = _w.Store.Coin;
        Node coin = _w.Pool.Spawn(CoinUISpawner.CoinTemplate, CoinWorld.Start, Quaternion.Identity)!;
        CoinFly fly = coin.GetComponentInChildren<CoinFly>()!;
        fly.SpawnPos = CoinWorld.Start;
        fly.StartPos = CoinWorld.Start + new Vector3(0, 2, 0);
        fly.EndPos = CoinWorld.End;

        // 0.2 s of waiting, then 2 units at 100 per second: one frame out.
        _w.World.Steps(9);
        Assert.Equal(CoinWorld.Start, coin.Position);
        _w.World.Steps(1);
        Assert.Equal(fly.StartPos, coin.Position);

        // The way is 500 across and 298 up, about 582 units, so 1.16 s at 500 per second or 58
        // frames. Stopping two frames short catches the icon still flying and unpaid; the four
        // further steps carry it past the landing.
        float landing = Vector3.Distance(fly.StartPos, fly.EndPos) / CoinWorld.SpeedtoEnd;
        _w.World.Steps((int)(landing / 0.02f) - 2);
        Assert.True(coin.ActiveSelf);
        Assert.Equal(before, _w.Store.Coin);

        _w.World.Steps(4);
        Assert.False(coin.ActiveSelf);
        Assert.Equal(CoinWorld.End, coin.Position);
        Assert.Equal(before + 4, _w.Store.Coin);
        // Back in the pool's list, the node can be handed out again.
        Assert.Contains(coin, _w.Pool.PoolObjs);
    }

    [Fact]
    public void The_counter_shows_the_balance_as_it_changes()
    {
        UICoin counter = null!;
        _w.World.Build(() =>
        {
            var node = new Node(_w.World, "Coins");
            node.AddComponent<Text>();
            counter = node.AddComponent<UICoin>();
        });
        _w.World.Steps(1);
        Assert.Equal(_w.Store.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Gold!.Value);

        _w.Store.IcrGold(250);
        // The label follows the balance by polling or event, but is only required to be right
        // after the next frame.
        _w.World.Steps(1);
        Assert.Equal(_w.Store.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Gold.Value);
    }
}
