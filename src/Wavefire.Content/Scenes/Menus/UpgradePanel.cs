/*
 * Builds the upgrade shop as a node tree: a dimmed panel, one card and three columns, with a close
 * button beside the card. Build lays out the frame and calls Column once per upgrade; the columns
 * share one layout and differ in wording, colour, horizontal position and component types. Nothing
 * is kept here after the build, so the attached components carry the behaviour, and each is added
 * only once the label or button it sits on exists.
 */
using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The upgrade panel: health, coin earnings and weapon, each with its level, price and buy button.</summary>
public static class UpgradePanel
{
    /// <summary>The panel's name.</summary>
    public const string Name = "UpgradePannel";

    private static readonly Color Heart = Color.FromHex("#FF4D6D");

    /// <summary>Builds the hidden panel under <paramref name="root"/>.</summary>
    /// <remarks>Each buy button has a name of its own, by which the tutorial shows only the one it teaches.</remarks>
    public static Node Build(Node root)
    {
        RectTransform panel = MenuKit.Panel(root, Name);
        MenuKit.Dim(panel.Node, new Color(0.02f, 0.03f, 0.06f, 0.55f));
        RectTransform card = MenuKit.Card(panel.Node, new Vector2(1420, 760), MenuKit.CardColor, new Vector2(0, -30));
        MenuKit.Title(card.Node, "Title", "UPGRADES", 84, Palette.Gold, -26, new Vector2(900, 110));

        // Columns are 400 wide and centred at -450, 0 and 450, which leaves gaps of 50. The outer
        // edges fall at 650 either side, inside the card's half width of 710.
        Column<UpdateHeathButon, UIUpHeathPerform, UIHeathCost>(card.Node, "Health", "UpgradeHpButton", "HEALTH", "More health for every life", "heart", Heart, -450);
        Column<UpdateCoinbutton, UIUpCoinEarnPerform, UICoinCost>(card.Node, "CoinEarn", "UpgradeCoinButton", "COINS", "Every coin pick-up pays more", "coin", Palette.Gold, 0);
        Column<UpdateGunButton, UIUpReloadTimePerform, UIMaxbulletCost>(card.Node, "Weapon", "UpgradeGunButton", "WEAPON", "Ammo, damage, range: all guns", "bolt", Palette.Sky, 450);

        // The close button is the panel's own child: it hides the panel it sits on.
        Button close = MenuKit.Round(panel.Node, "CloseButton", MenuKit.Centre, new Vector2(680, 320), 100, Palette.Ember, "cross");
        close.Node.AddComponent<Xbutton>();
        return panel.Node;
    }

    /// <summary>
    /// TLevel and TCost have the same constraint, so swapping them still compiles but puts the
    /// price component on the level label.
    /// </summary>
    private static void Column<TButton, TLevel, TCost>(Node card, string name, string button, string caption, string hint, string icon, Color accent, float x)
        where TButton : UpdateButton, new()
        where TLevel : UIperform, new()
        where TCost : UIperform, new()
    {
        RectTransform column = UiKit.Element(card, name, MenuKit.Centre, MenuKit.Centre, new Vector2(x, -50), new Vector2(400, 560));
        UiKit.Paint(column, new Color(1f, 1f, 1f, 0.06f), ImageShape.RoundedRectangle).Roundness = 0.14f;
        var top = new Vector2(0.5f, 1f);
        MenuKit.Badge(column.Node, "Icon", top, new Vector2(0, -100), 130, accent, icon);
        MenuKit.Title(column.Node, "Name", caption, 50, Palette.Ink, -176, new Vector2(380, 70));
        MenuKit.Title(column.Node, "Hint", hint, 27, Palette.Muted, -244, new Vector2(380, 44));

        RectTransform level = UiKit.Element(column.Node, "Level", top, top, new Vector2(0, -300), new Vector2(170, 58));
        UiKit.Paint(level, accent.WithAlpha(0.25f), ImageShape.RoundedRectangle).Roundness = 1f;
        UiKit.Label(UiKit.Inset(level.Node, "Text", 2), "Lv 0", 36, accent);
        level.Node.Find("Text")!.AddComponent<TLevel>();

        Button buy = MenuKit.Chunky(column.Node, button, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(320, 116), MenuKit.Go, "0", "coin", 50, captionChars: 4);
        // The price component goes on the caption inside the button, not on the button itself. The
        // path must match the nodes Chunky creates; a rename there is not caught at compile time.
        buy.Node.Find("Face/Caption")!.AddComponent<TCost>();
        buy.Node.AddComponent<TButton>();
    }
}
