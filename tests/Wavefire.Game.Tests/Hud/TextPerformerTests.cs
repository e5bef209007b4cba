/*
 * Checks the labels that print values from the data store: upgrade prices and levels, the level
 * counter and the shop price. A started StoreFixture supplies the store, and the helpers Show and
 * ShopCost build a label with its behaviour and step the world once so that it writes its text.
 * Tests then change the store or the hub's selected button, step again and read the same label,
 * which shows that the labels refresh while running and not just at creation.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Data;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Hud;

public sealed class TextPerformerTests : IDisposable
{
    private readonly StoreFixture _f = new StoreFixture().Start();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Flattens all upgrade groups and changes the first entry with this name; First throws when
    /// there is none, so a mistyped name fails the test.
    /// </summary>
    private void SetLevel(string name, int level) =>
        _f.Store.ListUpGradeAbleData.SelectMany(g => g.ListUpdate).First(e => e.Name == name).CurrentUpgrade = level;

    private Text Show(string performer)
    {
        Text text = null!;
        _f.World.Build(() =>
        {
            var node = new Node(_f.World, performer);
            node.AddComponent<RectTransform>();
            text = node.AddComponent<Text>();
            // The cast on one arm gives the switch a common type, since the arms create different
            // classes. An unknown key throws, so a mistyped row cannot pass unnoticed.
            _ = performer switch
            {
                "CoinCost" => node.AddComponent<UICoinCost>(),
                "HeathCost" => node.AddComponent<UIHeathCost>(),
                "MaxbulletCost" => node.AddComponent<UIMaxbulletCost>(),
                "CoinEarn" => node.AddComponent<UIUpCoinEarnPerform>(),
                "Heath" => node.AddComponent<UIUpHeathPerform>(),
                "ReloadTime" => (UIperform)node.AddComponent<UIUpReloadTimePerform>(),
                _ => throw new ArgumentException(performer),
            };
        });
        _f.World.Steps(1);
        return text;
    }

    /// <summary>
    /// A price label shows the cost of the step up from the stored level, so "Hp" at level 1 reads
    /// "200". Level 2 is the top and has no next price, hence "MAX", while the level labels print
    /// the stored number itself.
    /// </summary>
    [Theory]
    [InlineData("CoinCost", "Coin", 0, "150")]
    [InlineData("CoinCost", "Coin", 2, "MAX")]
    [InlineData("HeathCost", "Hp", 1, "200")]
    [InlineData("HeathCost", "Hp", 2, "MAX")]
    [InlineData("MaxbulletCost", "Ak47", 0, "50")]
    [InlineData("MaxbulletCost", "Ak47", 2, "MAX")]
    [InlineData("CoinEarn", "Coin", 2, "Lv 2")]
    [InlineData("Heath", "Hp", 1, "Lv 1")]
    [InlineData("ReloadTime", "Ak47", 1, "Lv 1")]
    public void Upgrade_labels_show_the_next_price_MAX_at_the_top_and_the_level(string performer, string upgrade, int level, string expected)
    {
        SetLevel(upgrade, level);

        Assert.Equal(expected, Show(performer).Value);
    }

    [Fact]
    public void A_gun_without_cost_data_shows_the_store_fallback_price_and_labels_follow_a_change()
    {
        // No cost data exists under this name, so the label falls back to 10000. Switching to
        // "Ak47" needs just one step to replace it.
        _f.Store.CurrentGunName = "Laser";
        Text cost = Show("MaxbulletCost");
        Assert.Equal("10000", cost.Value);

        _f.Store.CurrentGunName = "Ak47";
        _f.World.Steps(1);

        Assert.Equal("50", cost.Value);
    }

    /// <summary>
    /// The same sum, 0 + 2 or 7 + 2, must appear on both kinds of label, the UI Text and the
    /// TextMesh in the world.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 2")]
    [InlineData(7, "Level 9")]
    public void The_level_labels_show_two_above_the_stored_counter(int stored, string expected)
    {
        _f.Store.CurrentLevel = stored;
        Text label = null!;
        TextMesh world = null!;
        _f.World.Build(() =>
        {
            var node = new Node(_f.World, "LevelLabel");
            node.AddComponent<RectTransform>();
            label = node.AddComponent<Text>();
            node.AddComponent<UICrLevel>();
            var sign = new Node(_f.World, "LevelSign");
            world = sign.AddComponent<TextMesh>();
            sign.AddComponent<UICurrentLevel>();
        });

        _f.World.Steps(1);

        Assert.Equal(expected, label.Value);
        Assert.Equal(expected, world.Text);
    }

    /// <summary>
    /// "?" is the text ShopCost puts in beforehand, so seeing it means the label was left alone:
    /// nothing selected, or a selected name without a shop record. A cost of 0 is still a match and
    /// prints "0".
    /// </summary>
    [Theory]
    [InlineData(null, "?")]
    [InlineData("Map2", "100")]
    [InlineData("Ak47", "0")]
    [InlineData("BuyButton", "?")]
    public void The_shop_price_label_shows_the_cost_of_the_selected_item_and_keeps_its_text_without_a_match(string? selected, string expected)
    {
        Text label = ShopCost();
        // The item is matched by the node's name, so a bare node is enough as the selection.
        Hub.Currentbutton = selected == null ? null : new Node(_f.World, selected);
        _f.World.Steps(1);

        Assert.Equal(expected, label.Value);
    }

    [Fact]
    public void The_shop_price_label_keeps_the_last_price_when_the_selection_goes_and_takes_the_last_of_two_records()
    {
        Text label = ShopCost();
        Hub.Currentbutton = new Node(_f.World, "Map2");
        _f.World.Steps(1);
        Hub.Currentbutton = null;
        _f.World.Steps(1);
        Assert.Equal("100", label.Value);

        // Now two records are named "Map2", costing 100 and 250, and the later one decides the
        // label.
        _f.Store.ListShopData.Add(new DataManager.ShopData { Name = "Map2", Cost = 250 });
        Hub.Currentbutton = new Node(_f.World, "Map2");
        _f.World.Steps(1);
        Assert.Equal("250", label.Value);
    }

    /// <summary>
    /// Reads the static instance, so ShopCost must have built the ButtonManager before a test uses
    /// this.
    /// </summary>
    private ButtonManager Hub => ButtonManager.Instance!;

    private Text ShopCost()
    {
        Text text = null!;
        _f.World.Build(() =>
        {
            new Node(_f.World, "ButtonManager").AddComponent<ButtonManager>();
            var node = new Node(_f.World, "ShopCost");
            node.AddComponent<RectTransform>();
            text = node.AddComponent<Text>();
            text.Value = "?";
            node.AddComponent<UIShopCost>();
        });
        _f.World.Steps(1);
        return text;
    }
}
