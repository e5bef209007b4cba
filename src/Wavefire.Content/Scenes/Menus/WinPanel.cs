using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The win panel: "level cleared", the level's coin reward, then the button to the next level, revealed one by one.</summary>
public static class WinPanel
{
    /// <summary>The panel's name, which the end of a level asks for.</summary>
    public const string Name = "Winpannel";

    /// <summary>Builds the hidden panel under <paramref name="root"/>; returns the panel and the empty slot of the reward display.</summary>
    public static (Node Panel, Node Reward) Build(Node root)
    {
        RectTransform panel = MenuKit.Panel(root, Name);
        MenuKit.Dim(panel.Node, new Color(0.02f, 0.03f, 0.06f, 0.6f));
        RectTransform card = MenuKit.Card(panel.Node, new Vector2(900, 640), MenuKit.CardColor);

        RectTransform heading = UiKit.Element(card.Node, "Heading", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(900, 260));
        MenuKit.Badge(heading.Node, "Star", new Vector2(0.5f, 1f), new Vector2(0, -20), 150, Palette.Gold, "star");
        MenuKit.Title(heading.Node, "Title", "LEVEL CLEARED", 84, Palette.Gold, -150, new Vector2(880, 110));

        // The slot of the level's coin reward display, which counts the reward up and flies it in.
        RectTransform reward = UiKit.Element(card.Node, "Reward", MenuKit.Centre, MenuKit.Centre, new Vector2(0, -20), new Vector2(460, 150));

        Button next = MenuKit.Chunky(card.Node, "NextButton", new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(480, 130), MenuKit.Go, "NEXT LEVEL", "play", 52);
        next.OnClick.AddListener(() => ButtonManager.Instance?.Replay());

        WinScript script = panel.Node.AddComponent<WinScript>();
        script.ListObjDelayAppear.AddRange([heading.Node, reward.Node, next.Node]);
        return (panel.Node, reward.Node);
    }
}
