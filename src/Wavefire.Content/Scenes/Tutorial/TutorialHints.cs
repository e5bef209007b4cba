using Wavefire.Content.Kit;
using Wavefire.Content.Scenes.Shop;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>The tutorial panel and its eight hint cards, by the index the lessons show them.</summary>
/// <remarks>
/// In play, cards sit above the character, clear of the sticks below. Over the menus and the shop they
/// sit in the band between the shop's header (its tabs, coins and close button) and its pages, and a
/// bobbing arrow stands over the button they teach.
/// </remarks>
public static class TutorialHints
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 CardSize = new(1120, 146);
    private static readonly Vector2 InPlay = new(0, 300);
    private static readonly Vector2 OnTop = new(0, 319);

    // The arrow stands this far above the top edge of the button it points at, tip down.
    private static readonly Vector2 ArrowLift = new(0, 62);
    private static readonly string GunScreen = ShopPanel.PanelName + "/" + ShopPanel.GunPanelName;
    private static readonly Color CardColor = Palette.Panel.WithAlpha(0.97f);

    // The sticks' centres, as the gameplay panel places them from the bottom corners.
    private static readonly Vector2 MoveStick = new(260, 250);
    private static readonly Vector2 AimStick = new(-260, 250);

    private static readonly Hint[] Hints =
    [
        new("MOVE", "play", "Press {Move|WASD}, or drag the left stick, to walk", "Push the left stick to walk", Beckon.Move),
        new("SHOOT!", "bolt", "Hold the mouse button or {FireAtCursor|SPACE} to fire at the cursor", "Push the right stick to aim and fire", Beckon.Aim),
        new("BOSS INCOMING", "star", "Press SHIELD to block its hits, then take it down!"),
        new("NEW GUNS", "coin", "Press SHOP to see what your coins can buy", At: OnTop, Points: ["ShopButton"]),
        new("NEXT GUN", "play", "Press > to see the next gun", At: OnTop, Points: [GunScreen + "/Showcase/Next"]),
        new(ShopGunHint.TakeTitle, "bolt", ShopGunHint.TakeBody, At: OnTop, Points: [], WordedByShop: true),
        new("GET STRONGER", "heart", "Press UPGRADE, then buy more HEALTH", At: OnTop, Points: ["UpgradeHpButton", "UpgradeButton"]),
        new("ALL SET!", "star", "Close the shop and jump into the fight", At: OnTop, Points: [ShopPanel.PanelName + "/CloseButton"]),
    ];

    private enum Beckon
    {
        None,
        Move,
        Aim,
    }

    /// <summary>The number of hint cards.</summary>
    public static int Count => Hints.Length;

    /// <summary>Builds the tutorial panel on <paramref name="canvas"/>, every card hidden.</summary>
    public static TutorialUI Build(Node canvas)
    {
        RectTransform panel = UiKit.Fill(canvas, "TutorialPanel");
        for (int i = 0; i < Hints.Length; i++)
        {
            Card(panel.Node, i, Hints[i]);
        }

        return panel.Node.AddComponent<TutorialUI>();
    }

    private static void Card(Node panel, int index, Hint hint)
    {
        RectTransform page = UiKit.Fill(panel, "Hint " + index);
        RectTransform card = UiKit.Element(page.Node, "Card", Centre, Centre, hint.At ?? InPlay, CardSize);
        UiKit.Paint(card, CardColor, ImageShape.RoundedRectangle).Roundness = 0.35f;
        RectTransform edge = UiKit.Element(card.Node, "Edge", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(CardSize.X - 260, 5));
        UiKit.Paint(edge, Palette.Gold, ImageShape.RoundedRectangle).Roundness = 1f;

        RectTransform badge = UiKit.Element(card.Node, "Badge", new Vector2(0f, 0.5f), Centre, new Vector2(100, 0), new Vector2(112, 112));
        UiKit.Paint(badge, Palette.Gold, ImageShape.Circle);
        UiKit.Paint(UiKit.Inset(badge.Node, "Icon", 26), Palette.Panel.WithAlpha(1f)).Icon = hint.Icon;

        var left = new Vector2(0f, 0.5f);
        RectTransform title = UiKit.Element(card.Node, "Title", left, left, new Vector2(200, 26), new Vector2(CardSize.X - 240, 56));
        Text titleText = UiKit.Label(title, hint.Title, 46, Palette.Gold, TextAnchor.MiddleLeft);
        RectTransform body = UiKit.Element(card.Node, "Body", left, left, new Vector2(200, -28), new Vector2(CardSize.X - 240, 46));
        Text bodyText = UiKit.Label(body, DevicePrompt.Plain(hint.Body), 30, Palette.Ink, TextAnchor.MiddleLeft);
        if (hint.GamepadBody != null)
        {
            DevicePrompt.Add(body.Node, hint.Body, hint.GamepadBody);
        }

        if (hint.Beckon != Beckon.None)
        {
            Pointer(page.Node, hint.Beckon == Beckon.Move);
        }

        if (hint.Points != null)
        {
            HintArrow arrow = ButtonArrow(page.Node, hint.Points);
            if (hint.WordedByShop)
            {
                ShopGunHint words = page.Node.AddComponent<ShopGunHint>();
                words.ScreenPath = GunScreen;
                words.ShopButtonPath = "ShopButton";
                words.Title = titleText;
                words.Body = bodyText;
                words.Arrow = arrow;
            }
        }

        page.Node.SetActive(false);
    }

    /// <summary>A gold arrow, tip down, bobbing over the first shown button of <paramref name="paths"/>.</summary>
    private static HintArrow ButtonArrow(Node page, string[] paths)
    {
        RectTransform holder = UiKit.Element(page, "ButtonArrow", Centre, Centre, Vector2.Zero, Vector2.Zero);
        HintArrow arrow = holder.Node.AddComponent<HintArrow>();
        arrow.TargetPaths.AddRange(paths);
        RectTransform tip = UiKit.Element(holder.Node, "Arrow", Centre, Centre, ArrowLift, new Vector2(84, 84));
        tip.Node.LocalRotation = MathUtil.Euler(0f, 0f, -90f);
        UiKit.Paint(tip, Palette.Gold).Icon = "play";
        tip.Node.AddComponent<TutorialPointMoveVer>();
        return arrow;
    }

    /// <summary>A gold arrow left of a stick, bobbing toward it.</summary>
    private static void Pointer(Node page, bool move)
    {
        Vector2 corner = move ? Vector2.Zero : new Vector2(1f, 0f);
        Vector2 stick = move ? MoveStick : AimStick;

        // The sticks ride above the advert banner while it shows, and the arrow with them.
        RectTransform lane = UiKit.Fill(page, "StickLane");
        lane.Node.AddComponent<SafeArea>();
        RectTransform arrow = UiKit.Element(lane.Node, "Pointer", corner, Centre, stick - new Vector2(200, 0), new Vector2(96, 96));
        UiKit.Paint(arrow, Palette.Gold).Icon = "play";
        arrow.Node.AddComponent<TutorialPointMoveHor>();
    }

    private sealed record Hint(string Title, string Icon, string Body, string? GamepadBody = null, Beckon Beckon = Beckon.None, Vector2? At = null, string[]? Points = null, bool WordedByShop = false);
}
