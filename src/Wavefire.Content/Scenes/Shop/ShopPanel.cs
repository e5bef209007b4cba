using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>The shop: a full-screen panel with a header (title, tabs, coins, gun in hand, close) over three pages: guns, outfits and maps.</summary>
public sealed class ShopPanel
{
    /// <summary>The shop panel's name, shown and hidden by the panel controller.</summary>
    public const string PanelName = "ShopPannel";

    /// <summary>The gun page's name, which the tutorial watches.</summary>
    public const string GunPanelName = "ShopGunPannel";

    /// <summary>The outfit page's name.</summary>
    public const string ModelPanelName = "ShopModelPannel";

    /// <summary>The map page's name.</summary>
    public const string MapPanelName = "ShopMapPannel";

    private static readonly Vector2 Centre = ShopLook.Centre;
    private static readonly Vector2 PageAt = new(0, -70);
    private static readonly string[] TabCaptions = ["GUNS", "OUTFITS", "MAPS"];

    // The tabs' names, by which the tutorial shows only the gun tab while it teaches the gun shop.
    private static readonly string[] TabNames = ["GunShopButton", "ModelShopButton", "MapShopButton"];

    private ShopPanel(Node root, ShopTabs tabs, GunUIManager guns, ModelUIManager preview, Node close, Node gunIcon, List<Node> items)
    {
        Root = root;
        Tabs = tabs;
        Guns = guns;
        Preview = preview;
        Close = close;
        GunIcon = gunIcon;
        Items = items;
    }

    /// <summary>The panel, "ShopPannel", built hidden; its shop panel manager lists the pages.</summary>
    public Node Root { get; }

    /// <summary>The page switcher; <see cref="ShopTabs.Pages"/> holds "ShopGunPannel", "ShopModelPannel", "ShopMapPannel".</summary>
    public ShopTabs Tabs { get; }

    /// <summary>The gun screen (on "ShopGunPannel"), which the tutorial's gun lesson watches.</summary>
    public GunUIManager Guns { get; }

    /// <summary>The model preview (on "ShopModelPannel").</summary>
    public ModelUIManager Preview { get; }

    /// <summary>The close button, a direct child of the panel: it hides the panel and goes back to the main menu.</summary>
    public Node Close { get; }

    /// <summary>The gun-in-hand indicator in the header.</summary>
    public Node GunIcon { get; }

    /// <summary>Every shop item (gun cards, outfit cards, map cards), each named like its item: the button hub's item buttons.</summary>
    public IReadOnlyList<Node> Items { get; }

    /// <summary>Builds the shop on <paramref name="parent"/> (the panel root) for <paramref name="player"/>'s guns and models, with the outfit preview in front of <paramref name="camera"/>.</summary>
    public static ShopPanel Build(World world, Node parent, Node player, Node camera)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(camera);
        RectTransform root = UiKit.Fill(parent, PanelName);
        GunCtrl gunCtrl = player.GetComponentInChildren<GunCtrl>(includeInactive: true) ?? throw new ArgumentException("the character has no guns", nameof(player));
        var items = new List<Node>();

        Node full = Backdrop(root.Node, "Backdrop", null);
        Node framed = Backdrop(root.Node, "FramedBackdrop", ShopModelPage.WindowAt + PageAt);

        Node gunPage = Page(root.Node, GunPanelName);
        GunUIManager guns = ShopGunPage.Build(world, gunPage, gunCtrl, items);
        Node modelPage = Page(root.Node, ModelPanelName);
        ModelUIManager preview = ShopModelPage.Build(world, modelPage, player, camera.GetComponent<Camera>()!, items);
        Node mapPage = Page(root.Node, MapPanelName);
        ShopMapPage.Build(world, mapPage, items);

        ShopTabs tabs = root.Node.AddComponent<ShopTabs>();
        tabs.On = Palette.Gold;
        tabs.Off = ShopLook.CardEdge;
        tabs.Pages.AddRange([gunPage, modelPage, mapPage]);
        tabs.Backdrops.AddRange([full, framed, full]);
        Header(root.Node, tabs);
        Node gunIcon = GunInHand(root.Node, gunCtrl);
        Node close = CloseButton(root.Node);
        root.Node.AddComponent<ShopPanelManager>();

        tabs.Show(0);
        root.Node.SetActive(false);
        return new ShopPanel(root.Node, tabs, guns, preview, close, gunIcon, items);
    }

    private static Node Page(Node root, string name) => UiKit.Element(root, name, Centre, Centre, PageAt, new Vector2(1720, 700)).Node;

    /// <summary>The dark backdrop over the game: whole, or with an open window at <paramref name="window"/> for the preview.</summary>
    private static Node Backdrop(Node root, string name, Vector2? window)
    {
        RectTransform backdrop = UiKit.Fill(root, name);
        if (window is not { } at)
        {
            UiKit.Paint(backdrop, ShopLook.Backdrop, catchesPointer: true);
            return backdrop.Node;
        }

        // Four pieces stretched from the screen's edges to the window's, so the window stays open on any screen shape.
        Vector2 low = at - (ShopModelPage.WindowSize / 2f);
        Vector2 high = at + (ShopModelPage.WindowSize / 2f);
        (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax)[] sides =
        [
            (new Vector2(0f, 0.5f), Vector2.One, new Vector2(0, high.Y), Vector2.Zero),
            (Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0, low.Y)),
            (new Vector2(0f, 0.5f), Centre, new Vector2(0, low.Y), high with { X = low.X }),
            (Centre, new Vector2(1f, 0.5f), low with { X = high.X }, new Vector2(0, high.Y)),
        ];
        foreach ((Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax) in sides)
        {
            RectTransform side = UiKit.Fill(backdrop.Node, "Side");
            side.AnchorMin = anchorMin;
            side.AnchorMax = anchorMax;
            side.OffsetMin = offsetMin;
            side.OffsetMax = offsetMax;
            UiKit.Paint(side, ShopLook.Backdrop, catchesPointer: true);
        }

        return backdrop.Node;
    }

    private static void Header(Node root, ShopTabs tabs)
    {
        var top = new Vector2(0.5f, 1f);
        UiKit.Label(UiKit.Element(root, "Title", top, top, new Vector2(-720, -40), new Vector2(360, 110)), "SHOP", 84, Palette.Ink, TextAnchor.MiddleLeft);
        for (int i = 0; i < TabCaptions.Length; i++)
        {
            int page = i;
            RectTransform tab = UiKit.Element(root, TabNames[i], top, top, new Vector2(-380 + (i * 255), -50), new Vector2(235, 92));
            ShopLook.Pill(tab, ShopLook.CardEdge, TabCaptions[i], 40);
            tabs.Tabs.Add(tab.Node.GetComponent<Image>()!);
            tab.Node.GetComponent<Button>()!.OnClick.AddListener(() => tabs.Show(page));
        }

        RectTransform coins = UiKit.Element(root, "Coins", top, top, new Vector2(665, -50), new Vector2(240, 84));
        UiKit.Paint(coins, ShopLook.Card, ImageShape.RoundedRectangle).Roundness = 1f;
        ShopCoinLabel label = coins.Node.AddComponent<ShopCoinLabel>();
        label.Label = ShopLook.CoinAmount(coins.Node, "0", 40, Palette.Gold);
    }

    /// <summary>The gun-in-hand chip: one side view per gun, in the gun controller's order, the one in use shown.</summary>
    private static Node GunInHand(Node root, GunCtrl gunCtrl)
    {
        var top = new Vector2(0.5f, 1f);
        RectTransform chip = UiKit.Element(root, "GunInHand", top, top, new Vector2(405, -50), new Vector2(240, 84));
        UiKit.Paint(chip, ShopLook.Card, ImageShape.RoundedRectangle).Roundness = 1f;
        RectTransform icons = UiKit.Fill(chip.Node, "Icons");
        Node prefabs = gunCtrl.Node.Find("Prefabs") ?? gunCtrl.Node;
        foreach (Node gun in prefabs.Children)
        {
            GunSilhouette.Draw(icons.Node, gun.Name, gun, Vector2.Zero, 180);
        }

        icons.Node.AddComponent<UIChanceWepon>();
        return icons.Node;
    }

    private static Node CloseButton(Node root)
    {
        RectTransform close = UiKit.Element(root, "CloseButton", Vector2.One, Vector2.One, new Vector2(-40, -34), new Vector2(96, 96));
        Image face = UiKit.Paint(close, Palette.Ember, ImageShape.Circle, catchesPointer: true);
        Button button = close.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        close.Node.AddComponent<Xbutton>();
        ShopLook.Icon(close.Node, "Icon", "cross", Vector2.Zero, 48, Palette.Ink);
        return close.Node;
    }
}
