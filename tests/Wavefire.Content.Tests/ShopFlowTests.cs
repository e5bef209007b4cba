/*
 * Plays the main game scene through taps in its shop and checks each outcome in the live
 * DataManager, in the saved data and in the scene's load count. OpenMaps leads from the main menu
 * to the map page; a test then notes the load count, taps a button and hands the count to
 * Reloaded, which waits for the next load. The count has to be read before the tap, or the reload
 * could not be told from earlier ones.
 */
using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>Buying and choosing outfits and maps in the shipped shop.</summary>
public sealed class ShopFlowTests
{
    /// <summary>
    /// Swaps the balance inside the save's text. Replace returns the text unchanged when it finds
    /// no "Coin":40, so the save has to spell it exactly that way.
    /// </summary>
    private static string WithCoins(int coins) => SceneFlow.MainGame.Replace("\"Coin\":40", $"\"Coin\":{coins}", StringComparison.Ordinal);

    private static Node Shop(SceneFlow game) => game.Panel("ShopPannel");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Buying_a_map_and_choosing_another_each_reload_the_game_onto_that_map(bool withLoader)
    {
        // Map2 takes the whole balance: 1000 coins before the tap, 0 saved after it.
        using var game = new SceneFlow(WithCoins(1000), withLoader);
        OpenMaps(game);
        int loads = game.World.Scenes.LoadCount;
        game.Tap(Shop(game).Find("ShopMapPannel/Map2/BuyButton")!);
        Reloaded(game, loads, "Map2");
        Assert.Equal(0, game.SavedCoins);

        // The reload brought the main menu back, so the shop is opened again and the load count
        // taken afresh.
        OpenMaps(game);
        loads = game.World.Scenes.LoadCount;
        game.Tap(Shop(game).Find("ShopMapPannel/Map1/SelectButton")!);
        Reloaded(game, loads, "Map1");
    }

    /// <remarks>The outfit on the same page is the one whose cover would go stale; a page switched to refreshes its items anyway.</remarks>
    [Theory]
    [InlineData(null, "ShopModelPannel/Model2")]
    [InlineData("MapShopButton", "ShopMapPannel/Map2")]
    public void After_a_purchase_an_item_no_longer_affordable_is_covered_and_its_buy_selects_nothing(string? tab, string item)
    {
        using var game = new SceneFlow(WithCoins(1300));
        game.Tap("ShopButton");
        game.Tap("ModelShopButton");
        game.World.Play(10);
        // Model1 costs 500, so 1300 coins become 800, too few for the 1000 that Map2 takes.
        game.Tap(Shop(game).Find("ShopModelPannel/Model1/BuyButton")!);
        Assert.Equal(800, DataManager.Instance!.Coin);
        Assert.Equal("Model1", DataManager.Instance.CurrentModelName);

        if (tab != null)
        {
            game.Tap(tab);
            game.World.Play(10);
        }

        Node buy = Shop(game).Find(item + "/BuyButton")!;
        Assert.True(buy.Find("CantBuy")!.ActiveInHierarchy, "the cover does not show what is no longer affordable");
        // Taken after the purchase, so that a map wrongly chosen by the next tap would show as an
        // extra load within the 30 steps.
        int loads = game.World.Scenes.LoadCount;
        game.Tap(buy);
        game.World.Play(30);

        Assert.Equal(loads, game.World.Scenes.LoadCount);
        Assert.Equal(800, DataManager.Instance!.Coin);
        Assert.Equal("Model1", DataManager.Instance.CurrentModelName);
        Assert.Equal("Map1", DataManager.Instance.CurrentMap);
        Assert.Equal("Model1", game.Saved("CurrentModelName").GetString());
        Assert.Equal("Map1", game.Saved("CurrentMap").GetString());
    }

    private static void OpenMaps(SceneFlow game)
    {
        game.Tap("ShopButton");
        game.Tap("MapShopButton");
        game.World.Play(10);
    }

    private static void Reloaded(SceneFlow game, int loads, string map)
    {
        game.StepUntil(() => game.World.Scenes.LoadCount == loads + 1, 200, "the scene never reloaded onto " + map);
        game.World.Play(80);

        // A missing ScenesManager or LoadingScene reads as false, so the check also passes where
        // no loading screen exists.
        Assert.False(ScenesManager.Instance?.LoadingScene?.ActiveSelf ?? false, "the loading screen stayed up");
        Assert.Equal(map, DataManager.Instance!.CurrentMap);
        Assert.Equal(map, game.Saved("CurrentMap").GetString());
        Node maps = MapManager.Instance!.Node;
        Assert.NotNull(maps.Find(map));
        Assert.True(PanelCtrl.Instance!.ListPanels.Single(p => p.Name == "MainMenuPannel").ActiveSelf);
    }
}
