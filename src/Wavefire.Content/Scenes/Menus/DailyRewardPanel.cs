using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The daily-reward panel: 100 coins to claim once a day.</summary>
public sealed class DailyRewardPanel
{
    /// <summary>The panel's name, which the daily-reward timer asks for.</summary>
    public const string Name = "DailyRewardpannel";

    private DailyRewardPanel(Node node, Node display, Button claim)
    {
        Node = node;
        Display = display;
        Claim = claim;
    }

    /// <summary>The panel node.</summary>
    public Node Node { get; }

    /// <summary>The reward display, a direct child of the panel (hiding its parent closes the panel): its "Coin" badge, where the coins burst out, and its "Amount" label.</summary>
    public Node Display { get; }

    /// <summary>The claim button; the coin fly-in binds it to take and pay the reward.</summary>
    public Button Claim { get; }

    /// <summary>Builds the hidden panel under <paramref name="root"/>.</summary>
    public static DailyRewardPanel Build(Node root)
    {
        RectTransform panel = MenuKit.Panel(root, Name);
        MenuKit.Dim(panel.Node, new Color(0.02f, 0.03f, 0.06f, 0.6f));
        MenuKit.Card(panel.Node, new Vector2(760, 640), MenuKit.CardColor);
        MenuKit.Title(panel.Node, "Title", "DAILY REWARD", 76, Palette.Gold, -250, new Vector2(720, 100));

        RectTransform display = UiKit.Element(panel.Node, "RewardDisplay", MenuKit.Centre, MenuKit.Centre, new Vector2(0, 30), new Vector2(420, 200));
        MenuKit.Badge(display.Node, "Coin", new Vector2(0.5f, 1f), new Vector2(0, -60), 120, Palette.Gold, "coin");
        MenuKit.Title(display.Node, "Amount", "+" + ButtonManager.DailyReward, 64, Palette.Ink, -124, new Vector2(400, 80));

        Button claim = MenuKit.Chunky(panel.Node, "ClaimButton", MenuKit.Centre, new Vector2(0, -190), new Vector2(440, 130), MenuKit.Go, "CLAIM", "coin", 56);

        Button close = MenuKit.Round(panel.Node, "CloseButton", MenuKit.Centre, new Vector2(360, 300), 96, Palette.Ember, "cross");
        close.Node.AddComponent<Xbutton>();
        return new DailyRewardPanel(panel.Node, display.Node, claim);
    }
}
