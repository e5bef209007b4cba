using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The pause panel: play stands still behind it until resumed, restarted or left for the menu.</summary>
public static class PausePanel
{
    /// <summary>The panel's name.</summary>
    public const string Name = "PausePannel";

    /// <summary>The card that asks before the running level is given up for the menu.</summary>
    public const string QuitConfirmName = "QuitConfirm";

    /// <summary>Builds the hidden panel under <paramref name="root"/> and returns its resume button and the confirmation's keep-playing button.</summary>
    public static (Button Resume, Button KeepPlaying) Build(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        RectTransform panel = MenuKit.Panel(root, Name);
        MenuKit.Dim(panel.Node, new Color(0.02f, 0.03f, 0.06f, 0.6f));
        RectTransform card = MenuKit.Card(panel.Node, new Vector2(700, 800), MenuKit.CardColor);
        MenuKit.Title(card.Node, "Title", "PAUSED", 96, Palette.Ink, -40, new Vector2(640, 130));

        var centre = new Vector2(0.5f, 0.5f);
        Button resume = MenuKit.Chunky(card.Node, "ResumeButton", centre, new Vector2(0, 190), new Vector2(480, 130), MenuKit.Go, "RESUME", "play", 54);
        Button restart = MenuKit.Chunky(card.Node, "RestartButton", centre, new Vector2(0, 40), new Vector2(480, 120), Palette.Ember, "RESTART", null, 50);
        Button settings = MenuKit.Chunky(card.Node, "SettingsButton", centre, new Vector2(0, -100), new Vector2(480, 110), Palette.Sky, "SETTINGS", "gear", 46);
        Button toMenu = MenuKit.Chunky(card.Node, "QuitToMenuButton", centre, new Vector2(0, -240), new Vector2(480, 110), MenuKit.DarkInk, "QUIT TO MENU", null, 46);
        (Node confirm, Button keepPlaying, Button leave) = QuitConfirm(panel.Node);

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

        // The settings panel sits on the canvas above every panel, so it opens over this one.
        settings.OnClick.AddListener(() => root.Parent?.Find(SettingsPanel.Name)?.GetComponent<SettingsScreen>()?.Open());

        // The pause panel opens only in play, so leaving always gives up a running level: ask first.
        toMenu.OnClick.AddListener(() => confirm.SetActive(true));
        keepPlaying.OnClick.AddListener(() => confirm.SetActive(false));
        leave.OnClick.AddListener(() =>
        {
            confirm.SetActive(false);
            ButtonManager.Instance?.ClickResumeGame();
            ButtonManager.Instance?.Replay();
        });
        return (resume, keepPlaying);
    }

    private static (Node Confirm, Button KeepPlaying, Button Leave) QuitConfirm(Node panel)
    {
        RectTransform confirm = UiKit.Fill(panel, QuitConfirmName);
        MenuKit.Dim(confirm.Node, new Color(0.02f, 0.03f, 0.06f, 0.7f));
        RectTransform card = MenuKit.Card(confirm.Node, new Vector2(820, 440), MenuKit.CardColor);
        MenuKit.Title(card.Node, "Question", "QUIT TO MENU?", 72, Palette.Ink, -40, new Vector2(760, 100));
        MenuKit.Title(card.Node, "Warning", "This level's progress is lost.", 38, Palette.Muted, -150, new Vector2(760, 60));

        var bottom = new Vector2(0.5f, 0f);
        Button keepPlaying = MenuKit.Chunky(card.Node, "KeepPlayingButton", bottom, new Vector2(-190, 100), new Vector2(340, 110), MenuKit.Go, "KEEP PLAYING", null, 40);
        Button leave = MenuKit.Chunky(card.Node, "LeaveButton", bottom, new Vector2(190, 100), new Vector2(340, 110), Palette.Ember, "QUIT", null, 40);
        confirm.Node.SetActive(false);
        return (confirm.Node, keepPlaying, leave);
    }
}
