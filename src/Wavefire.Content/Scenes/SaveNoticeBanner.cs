using Wavefire.Content.Kit;
using Wavefire.Content.Scenes.Menus;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>The strip at the top that says the saved progress could not be read, with the way to start over.</summary>
public static class SaveNoticeBanner
{
    /// <summary>The notice's wording.</summary>
    public const string Message = "Your saved progress could not be read. It is left untouched, and this game is not being saved.";

    /// <summary>Builds the notice over everything else on <paramref name="canvas"/>.</summary>
    public static void Build(World world, Node canvas)
    {
        ArgumentNullException.ThrowIfNull(world);
        var top = new Vector2(0.5f, 1f);
        RectTransform holder = UiKit.Fill(canvas, "SaveNotice");
        // Below the top row of the display, so the pause button and the counters stay in reach and in sight.
        RectTransform banner = UiKit.Element(holder.Node, "SaveNoticeBanner", top, top, new Vector2(0, -190), new Vector2(1640, 120));
        UiKit.Paint(banner, new Color(0.55f, 0.12f, 0.1f, 0.94f), ImageShape.RoundedRectangle).Roundness = 0.3f;
        RectTransform text = UiKit.Element(banner.Node, "Text", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(1220, 104));
        UiKit.Label(text, Message, 34, Color.White, TextAnchor.MiddleLeft);

        Button startOver = MenuKit.Chunky(banner.Node, "StartOverButton", new Vector2(1, 0.5f), new Vector2(-180, 0), new Vector2(320, 92), MenuKit.Go, "Start over", fontSize: 40);
        startOver.OnClick.AddListener(() =>
        {
            // A fresh start writes over the unreadable file; the reload rebuilds the records it emptied.
            Lsmanager.Instance?.ClearData();
            world.Scenes.LoadScene(GameContent.GameplayScene);
        });

        holder.Node.AddComponent<UnreadableSaveNotice>().Banner = banner.Node;
        banner.Node.SetActive(false);
    }
}
