/*
 * Starts the gameplay scene from a save of its own, opens the shop and pages through the guns,
 * then compares the price on each card with the cost in DataManager's ListShopData. ShownPrice
 * reads whichever price label is visible, and a card whose buy button is hidden is left out. The
 * constructor builds the world and Dispose shuts it down, once for each test.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>The prices on the shop's gun cards, as the player pages through the shipped shop.</summary>
public sealed class ShopPriceTests : IDisposable
{
    private readonly World _world;

    public ShopPriceTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":40}""");
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(80);
    }

    public void Dispose() => _world.Shutdown();

    /// <summary>The price the card of <paramref name="gun"/> shows: on its buy control, or on the short-of-coins cover over it.</summary>
    private string ShownPrice(Node shop, string gun)
    {
        Node card = shop.Find("ShopGunPannel/Holder/" + gun)!;
        // The cover's label is tried first; First throws if neither label is showing.
        Node label = new[] { card.Find("BuyButton/CantBuy/Amount")!, card.Find("BuyButton/Amount")! }.First(n => n.ActiveInHierarchy);
        return label.GetComponent<Text>()!.Value;
    }

    [Fact]
    public void Each_gun_for_sale_shows_its_own_shop_price_when_its_page_comes_into_view()
    {
        Tap.On(_world, "ShopButton");
        _world.Steps(30);
        Node shop = _world.FindByName("ShopPannel")!;
        var seen = new Dictionary<string, string>();
        foreach (string gun in new[] { "Pistol", "Shotgun", "Sniper" })
        {
            // Next is tapped once before each name, so the names must follow the order of the
            // pages, and the gun the shop opens on is not read.
            Tap.On(_world, shop.Find("ShopGunPannel/Showcase/Next")!);
            _world.Steps(30);
            if (shop.Find("ShopGunPannel/Holder/" + gun + "/BuyButton")!.ActiveInHierarchy)
            {
                seen[gun] = ShownPrice(shop, gun);
            }
        }

        var prices = DataManager.Instance!.ListShopData.ToDictionary(r => r.Name, r => r.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Shotgun is missing on purpose: its page must show no buy button. Sorting the keys makes
        // the comparison independent of the dictionary's order.
        Assert.Equal(["Pistol", "Sniper"], seen.Keys.Order());
        Assert.All(seen, s => Assert.Equal(prices[s.Key], s.Value));
    }
}
