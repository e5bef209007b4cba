/*
 * Clicks menu buttons in a MenuWorld and checks what they do to panels, coins, upgrade levels,
 * character, sounds and save file. A test adds a button behaviour beside a Button under a panel,
 * and MenuWorld.Click presses that Button, so the behaviour's own click wiring is exercised. The
 * upgrade tests share AddUpgrade and cover a purchase, its effect on the character, and a refused
 * purchase.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Menus;

public sealed class ButtonTests : IDisposable
{
    private readonly MenuWorld _m = new();

    public ButtonTests()
    {
        _m.Data.GamePlayMode = true;
    }

    public void Dispose() => _m.Dispose();

    [Fact]
    public void A_close_button_under_the_win_panel_hides_it_opens_the_main_menu_taps_and_saves()
    {
        // The button is placed under the panel it has to close; the main menu panel starts hidden
        // in MenuWorld, so its showing is the click's doing.
        Xbutton close = _m.AddButton<Xbutton>(_m.Panel("Winpannel"), "X");
        _m.Panels.ShowPanel("Winpannel");

        MenuWorld.Click(close);

        Assert.False(_m.Panel("Winpannel").ActiveSelf);
        Assert.True(_m.Panel("MainMenuPannel").ActiveSelf);
        Assert.Equal(["ButtonTap"], _m.Played);
        Assert.True(File.Exists(_m.SavePath));
    }

    [Fact]
    public void An_open_button_only_taps_and_a_button_behaviour_without_a_button_warns_and_never_acts()
    {
        OpenButton open = _m.AddButton<OpenButton>(_m.Panel("GameplayPanel"), "Open");
        MenuWorld.Click(open);
        Assert.Equal(["ButtonTap"], _m.Played);
        // Unlike the close button, this one must not write a save.
        Assert.False(File.Exists(_m.SavePath));

        OpenButton bare = null!;
        _m.World.Build(() => bare = new Node(_m.World, "Bare").AddComponent<OpenButton>());
        Assert.Null(bare.thisbutton);
        Assert.Contains(TestWorld.Log(_m.World).Of(LogLevel.Warning), w => w == "Bare (Node)dont have button");
    }

    /// <summary>
    /// Columns are the behaviour's type name, the store entry it raises, the price from level 0 and
    /// the effect it spawns.
    /// </summary>
    public static TheoryData<string, string, int, string> Upgrades => new()
    {
        { nameof(UpdateHeathButon), "Hp", 100, "UpGradeHeathEffect" },
        { nameof(UpdateCoinbutton), "Coin", 150, "UpGradeCoinEffect" },
        { nameof(UpdateGunButton), "Ak47", 50, "UpGradeAmmoEffect" },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void An_upgrade_with_enough_coins_pays_the_price_raises_one_level_and_shows_it_with_effect_sounds_and_a_save(string button, string upgrade, int price, string effect)
    {
        _m.Data.Coin = 1000;
        UpdateButton press = AddUpgrade(button);

        MenuWorld.Click(press);

        Assert.Equal(1000 - price, _m.Data.Coin);
        Assert.Equal(1, _m.Data.GetUpgradenumberfromUGAD(upgrade));
        Assert.Equal(1, _m.EffectsShowing(effect));
        Assert.Contains("Upgrade", _m.Played);
        // The tap has to be the last sound, after the upgrade sound.
        Assert.Equal("ButtonTap", _m.Played[^1]);
        // The saved text already holds the new level, so the save must come after the raise.
        Assert.Contains($"\"CurrentUpgrade\":1", File.ReadAllText(_m.SavePath), StringComparison.Ordinal);
    }

    [Fact]
    public void The_health_upgrade_refills_the_character_to_the_new_maximum_and_the_weapon_upgrade_rereads_the_gun()
    {
        _m.Data.Coin = 1000;
        _m.World.Steps(40);
        _m.Character.Reciver.DeductHp(60);
        _m.Character.Ak47.CurrentAmmo = 2;

        MenuWorld.Click(AddUpgrade(nameof(UpdateHeathButon)));
        _m.World.Steps(1);
        // Health is read after a step, but the gun below straight after its click, because its
        // magazine is refilled within the click itself.
        Assert.Equal((150f, 150f), (_m.Character.Reciver.MaxHp, _m.Character.Reciver.CurrentHp));

        MenuWorld.Click(AddUpgrade(nameof(UpdateGunButton)));
        Assert.Equal((6f, 6f), (_m.Character.Ak47.MaxAmmo, _m.Character.Ak47.CurrentAmmo));
    }

    /// <summary>
    /// The first row has coins to spare but is already at the top level; the second is one coin
    /// short of the price of 100.
    /// </summary>
    [Theory]
    [InlineData(2, 1000)]
    [InlineData(0, 99)]
    public void An_upgrade_at_the_top_or_out_of_reach_pays_and_raises_nothing_but_still_reborns_taps_and_saves(int level, int coins)
    {
        _m.Data.Coin = coins;
        _m.Character.SetLevel("Hp", level);
        _m.World.Steps(40);
        _m.Character.Reciver.DeductHp(30);

        MenuWorld.Click(AddUpgrade(nameof(UpdateHeathButon)));
        _m.World.Steps(1);

        Assert.Equal(coins, _m.Data.Coin);
        Assert.Equal(level, _m.Data.GetUpgradenumberfromUGAD("Hp"));
        Assert.Equal(0, _m.EffectsShowing("UpGradeHeathEffect"));
        Assert.Equal(_m.Character.Reciver.MaxHp, _m.Character.Reciver.CurrentHp);
        // "Attacked" comes from the damage dealt before the click. The list is compared whole, so
        // an upgrade sound would fail the test.
        Assert.Equal(["Attacked", "ButtonTap"], _m.Played);
        Assert.True(File.Exists(_m.SavePath));
    }

    /// <summary>
    /// Names other than the first two fall through to the gun button.
    /// </summary>
    private UpdateButton AddUpgrade(string type) => type switch
    {
        nameof(UpdateHeathButon) => _m.AddButton<UpdateHeathButon>(_m.Panel("GameplayPanel"), type),
        nameof(UpdateCoinbutton) => _m.AddButton<UpdateCoinbutton>(_m.Panel("GameplayPanel"), type),
        _ => _m.AddButton<UpdateGunButton>(_m.Panel("GameplayPanel"), type),
    };
}
