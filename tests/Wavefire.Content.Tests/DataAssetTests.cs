/*
 * Checks the game's data assets against one another, loading them through a headless world in
 * which no scene is opened. The price lists under "CostSO" are the yardstick: Costs flattens them
 * into one list, and a gun or the character needs at least as many upgrade rows as its entry has
 * prices. The last test pins the names that enemies, drops and shop items load with.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Tests;

public sealed class DataAssetTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Theory]
    [InlineData("Ak47")]
    [InlineData("Pistol")]
    [InlineData("Shotgun")]
    [InlineData("Sniper")]
    public void Every_gun_loads_and_has_a_row_for_every_level_its_price_list_allows(string gun)
    {
        GunsSO data = _world.Resources.Load<GunsSO>("Guns/" + gun)!;
        // Single throws when the price lists name the gun twice or not at all, so this line checks
        // the name as well.
        CostData entry = Costs().Single(e => e.Name == gun);

        Assert.True(data.GunUpgrade.Count >= entry.Cost.Count, $"{gun} has {data.GunUpgrade.Count} rows for {entry.Cost.Count} levels");
        Assert.All(data.GunUpgrade, row => Assert.True(row.MaxAmmo > 0 && row.Firerate > 0 && row.Range > 0 && row.Dame > 0));
    }

    [Fact]
    public void The_character_has_a_health_row_for_every_health_level()
    {
        PlayerSO player = _world.Resources.Load<PlayerSO>("Player/Player")!;

        Assert.True(player.PlayerUpgrade.Count >= Costs().Single(e => e.Name == "Hp").Cost.Count);
        // Sorting by MaxHp must change nothing, so health may stay level but never fall from one
        // row to the next.
        Assert.Equal(player.PlayerUpgrade.OrderBy(r => r.MaxHp).Select(r => r.MaxHp), player.PlayerUpgrade.Select(r => r.MaxHp));
    }

    [Fact]
    public void Enemies_drops_and_the_shop_load_with_the_names_the_game_uses()
    {
        // Sorted first, so load order is free here, while the drops below must also load in the
        // listed order.
        Assert.Equal(new[] { "BossPunch", "Explode", "LazerHit", "Punch", "Punch" }, _world.Resources.LoadAll<EnemiesSO>("Enemies").Select(e => e.SkillName).Order(StringComparer.Ordinal));
        Assert.Equal(["Coin", "DameUp", "HPheal", "SpeedUp"], _world.Resources.LoadAll<DropItemSO>("DropItemSO").Select(d => d.Name));
        ShopSO shop = _world.Resources.Load<ShopSO>("ShopSO/ShopElement")!;
        // The tutorial's shop lesson has every new player take the Shotgun, so it comes owned.
        foreach (string owned in new[] { "Ak47", "Shotgun", "Model0", "Map1" })
        {
            Assert.True(shop.ListShopdata.Single(r => r.Name == owned).Available);
        }

        Assert.Equal(10, shop.ListShopdata.Count);
        Assert.Empty(TestWorld.Log(_world).Lines);
    }

    private List<CostData> Costs() => [.. _world.Resources.LoadAll<CostSO>("CostSO").SelectMany(g => g.List)];
}
