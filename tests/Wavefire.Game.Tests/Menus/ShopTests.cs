/*
 * Checks buying and selecting through the menu hub, with no gun screen involved. The tests choose
 * a lock, either by clicking it or by assigning `Currentbutton`, then call `ClickBuy` and step the
 * world so the pending selection can run. xUnit builds a new instance per test case, so coins,
 * records and the save file start afresh.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Menus;

public sealed class ShopTests : IDisposable
{
    private readonly MenuWorld _m = new(false, "Ak47", "Sniper");

    public ShopTests()
    {
        _m.Data.ListShopData.Add(new DataManager.ShopData { Name = "Sniper", Cost = 300, Available = false });
    }

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// The lock is a child bearing the same name as its item button, so "Sniper/Sniper" finds the
    /// lock and its `Parent` is the button.
    /// </summary>
    private Node Lock(string item) => _m.World.FindByName("Shop")!.Find(item + "/" + item)!;

    [Fact]
    public void The_hub_lists_the_first_lock_under_each_item_button_in_order()
    {
        Assert.Equal([Lock("Ak47"), Lock("Sniper")], _m.Buttons.Listlockbutton);
    }

    /// <summary>
    /// The price is 300: 500 coins leave 200, while 100 coins stay untouched, yet the gun is
    /// selected in both rows.
    /// </summary>
    [Theory]
    [InlineData(500, 200, true)]
    [InlineData(100, 100, false)]
    public void Buying_the_chosen_item_pays_when_the_balance_covers_it_and_selects_it_either_way(int coins, int left, bool owned)
    {
        _m.Data.Coin = coins;
        MenuWorld.Click(Lock("Sniper").GetComponent<LockButton>()!);
        Assert.Same(Lock("Sniper"), _m.Buttons.Currentbutton);

        _m.Buttons.ClickBuy();
        _m.World.Steps(2);

        Assert.Equal(left, _m.Data.Coin);
        Assert.Equal(owned, _m.Data.ListShopData.Single(r => r.Name == "Sniper").Available);
        Assert.Equal(!owned, Lock("Sniper").ActiveSelf);
        Assert.Same(Lock("Sniper").Parent, _m.Buttons.cache);
        Assert.Equal("Sniper", _m.Data.CurrentGunName);
        Assert.Contains("\"CurrentGunName\":\"Sniper\"", File.ReadAllText(_m.SavePath), StringComparison.Ordinal);
        Assert.Equal(["ButtonTap", "ButtonTap"], _m.Played);
    }

    [Fact]
    public void With_the_first_lock_chosen_the_selection_waits_for_another_choice()
    {
        // "Pistol" matches neither item, so any selection made too early would show.
        _m.Data.CurrentGunName = "Pistol";
        _m.Buttons.Currentbutton = Lock("Ak47");
        _m.Buttons.ClickBuy();
        _m.World.Steps(5);
        Assert.Equal("Pistol", _m.Data.CurrentGunName);

        // No second `ClickBuy` is needed, because the earlier one left the selection waiting.
        _m.Buttons.Currentbutton = Lock("Sniper");
        _m.World.Steps(2);
        Assert.Equal("Sniper", _m.Data.CurrentGunName);
    }

    [Fact]
    public void After_a_purchase_an_empty_choice_falls_back_to_the_purchased_items_button()
    {
        _m.Buttons.Currentbutton = Lock("Ak47");
        _m.Buttons.ClickBuy();
        Assert.Same(Lock("Ak47").Parent, _m.Buttons.cache);

        _m.Buttons.Currentbutton = null;
        _m.World.Steps(1);

        Assert.Same(Lock("Ak47").Parent, _m.Buttons.Currentbutton);
    }
}
