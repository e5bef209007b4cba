/*
 * Builds two sibling panels under one root, both hidden, and wires their buttons; other code shows
 * and hides them by the two name constants. Build makes the defeat card first, hands its parts to
 * GameoverPanelScript, then calls BuildReviveOffer. Button presses go through ButtonManager,
 * looked up at press time, so a press does nothing while no instance exists. CloseOnRevive, placed
 * on the offer, closes both panels.
 */
using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The death panels: the game-over card, and the revive offer it opens while a revive is left.</summary>
public static class GameOverPanel
{
    /// <summary>The game-over panel's name, which the character's death asks for.</summary>
    public const string Name = "GameOverPanel";

    /// <summary>The revive offer's name.</summary>
    public const string ReviseName = "RevisePannel";

    /// <summary>Builds both hidden panels under <paramref name="root"/>, the offer above the card.</summary>
    public static Node Build(Node root)
    {
        RectTransform panel = MenuKit.Panel(root, Name);
        MenuKit.Dim(panel.Node, new Color(0.16f, 0.02f, 0.03f, 0.6f));

        // A light card that fades in; its colour is the panel's background fade.
        RectTransform card = MenuKit.Card(panel.Node, new Vector2(860, 600), Color.White.WithAlpha(0f));
        // Card paints its own node, so the Image is there to fetch; without that paint this would
        // be null.
        Image background = card.Node.GetComponent<Image>()!;

        Text title = MenuKit.Title(card.Node, "Title", "DEFEATED", 110, Color.FromHex("#D7263D"), -50, new Vector2(820, 140));
        Text line = MenuKit.Title(card.Node, "Line", "The wave got you this time.", 40, MenuKit.DarkInk, -196, new Vector2(820, 60));

        // One holder for both buttons lets the delay list below treat them as a single entry. In
        // its 250 units, revive covers 5 to 135 from the top and replay the lowest 100, leaving a
        // gap of 15.
        RectTransform buttons = UiKit.Element(card.Node, "Buttons", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(820, 250));
        Button revive = MenuKit.Chunky(buttons.Node, "ReviveButton", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(560, 130), MenuKit.Go, "REVIVE", "heart", 56);
        Button replay = MenuKit.Chunky(buttons.Node, "ReplayButton", new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(420, 100), Palette.Ember, "TRY AGAIN", null, 44);
        revive.OnClick.AddListener(() => ButtonManager.Instance?.Showpanel(ReviseName));
        replay.OnClick.AddListener(() => ButtonManager.Instance?.Replay());

        GameoverPanelScript script = panel.Node.AddComponent<GameoverPanelScript>();
        script.BackGround = background;
        script.ReviveButton = revive.Node;
        script.ListObjDelayAppear.AddRange([title.Node, line.Node, buttons.Node]);

        // Built after the defeat panel so that the offer, opened while that panel is still
        // showing, lies over it.
        BuildReviveOffer(root);
        return panel.Node;
    }

    private static void BuildReviveOffer(Node root)
    {
        RectTransform panel = MenuKit.Panel(root, ReviseName);
        MenuKit.Dim(panel.Node, new Color(0.02f, 0.03f, 0.06f, 0.5f));
        RectTransform card = MenuKit.Card(panel.Node, new Vector2(820, 620), MenuKit.CardColor);
        MenuKit.Badge(card.Node, "Heart", new Vector2(0.5f, 1f), new Vector2(0, -100), 140, Color.FromHex("#FF4D6D"), "heart");
        MenuKit.Title(card.Node, "Title", "SECOND CHANCE", 76, Palette.Ink, -180, new Vector2(780, 100));
        MenuKit.Title(card.Node, "Line", "Watch a short video to get back up with full health.", 32, Palette.Muted, -280, new Vector2(760, 56));

        // Measured from the card's bottom, this button spans 135 to 265 and the one below 22 to
        // 118; the text line above ends at 284.
        Button watch = MenuKit.Chunky(card.Node, "WatchButton", new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(540, 130), MenuKit.Go, "WATCH VIDEO", "play", 50);
        Button giveUp = MenuKit.Chunky(card.Node, "GiveUpButton", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(360, 96), new Color(0.36f, 0.4f, 0.5f), "GIVE UP", null, 40);
        // The press itself hides nothing; the panels wait for CurrentHp to rise above zero.
        watch.OnClick.AddListener(() => ButtonManager.Instance?.Revive());
        giveUp.OnClick.AddListener(() => ButtonManager.Instance?.Replay());
        panel.Node.AddComponent<CloseOnRevive>();
    }
}
