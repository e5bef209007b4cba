/*
 * Opens the outfit page of the shop, taps cards and the bar under the preview, and checks that
 * cards, bar, live data and saved data agree. OpenOutfits does the shared walk from the main menu
 * to a tapped card, Page finds the outfit page again on each call, and Preview finds the model
 * that the preview would wear. The last test taps a map card instead and checks that this alone
 * reloads nothing.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>Trying outfits on in the shop: a tapped card dresses the preview, and the bar under the preview buys or wears that outfit.</summary>
public sealed class ShopTryOnTests
{
    /// <summary>
    /// Balances are built from this price: 1300 leaves 800 after the purchase, and 499 falls one
    /// coin short.
    /// </summary>
    private const int Model1Price = 500;

    private static string WithCoins(int coins) => SceneFlow.MainGame.Replace("\"Coin\":40", $"\"Coin\":{coins}", StringComparison.Ordinal);

    private static Node Page(SceneFlow game) => game.Panel("ShopPannel").Find("ShopModelPannel")!;

    [Fact]
    public void A_tapped_outfit_dresses_the_preview_and_the_bar_buys_and_wears_it()
    {
        using var game = new SceneFlow(WithCoins(1300));
        Node card = OpenOutfits(game, "Model1");
        Assert.Same(card, ButtonManager.Instance!.Currentbutton);
        Assert.True(Preview(game, "Model1").ActiveSelf, "the preview does not wear the outfit tapped");

        // The bar and the card are each looked up once and used to the end, so the checks below
        // count on a purchase changing these nodes in place.
        Node bar = Page(game).Find("TryOn")!;
        Assert.False(bar.Find("WearButton")!.ActiveSelf);
        Assert.True(bar.Find("BuyButton")!.ActiveSelf);
        Assert.False(bar.Find("BuyButton/CantBuy")!.ActiveSelf);
        Assert.Equal(Model1Price.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.Find("BuyButton/Amount")!.GetComponent<Text>()!.Value);

        game.Tap(bar.Find("BuyButton")!);
        game.World.Play(10);

        Assert.Equal(1300 - Model1Price, DataManager.Instance!.Coin);
        Assert.Equal("Model1", DataManager.Instance.CurrentModelName);
        Assert.Equal("Model1", game.Saved("CurrentModelName").GetString());
        // Once bought, the outfit is also worn, so both the bar and the card must stop offering
        // it.
        Assert.False(bar.Find("BuyButton")!.ActiveSelf);
        Assert.False(card.Find("BuyButton")!.ActiveSelf, "the card still offers what the bar bought");
        Assert.True(card.Find("Equipped")!.ActiveInHierarchy);

        // Back to the starting outfit, which the bar now offers to wear.
        game.Tap(Page(game).Find("Model0")!);
        // Model0 is owned but not worn at this point, the case in which the bar offers to wear
        // instead of to buy.
        Assert.True(bar.Find("WearButton")!.ActiveSelf);
        game.Tap(bar.Find("WearButton")!);
        game.World.Play(10);

        Assert.Equal("Model0", DataManager.Instance.CurrentModelName);
        Assert.Equal("Model0", game.Saved("CurrentModelName").GetString());
        Assert.True(card.Find("SelectButton")!.ActiveInHierarchy, "the outfit taken off is not offered again");
        Assert.False(bar.Find("WearButton")!.ActiveSelf);
    }

    [Fact]
    public void An_outfit_the_balance_cannot_pay_is_covered_and_its_press_buys_and_wears_nothing()
    {
        // One coin short, 499 against 500, tests the very edge of what can be paid.
        using var game = new SceneFlow(WithCoins(Model1Price - 1));
        OpenOutfits(game, "Model1");
        Node buy = Page(game).Find("TryOn/BuyButton")!;
        Assert.True(buy.Find("CantBuy")!.ActiveInHierarchy);

        game.Tap(buy);
        game.World.Play(10);

        Assert.Equal(Model1Price - 1, DataManager.Instance!.Coin);
        Assert.Equal("Model0", DataManager.Instance.CurrentModelName);
        // The child with the same name as its card is the lock, and it stays active until the
        // outfit is paid for.
        Assert.True(Page(game).Find("Model1/Model1")!.ActiveSelf, "the lock came off without a payment");
    }

    [Fact]
    public void A_tapped_map_card_becomes_the_shops_chosen_item_without_leaving_the_page()
    {
        using var game = new SceneFlow(SceneFlow.MainGame);
        game.Tap("ShopButton");
        game.Tap("MapShopButton");
        game.World.Play(10);
        // Choosing a map for play reloads the scene, so an unchanged count shows that tapping the
        // card only marks it.
        int loads = game.World.Scenes.LoadCount;
        Node card = game.Panel("ShopPannel").Find("ShopMapPannel/Map2")!;

        game.Tap(card);
        game.World.Play(10);

        Assert.Same(card, ButtonManager.Instance!.Currentbutton);
        Assert.Equal(loads, game.World.Scenes.LoadCount);
        Assert.True(card.ActiveInHierarchy);
    }

    /// <summary>
    /// Needs the main menu showing, since the first tap goes to its shop button. The card comes
    /// back already tapped, with two steps played for the preview to follow.
    /// </summary>
    private static Node OpenOutfits(SceneFlow game, string outfit)
    {
        game.Tap("ShopButton");
        game.Tap("ModelShopButton");
        game.World.Play(10);
        Node card = Page(game).Find(outfit)!;
        game.Tap(card);
        game.World.Play(2);
        return card;
    }

    private static Node Preview(SceneFlow game, string outfit) =>
        ModelUIManager.Instance!.ListModels.Single(m => m.Name == outfit);
}
