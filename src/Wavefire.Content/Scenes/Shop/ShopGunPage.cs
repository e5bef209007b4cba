using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>The gun page of the shop: a sliding row of gun cards with arrows on the left, the statistic bars on the right.</summary>
internal static class ShopGunPage
{
    private static readonly string[] Stats = ["DAMAGE", "RANGE", "FIRE RATE", "MAGAZINE", "RELOAD"];

    /// <summary>The bars' full scale, so the strongest gun nearly fills each bar.</summary>
    private static readonly float[] BarMax = [0.4f, 0.5f, 1.4f, 0.5f, 0.8f];

    private static readonly Color[] BarColors = [Palette.Ember, Palette.Sky, Palette.Gold, Color.FromHex("#B388FF"), ShopLook.Green];

    /// <summary>Builds the page on <paramref name="page"/> with one card per gun of <paramref name="guns"/>.</summary>
    public static GunUIManager Build(World world, Node page, GunCtrl guns, List<Node> items)
    {
        GunUIManager screen = page.AddComponent<GunUIManager>();
        RectTransform stage = ShopLook.CardAt(page, "Showcase", new Vector2(-380, -10), new Vector2(820, 640), ShopLook.Card, 0.08f);
        Node holder = UiKit.Element(page, "Holder", ShopLook.Centre, ShopLook.Centre, new Vector2(-380, -10), new Vector2(820, 640)).Node;
        Node prefabs = guns.Node.Find("Prefabs") ?? guns.Node;
        for (int i = 0; i < prefabs.ChildCount; i++)
        {
            Node gun = prefabs.GetChild(i);
            RectTransform card = UiKit.Element(holder, gun.Name, ShopLook.Centre, ShopLook.Centre, new Vector2(GunUIManager.PageWidth * i, 0), new Vector2(820, 640));
            GunCard(world, card.Node, gun);
            items.Add(card.Node);
        }

        Arrow(stage.Node, "Previous", -1, screen);
        Arrow(stage.Node, "Next", 1, screen);
        screen.Holder = holder;
        screen.Status = StatusBars(page, screen);
        screen.ChangepageTime = 0.28f;
        return screen;
    }

    private static void GunCard(World world, Node card, Node gun)
    {
        string title = world.Resources.Load<GunsSO>("Guns/" + gun.Name)?.GunName ?? gun.Name;

        // The lock goes first among the card's children: the gun screen chooses the first shown button of a page.
        ShopItemControls.Build<GunButtonStatus, GunBuyButton, GunSelectButton>(world, card, gun.Name, new Vector2(0, -250), new Vector2(300, 220), new Vector2(420, 96));
        PriceFromSelection(card.Find("BuyButton/Amount"));
        PriceFromSelection(card.Find("BuyButton/CantBuy/Amount"));
        UiKit.Label(UiKit.Element(card, "Title", ShopLook.Centre, ShopLook.Centre, new Vector2(0, 250), new Vector2(700, 80)), title.ToUpperInvariant(), 64, Palette.Ink);
        RectTransform glow = UiKit.Element(card, "Glow", ShopLook.Centre, ShopLook.Centre, new Vector2(0, 10), new Vector2(560, 300));
        UiKit.Paint(glow, new Color(0.3f, 0.45f, 0.8f, 0.14f), ImageShape.Circle);
        GunSilhouette.Draw(card, "Picture", gun, new Vector2(0, 10), 560);
    }

    /// <summary>The price on the card follows the gun screen's choice, which is the card's lock while the gun is for sale.</summary>
    /// <remarks>Only the card in view shows its price: a neighbour lies a whole page away.</remarks>
    private static void PriceFromSelection(Node? label)
    {
        if (label?.GetComponent<Text>() is not { } text)
        {
            return;
        }

        text.Value = string.Empty;
        label.AddComponent<UIShopCost>();
    }

    private static void Arrow(Node stage, string name, int direction, GunUIManager screen)
    {
        RectTransform arrow = UiKit.Element(stage, name, new Vector2(direction < 0 ? 0f : 1f, 0.5f), ShopLook.Centre, new Vector2(direction * -10, 10), new Vector2(96, 96));
        Image face = UiKit.Paint(arrow, ShopLook.CardEdge, ImageShape.Circle, catchesPointer: true);
        Button button = arrow.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        UiKit.Label(UiKit.Fill(arrow.Node, "Caption"), direction < 0 ? "<" : ">", 60, Palette.Ink);
        button.OnClick.AddListener(direction < 0 ? screen.DecreaseIndex : screen.IncreaseIndex);
    }

    private static Node StatusBars(Node page, GunUIManager screen)
    {
        RectTransform panel = ShopLook.CardAt(page, "Status", new Vector2(440, -10), new Vector2(680, 640), ShopLook.Card, 0.08f);
        var top = new Vector2(0.5f, 1f);
        UiKit.Label(UiKit.Element(panel.Node, "Heading", top, top, new Vector2(-150, -30), new Vector2(320, 60)), "STATS", 44, Palette.Muted, TextAnchor.MiddleLeft);
        Text level = UiKit.Label(UiKit.Element(panel.Node, "Level", top, top, new Vector2(170, -30), new Vector2(260, 60)), "LEVEL 1", 40, Palette.Gold, TextAnchor.MiddleRight);
        GunStatReadout readout = panel.Node.AddComponent<GunStatReadout>();
        readout.Screen = screen;
        readout.Level = level;
        for (int i = 0; i < Stats.Length; i++)
        {
            float y = -115 - (i * 100);
            RectTransform row = UiKit.Element(panel.Node, Stats[i], top, top, new Vector2(0, y), new Vector2(600, 90));
            UiKit.Label(UiKit.Element(row.Node, "Name", new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(360, 44)), Stats[i], 32, Palette.Ink, TextAnchor.MiddleLeft);
            readout.Values.Add(UiKit.Label(UiKit.Element(row.Node, "Value", Vector2.One, Vector2.One, Vector2.Zero, new Vector2(240, 44)), string.Empty, 32, BarColors[i], TextAnchor.MiddleRight));
            Slider bar = UiKit.Slider(row.Node, "Bar", new Vector2(0, 0), Vector2.Zero, new Vector2(0, 14), new Vector2(600, 22), BarColors[i]);
            bar.Interactable = false;
            bar.Node.Find("Knob")!.SetActive(false);
            bar.MaxValue = BarMax[i];
        }

        return panel.Node;
    }
}
