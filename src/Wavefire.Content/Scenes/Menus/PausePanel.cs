using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The pause panel: play stands still behind it until resumed or restarted.</summary>
public static class PausePanel
{
    /// <summary>The panel's name.</summary>
    public const string Name = "PausePannel";

    /// <summary>Builds the hidden panel under <paramref name="root"/> and returns its resume button.</summary>
    public static Button Build(Node root)
    {
        RectTransform panel = MenuKit.Panel(root, Name);
        MenuKit.Dim(panel.Node, new Color(0.02f, 0.03f, 0.06f, 0.6f));
        RectTransform card = MenuKit.Card(panel.Node, new Vector2(700, 560), MenuKit.CardColor);
        MenuKit.Title(card.Node, "Title", "PAUSED", 96, Palette.Ink, -40, new Vector2(640, 130));

        var centre = new Vector2(0.5f, 0.5f);
        Button resume = MenuKit.Chunky(card.Node, "ResumeButton", centre, new Vector2(0, 10), new Vector2(480, 130), MenuKit.Go, "RESUME", "play", 54);
        Button restart = MenuKit.Chunky(card.Node, "RestartButton", centre, new Vector2(0, -160), new Vector2(480, 120), Palette.Ember, "RESTART", null, 50);
        resume.OnClick.AddListener(() =>
        {
            ButtonManager.Instance?.ClickResumeGame();
            ButtonManager.Instance?.HirePanel(Name);
        });

        // Loading waits in game time, so play resumes before the level reloads.
        restart.OnClick.AddListener(() =>
        {
            ButtonManager.Instance?.ClickResumeGame();
            ButtonManager.Instance?.Replay();
        });
        return resume;
    }
}
