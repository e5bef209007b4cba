/*
 * Covers the controls on the gun, model and map items: which of them show, what a press costs, and
 * which selection results. Presses go through `PressAndStep`, because the refresh they start needs
 * world steps before the controls can be read. Results are checked in the live store and, through
 * `SavedText`, in the save file too. `SelectionKey` lets one theory serve the three kinds of item,
 * mapping an item's name to the store field it affects.
 */
using System.Text.Json;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Shop;

public sealed class ItemButtonTests : IDisposable
{
    private readonly ShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    /// <remarks>The items refresh as the scene starts, before the fresh store has built its shop records.</remarks>
    [Theory]
    [InlineData("Ak47", false, false)]
    [InlineData("Sniper", false, true)]
    [InlineData("Shotgun", true, true)]
    [InlineData("Model0", false, false)]
    [InlineData("Model1", true, true)]
    [InlineData("Map1", false, false)]
    [InlineData("Map2", true, true)]
    public void OnAFreshStartEachItemShowsTheControlsOfItsState(string item, bool buy, bool select)
    {
        // Items in use show neither control. The sniper, owned but not in use, offers only select.
        // The items priced at 100 and not owned show both at this point, since the refresh ran
        // before their records existed.
        ButtonStatus status = _shop.Item(item);
        Assert.Equal(buy, ShopFixture.Shown(status.BuyButton));
        Assert.Equal(select, ShopFixture.Shown(status.Selectbutton));
    }

    [Fact]
    public void SelectingAnOwnedGunMakesItTheGunInUseAndHidesItsControls()
    {
        ButtonStatus sniper = _shop.Item("Sniper");
        _shop.PressAndStep(sniper.Selectbutton);

        Assert.Equal("Sniper", _shop.Data.CurrentGunName);
        Assert.False(ShopFixture.Shown(sniper.Selectbutton));
        Assert.False(ShopFixture.Shown(sniper.BuyButton));
        // Reading the file shows that the selection was written out and not just held in memory.
        Assert.Equal("Sniper", SavedText("CurrentGunName"));
    }

    /// <summary>
    /// The price is 100, so the middle row pins the boundary: a balance equal to the price is
    /// enough and leaves the control uncovered.
    /// </summary>
    [Theory]
    [InlineData(90, true)]
    [InlineData(100, false)]
    [InlineData(250, false)]
    public void TheCoverShowsWhileTheBalanceIsBelowThePrice(int coins, bool covered)
    {
        _shop.Data.Coin = coins;
        BuyButton buy = _shop.Item("Shotgun").BuyButton!.GetComponent<BuyButton>()!;
        buy.ShowCantBuybutton();
        Assert.Equal(covered, ShopFixture.Shown(buy.CantBuybutton));
    }

    [Fact]
    public void TheCoverFollowsTheBalanceWhileTheBuyControlShows()
    {
        _shop.Data.Coin = 250;
        BuyButton buy = _shop.Item("Shotgun").BuyButton!.GetComponent<BuyButton>()!;
        _shop.World.Steps(1);
        Assert.False(ShopFixture.Shown(buy.CantBuybutton));

        // 250 - 160 leaves 90, below the price of 100, so the cover appears. Adding 10 brings the
        // balance to exactly 100 and it goes again. `ShowCantBuybutton` is not called here, so
        // stepping alone must update the cover.
        _shop.Data.DcrGold(160);
        _shop.World.Steps(1);
        Assert.True(ShopFixture.Shown(buy.CantBuybutton));

        _shop.Data.IcrGold(10);
        _shop.World.Steps(1);
        Assert.False(ShopFixture.Shown(buy.CantBuybutton));
    }

    /// <summary>
    /// A paid purchase also puts the item in use: 130 coins for Map2 leave 30 and select it. A
    /// refused one keeps the coins, the lock and the starting selection of that kind, which the
    /// save file must hold as well.
    /// </summary>
    [Theory]
    [InlineData("Shotgun", 100, 0, true, "Shotgun")]
    [InlineData("Shotgun", 90, 90, false, "Ak47")]
    [InlineData("Model1", 100, 0, true, "Model1")]
    [InlineData("Model1", 90, 90, false, "Model0")]
    [InlineData("Map2", 130, 30, true, "Map2")]
    [InlineData("Map2", 90, 90, false, "Map1")]
    public void ABuyPressPaysWhenTheBalanceCoversThePrice(string item, int coins, int left, bool owned, string inUse)
    {
        _shop.Data.Coin = coins;
        ButtonStatus status = _shop.Item(item);
        _shop.PressAndStep(status.BuyButton);

        Assert.Equal(left, _shop.Data.Coin);
        Assert.Equal(owned, _shop.Data.ListShopData.First(r => r.Name == item).Available);
        Assert.Equal(!owned, status.Lock!.ActiveSelf);
        Assert.Equal(inUse, Selection(item));
        Assert.Equal(inUse, SavedText(SelectionKey(item)));
    }

    [Fact]
    public void ABoughtItemInUseShowsNeitherControl()
    {
        // Exactly the price, so the purchase succeeds and leaves the item both owned and in use,
        // the state in which neither control shows.
        _shop.Data.Coin = 100;
        ButtonStatus shotgun = _shop.Item("Shotgun");
        _shop.PressAndStep(shotgun.BuyButton);

        Assert.False(ShopFixture.Shown(shotgun.BuyButton));
        Assert.False(ShopFixture.Shown(shotgun.Selectbutton));
    }

    [Fact]
    public void AnItemTheHubDoesNotListWritesNoSelection()
    {
        ButtonStatus sniper = _shop.Item("Sniper");
        // The hub lists item root nodes, not their select controls, so the root is removed. The
        // sniper is owned, so its press would otherwise change the gun in use.
        _shop.Hub.ListSelectButton.Remove(sniper.Node);
        _shop.PressAndStep(sniper.Selectbutton);
        Assert.Equal("Ak47", _shop.Data.CurrentGunName);
    }

    [Fact]
    public void SelectingAnOwnedMapKeepsItForTheReloadedScene()
    {
        // Map2 starts unowned. Marking its record directly reaches the owned state without a
        // purchase, which would select the map by itself.
        _shop.Data.ListShopData.First(r => r.Name == "Map2").Available = true;
        ButtonStatus map2 = _shop.Item("Map2");
        _shop.PressAndStep(map2.Selectbutton);

        Assert.Equal("Map2", _shop.Data.CurrentMap);
        Assert.Equal("Map2", SavedText("CurrentMap"));
    }

    /// <summary>
    /// One call plays both taps whether or not the button is shown, but a hidden button leaves the
    /// hub with no chosen button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShopButtonPlaysTwoTapsAndBecomesTheChosenButtonWhileShown(bool shown)
    {
        ShopButton button = null!;
        _shop.World.Build(() =>
        {
            // The node gets its active state at creation, before `ShopButton` is added, so the
            // hidden case is never briefly active.
            var node = new Node(_shop.World, "Tab", active: shown);
            node.AddComponent<RectTransform>();
            node.AddComponent<Button>();
            button = node.AddComponent<ShopButton>();
        });
        button.Actbutton();

        Assert.Equal(2, _shop.Taps);
        Assert.Equal(shown ? button.Node : null, _shop.Hub.Currentbutton);
    }

    /// <summary>
    /// The chosen node's name decides what changes: a model name sets the model, a gun name sets
    /// the gun, and "Map2" is neither, so both keep their starting values.
    /// </summary>
    [Theory]
    [InlineData("Model1", "Model1", "Ak47")]
    [InlineData("Sniper", "Model0", "Sniper")]
    [InlineData("Map2", "Model0", "Ak47")]
    public void TheSelectButtonTakesTheChosenButtonsModelOrGun(string chosen, string model, string gun)
    {
        Selectbutton select = null!;
        _shop.World.Build(() =>
        {
            // `AddChild` returns the child, so `prefabs` is the inner node and its `Parent` is
            // "Gear". The models are added before `ModelManager`, so they are already in place
            // when it is attached.
            Node prefabs = new Node(_shop.World, "Gear").AddChild("Prefabs");
            prefabs.AddChild("Model0");
            prefabs.AddChild("Model1");
            prefabs.Parent!.AddComponent<ModelManager>();
            var node = new Node(_shop.World, "Select");
            node.AddComponent<Button>();
            select = node.AddComponent<Selectbutton>();
        });
        _shop.Hub.Currentbutton = new Node(_shop.World, chosen);
        _shop.PressAndStep(select.Node);

        Assert.Equal(model, _shop.Data.CurrentModelName);
        Assert.Equal(gun, _shop.Data.CurrentGunName);
        Assert.Equal(1, _shop.Taps);
    }

    /// <summary>
    /// Any name without the "Model" or "Map" prefix counts as a gun. `Selection` switches on these
    /// same strings and also defaults to the gun, so a new kind of item needs a change in both.
    /// </summary>
    private static string SelectionKey(string item) =>
        item.StartsWith("Model", StringComparison.Ordinal) ? "CurrentModelName" : item.StartsWith("Map", StringComparison.Ordinal) ? "CurrentMap" : "CurrentGunName";

    private string Selection(string item) => SelectionKey(item) switch
    {
        "CurrentModelName" => _shop.Data.CurrentModelName,
        "CurrentMap" => _shop.Data.CurrentMap,
        _ => _shop.Data.CurrentGunName,
    };

    /// <summary>
    /// Parses the file afresh on each call, so it sees the latest save. A missing key makes
    /// `GetProperty` throw, which fails the test instead of passing as null.
    /// </summary>
    private string? SavedText(string key)
    {
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(_shop.Store.SavePath));
        return file.RootElement.GetProperty(key).GetString();
    }
}
