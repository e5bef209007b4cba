/*
 * Checks the rules by which DataManager prices, upgrades and unlocks things, on a store started by
 * StoreFixture. The tests put levels and coins straight into the store, call one operation, then
 * read back the balance and the levels. Levels start at zero and select a price, and one block of
 * upgrades can hold several entries, as the two guns do. Expected numbers depend on the fixture's
 * price data, so a change there moves them.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Data;

public sealed class ProgressStoreTests : IDisposable
{
    private readonly StoreFixture _f = new StoreFixture().Start();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_first_start_builds_every_record_at_level_zero_and_stamps_the_start_time()
    {
        // The field's fixture has already started, so it is closed before another is opened whose
        // clock is set ahead of Start. The class disposes it again afterwards, so a second Dispose
        // must be harmless.
        _f.Dispose();
        using var f = new StoreFixture();
        f.World.Clock.Set(new DateTime(2026, 12, 1, 9, 5, 7));
        f.Start();
        DataManager s = f.Store;

        Assert.Equal([["Coin"], ["Ak47", "Shotgun"], ["Hp"]], s.ListUpGradeAbleData.Select(g => g.ListUpdate.Select(e => e.Name).ToArray()).ToArray());
        Assert.All(s.ListUpGradeAbleData.SelectMany(g => g.ListUpdate), e => Assert.Equal(0, e.CurrentUpgrade));
        Assert.Equal(["Coin", "HPheal"], s.ListDropItemData.Select(d => d.Name));
        Assert.Equal([("Ak47", 0, true), ("Map2", 100, false)], s.ListShopData.Select(r => (r.Name, r.Cost, r.Available)));
        Assert.Equal("2026-12-01 09:05:07", s.LastTime);
    }

    /// <summary>
    /// Level 2 is the top for Hp, and there the price is reported as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 200)]
    [InlineData(2, 0)]
    public void Prices_follow_the_level_and_the_last_price_is_never_charged(int level, int price)
    {
        SetLevel("Hp", level);
        Assert.Equal(price, _f.Store.GetCost("Hp"));
    }

    [Fact]
    public void A_block_is_priced_from_its_first_entry_and_unknown_names_get_the_fallbacks()
    {
        // Shotgun's own level selects the price, 80 rather than the 50 taken at level 0, but the
        // price list is that of the block's first entry.
        SetLevel("Shotgun", 1);

        Assert.Equal(80, _f.Store.GetCost("Shotgun"));
        Assert.Equal(10000, _f.Store.GetCost("Laser"));
        Assert.Equal(1000000, _f.Store.GetmaxUpgradefromUGAD("Laser"));
        Assert.Equal(9999, _f.Store.GetmaxUpgradefromDID("Laser"));
        Assert.Equal(0, _f.Store.GetUpgradenumberfromUGAD("Laser"));
    }

    [Fact]
    public void A_health_upgrade_at_the_top_still_pays_nothing_and_saves_but_keeps_the_level()
    {
        SetLevel("Hp", 2);
        _f.Store.Coin = 7;
        // Coins and level stay the same, so only a file that comes back can show that the call
        // saved.
        File.Delete(_f.SavePath);

        _f.Store.IcrMaxHp();

        Assert.Equal(7, _f.Store.Coin);
        Assert.Equal(2, _f.Store.GetUpgradenumberfromUGAD("Hp"));
        Assert.True(File.Exists(_f.SavePath));
    }

    [Fact]
    public void The_weapon_upgrade_raises_every_gun_once_and_does_nothing_when_short()
    {
        // The first step costs 50 for both guns together and leaves 10. The next costs 80, so the
        // second call changes nothing.
        _f.Store.Coin = 60;

        _f.Store.IcrMaxbullet();
        Assert.Equal(10, _f.Store.Coin);
        Assert.Equal(1, _f.Store.GetUpgradenumberfromUGAD("Ak47"));
        Assert.Equal(1, _f.Store.GetUpgradenumberfromUGAD("Shotgun"));
        Assert.Equal(0, _f.Store.GetUpgradenumberfromUGAD("Hp"));

        _f.Store.IcrMaxbullet();
        Assert.Equal(10, _f.Store.Coin);
        Assert.Equal(1, _f.Store.GetUpgradenumberfromUGAD("Ak47"));
    }

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public void Unlock_needs_the_whole_price(int coins, bool bought, int left)
    {
        _f.Store.Coin = coins;
        var lockButton = new Node(_f.World, "Map2");

        // Unlock matches shop records by the node's name and switches the node off once the
        // purchase succeeds.
        _f.Store.Unlock(lockButton);

        Assert.Equal(bought, _f.Store.ListShopData[1].Available);
        Assert.Equal(left, _f.Store.Coin);
        Assert.Equal(!bought, lockButton.ActiveSelf);
    }

    [Fact]
    public void Two_records_of_one_name_are_both_bought_and_each_paid()
    {
        _f.Store.ListShopData.Add(new DataManager.ShopData { Name = "Map2", Cost = 30 });
        // Exactly enough for the fixture's Map2 at 100 and the added one at 30.
        _f.Store.Coin = 130;

        _f.Store.Unlock(new Node(_f.World, "Map2"));

        Assert.Equal(0, _f.Store.Coin);
        Assert.All(_f.Store.ListShopData, r => Assert.True(r.Available));
    }

    [Fact]
    public void The_coin_upgrade_raises_the_coin_drop_level_with_the_earnings_level()
    {
        // The two steps cost 150 and 300, which uses up 450 exactly.
        _f.Store.Coin = 450;

        _f.Store.IcrCoinEarn();
        Assert.Equal((1, 1, 300), (_f.Store.GetUpgradenumberfromUGAD("Coin"), _f.Store.GetUpgradenumberfromDID("Coin"), _f.Store.Coin));
        _f.Store.IcrCoinEarn();
        Assert.Equal((2, 2, 0), (_f.Store.GetUpgradenumberfromUGAD("Coin"), _f.Store.GetUpgradenumberfromDID("Coin"), _f.Store.Coin));
        Assert.Equal(0, _f.Store.GetUpgradenumberfromDID("HPheal"));
    }

    [Fact]
    public void Unlock_stops_at_the_first_record_it_cannot_pay_even_when_a_later_one_is_cheaper()
    {
        _f.Store.ListShopData.Add(new DataManager.ShopData { Name = "Map2", Cost = 50 });
        _f.Store.ListShopData.Add(new DataManager.ShopData { Name = "Map2", Cost = 10 });
        // After the first record takes 100, the remaining 10 cannot pay 50. It could pay the third
        // record, which must stay locked all the same.
        _f.Store.Coin = 110;

        _f.Store.Unlock(new Node(_f.World, "Map2"));

        Assert.Equal(10, _f.Store.Coin);
        Assert.Equal([true, false, false], _f.Store.ListShopData.Skip(1).Select(r => r.Available));
    }

    [Fact]
    public void A_block_whose_first_price_list_is_shorter_charges_its_last_price_never_nothing()
    {
        // Sniper's own six prices are not used. Level 4 lies past the end of the first entry's
        // list, so that list's last price, 120, applies.
        _f.Store.ListCostSO[1].List.Add(new CostData { Name = "Sniper", Cost = [1, 2, 3, 4, 5, 6] });
        _f.Store.ListUpGradeAbleData[1].ListUpdate.Add(new DataManager.UpgradeableData.element { Name = "Sniper", CurrentUpgrade = 4 });

        Assert.Equal(120, _f.Store.GetCost("Sniper"));
    }

    /// <summary>
    /// Sets the level without paying or saving. First throws on an unknown name, so a misspelt one
    /// fails the test.
    /// </summary>
    private void SetLevel(string name, int level) =>
        _f.Store.ListUpGradeAbleData.SelectMany(g => g.ListUpdate).First(e => e.Name == name).CurrentUpgrade = level;
}
