using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The menus of the gameplay scene: the panel root and its panels, the game flow, the button hub and the scene loader.</summary>
/// <remarks>The home panel is the panel root's first child: while it shows, the health bars hide and the daily timer may run.</remarks>
public sealed class MenuScreens
{
    private MenuScreens(PanelCtrl panels, ButtonManager buttons, MainMenuPanel mainMenu, Node coins, (Button Pause, Button Reload, Button Shield) play, Node winReward, DailyRewardPanel daily)
    {
        Panels = panels;
        Buttons = buttons;
        MainMenu = mainMenu;
        CoinPanel = coins;
        Pause = play.Pause;
        Reload = play.Reload;
        Shield = play.Shield;
        WinReward = winReward;
        Daily = daily;
    }

    /// <summary>The panel controller on the panel root.</summary>
    public PanelCtrl Panels { get; }

    /// <summary>The button hub.</summary>
    public ButtonManager Buttons { get; }

    /// <summary>The home panel and its entry buttons (the start and shop buttons await the level start and the shop).</summary>
    public MainMenuPanel MainMenu { get; }

    /// <summary>The coin panel, the slot for the coin counter (top right, left of the settings gear).</summary>
    public Node CoinPanel { get; }

    /// <summary>The pause button on the in-play layer.</summary>
    public Button Pause { get; }

    /// <summary>The reload button on the in-play layer, which the reload slider locks while a reload runs.</summary>
    public Button Reload { get; }

    /// <summary>The shield button on the in-play layer: a rewarded video buys the character a shield.</summary>
    public Button Shield { get; }

    /// <summary>The win panel's slot for the level reward's display, revealed after the heading.</summary>
    public Node WinReward { get; }

    /// <summary>The daily-reward panel, its display and its claim button.</summary>
    public DailyRewardPanel Daily { get; }

    /// <summary>Builds the menus on <paramref name="canvas"/>, with the in-play layer <paramref name="gameplayPanel"/> among the panels; the home panel hides <paramref name="healthBars"/>.</summary>
    public static MenuScreens Build(World world, Node canvas, Node gameplayPanel, Node healthBars)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        RectTransform root = UiKit.Fill(canvas, "Panels");
        MainMenuPanel mainMenu = MainMenuPanel.Build(root.Node);
        UpgradePanel.Build(root.Node);
        (Button resume, Button keepPlaying) = PausePanel.Build(root.Node);
        (_, Node winReward) = WinPanel.Build(root.Node);
        GameOverPanel.Build(root.Node);
        DailyRewardPanel daily = DailyRewardPanel.Build(root.Node);
        Node coins = Menus.CoinPanel.Build(root.Node);
        (Button Pause, Button Reload, Button Shield) play = GameplayPanelButtons.Build(gameplayPanel);
        List<Button> back = [keepPlaying, resume, play.Pause];
        if (canvas.Find(SettingsPanel.Name)?.GetComponent<SettingsScreen>()?.Back is { } closeSettings)
        {
            back.Insert(0, closeSettings);
        }

        Keys(root.Node, [.. back], play.Reload);

        PanelCtrl panels = root.Node.AddComponent<PanelCtrl>();
        panels.ListPanels.AddRange(root.Node.Children);
        panels.ListPanels.Add(gameplayPanel);
        panels.HpbarHoler = healthBars;

        // The settings stay reachable over every panel.
        canvas.Find("SettingButton")?.SetSiblingIndex(canvas.ChildCount - 1);
        canvas.Find(SettingsPanel.Name)?.SetSiblingIndex(canvas.ChildCount - 1);

        ButtonManager buttons = new Node(world, "ButtonManager").AddComponent<ButtonManager>();
        buttons.DailyRewardButton = mainMenu.DailyReward;
        new Node(world, "GameManager").AddComponent<GameManager>();
        root.Node.AddComponent<SceneLoaderWake>();
        return new MenuScreens(panels, buttons, mainMenu, coins, play, winReward, daily);
    }

    /// <summary>Esc or the pad's Start closes the settings, pauses in play, backs out of the quit question and resumes while paused; R or the pad's X reloads.</summary>
    private static void Keys(Node root, Button[] back, Button reload)
    {
        root.AddComponent<ShortcutKey>().Buttons.AddRange(back);
        ShortcutKey reloading = root.AddComponent<ShortcutKey>();
        reloading.Shortcut = ShortcutKey.Reload;
        reloading.Buttons.Add(reload);
    }
}
