using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The home panel: the title, the level, a big start button, the shop and upgrade entries and the daily gift.</summary>
public sealed class MainMenuPanel
{
    /// <summary>The panel's name, which the game flow asks for.</summary>
    public const string Name = "MainMenuPannel";

    /// <summary>The coins a watched video pays from the main menu.</summary>
    public const int FreeCoins = 50;

    /// <summary>The breathing holder of the start button.</summary>
    public const string PlayHolder = "Play";

    // The side entries start this far outside their places and slide in.
    private const float SlideIn = 200f;

    private MainMenuPanel(Node node, Button play, Button shop, Button upgrade, Node dailyReward)
    {
        Node = node;
        Play = play;
        Shop = shop;
        Upgrade = upgrade;
        DailyReward = dailyReward;
    }

    /// <summary>The panel node.</summary>
    public Node Node { get; }

    /// <summary>The start button: it closes the menu and shows the in-play layer.</summary>
    public Button Play { get; }

    /// <summary>The shop entry; the shop binds it to open itself.</summary>
    public Button Shop { get; }

    /// <summary>The upgrade entry: it opens the upgrade panel.</summary>
    public Button Upgrade { get; }

    /// <summary>The daily-reward button, shown while the reward may be taken.</summary>
    public Node DailyReward { get; }

    /// <summary>Builds the hidden panel under <paramref name="root"/>.</summary>
    public static MainMenuPanel Build(Node root)
    {
        RectTransform panel = MenuKit.Panel(root, Name);
        panel.Node.AddComponent<HideOnShow>().PanelName = GameplayPanelButtons.PanelName;

        // The menu's buttons stand above the advert banner while one shows.
        panel.Node.AddComponent<SafeArea>();

        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        RectTransform band = UiKit.Element(panel.Node, "TopBand", top, top, Vector2.Zero, new Vector2(1920, 400));
        band.AnchorMin = new Vector2(0f, 1f);
        band.AnchorMax = new Vector2(1f, 1f);
        band.SizeDelta = new Vector2(0, 400);
        UiKit.Paint(band, new Color(0.04f, 0.05f, 0.09f, 0.55f));
        RectTransform foot = UiKit.Element(panel.Node, "BottomBand", bottom, bottom, Vector2.Zero, new Vector2(0, 330));
        foot.AnchorMin = Vector2.Zero;
        foot.AnchorMax = new Vector2(1f, 0f);
        UiKit.Paint(foot, new Color(0.04f, 0.05f, 0.09f, 0.55f));

        Opening(MenuKit.Title(panel.Node, "TitleShadow", "WAVEFIRE", 190, new Color(0.55f, 0.18f, 0.05f, 0.9f), -66, new Vector2(1400, 220)));
        Opening(MenuKit.Title(panel.Node, "Title", "WAVEFIRE", 190, Palette.Gold, -56, new Vector2(1400, 220)));
        MenuKit.Title(panel.Node, "Tagline", "HOLD THE LINE  ·  SURVIVE THE WAVES", 38, Palette.Ink, -272, new Vector2(1200, 60));

        RectTransform level = UiKit.Element(panel.Node, "Level", top, top, new Vector2(0, -350), new Vector2(320, 76));
        UiKit.Paint(level, Palette.Panel, ImageShape.RoundedRectangle).Roundness = 1f;
        MenuKit.Badge(level.Node, "Star", new Vector2(0f, 0.5f), new Vector2(42, 0), 54, Palette.Ember, "star");
        RectTransform levelText = UiKit.Element(level.Node, "Text", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        levelText.AnchorMax = Vector2.One;
        levelText.OffsetMin = new Vector2(80, 0);
        UiKit.Label(levelText, "Level 1", 40, Palette.Ink);
        levelText.Node.AddComponent<UICrLevel>();

        Button play = PlayButton(panel.Node, bottom);
        PlayPointer(panel.Node, bottom);
        Button shop = MenuKit.Chunky(panel.Node, "ShopButton", bottom, new Vector2(-520 - SlideIn, 160), new Vector2(330, 130), Palette.Sky, "SHOP", "coin", 46);
        SlidesTo(shop, new Vector2(-520, 160));
        Button upgrade = MenuKit.Chunky(panel.Node, "UpgradeButton", bottom, new Vector2(520 + SlideIn, 160), new Vector2(330, 130), MenuKit.Go, "UPGRADE", "plus", 46);
        SlidesTo(upgrade, new Vector2(520, 160));
        upgrade.Node.AddComponent<OpenButton>();

        Button daily = MenuKit.Round(panel.Node, "DailyRewardButton", new Vector2(0f, 0.5f), new Vector2(120, 40), 150, Palette.Gold, "star");
        UiKit.Label(UiKit.Element(daily.Node, "Caption", new Vector2(0.5f, 0f), top, new Vector2(0, -8), new Vector2(260, 50)), "DAILY GIFT", 34, Palette.Gold);
        daily.Node.AddComponent<OpenButton>();
        daily.Node.AddComponent<ButtonScale>();
        daily.Node.SetActive(false);

        // Bonus coins for a rewarded video.
        Button freeCoins = MenuKit.Round(panel.Node, "FreeCoinsButton", new Vector2(1f, 0.5f), new Vector2(-120, 40), 150, Palette.Sky, "coin");
        UiKit.Label(UiKit.Element(freeCoins.Node, "Caption", new Vector2(0.5f, 0f), top, new Vector2(0, -8), new Vector2(260, 50)), "+" + FreeCoins + "  ·  VIDEO", 34, Palette.Sky);
        freeCoins.OnClick.AddListener(() => ButtonManager.Instance?.IncreaseCoin(FreeCoins));
        // Only the coin turns: the caption hangs below the button and would swing round with it.
        freeCoins.Node.Find("Icon")!.AddComponent<ButtonRotate>();

        // Top left, below the frame-rate label: the right corner holds the coins and the settings gear.
        Button quit = MenuKit.Chunky(panel.Node, "QuitButton", new Vector2(0f, 1f), new Vector2(150, -140), new Vector2(220, 96), MenuKit.DarkInk, "QUIT", null, 40);
        quit.OnClick.AddListener(() => QuitGame.Now(panel.Node.World));

        play.OnClick.AddListener(() =>
        {
            PanelCtrl.Instance?.HirePanel(Name);
            PanelCtrl.Instance?.ShowPanel(GameplayPanelButtons.PanelName);
        });
        upgrade.OnClick.AddListener(() =>
        {
            PanelCtrl.Instance?.HirePanel(Name);
            PanelCtrl.Instance?.ShowPanel(UpgradePanel.Name);
        });
        daily.OnClick.AddListener(() => PanelCtrl.Instance?.ShowPanel(DailyRewardPanel.Name));
        return new MainMenuPanel(panel.Node, play, shop, upgrade, daily.Node);
    }

    /// <summary>The start button inside a holder that breathes, so the button's own grow-in keeps its scale to itself.</summary>
    /// <remarks>Sized so that at its largest breath it still clears the shop and upgrade entries.</remarks>
    private static Button PlayButton(Node panel, Vector2 bottom)
    {
        RectTransform holder = UiKit.Element(panel, PlayHolder, bottom, MenuKit.Centre, new Vector2(0, 170), new Vector2(500, 160));
        holder.Node.AddComponent<StartButtonEffect>();
        Button play = MenuKit.Chunky(holder.Node, "PlayButton", MenuKit.Centre, Vector2.Zero, new Vector2(500, 160), Palette.Ember, "PLAY", "play", 72);
        play.Node.AddComponent<StartButtonPerform>();
        return play;
    }

    /// <summary>A gold arrow bobbing over the start button; it takes no pointer.</summary>
    private static void PlayPointer(Node panel, Vector2 bottom)
    {
        RectTransform pointer = UiKit.Element(panel, "PlayPointer", bottom, MenuKit.Centre, new Vector2(0, 320), new Vector2(64, 64));
        UiKit.Paint(pointer, Palette.Gold).Icon = "play";
        pointer.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        pointer.Node.AddComponent<PointEffect>();
    }

    /// <summary>Lays out an empty spot at <paramref name="rest"/> beside <paramref name="button"/>, which slides there each time the menu shows.</summary>
    private static void SlidesTo(Button button, Vector2 rest)
    {
        RectTransform spot = UiKit.Element(button.Node.Parent!, button.Node.Name + "Spot", new Vector2(0.5f, 0f), MenuKit.Centre, rest, Vector2.Zero);
        button.Node.AddComponent<ButtonMove>().EndPos = spot.Node;
    }

    /// <summary>The title opens from flat a moment after the menu shows.</summary>
    private static void Opening(Text title)
    {
        title.Node.LocalScale = new Vector3(1f, 0f, 1f);
        title.Node.AddComponent<GameNameMove>();
    }
}
