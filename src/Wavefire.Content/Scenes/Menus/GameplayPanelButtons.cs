using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The in-play layer's buttons: pause at the top left, reload and the shield beside the aim stick.</summary>
public static class GameplayPanelButtons
{
    /// <summary>The in-play layer's name.</summary>
    public const string PanelName = "GameplayPanel";

    /// <summary>Adds the buttons to <paramref name="gameplayPanel"/>; returns the pause, reload and shield buttons.</summary>
    public static (Button Pause, Button Reload, Button Shield) Build(Node gameplayPanel)
    {
        Button pause = MenuKit.Round(gameplayPanel, "PauseButton", new Vector2(0f, 1f), new Vector2(370, -72), 96, Palette.Panel, "pause");
        pause.OnClick.AddListener(() =>
        {
            ButtonManager.Instance?.ClickPauseGame();
            PanelCtrl.Instance?.ShowPanel(PausePanel.Name);
        });

        Button reload = MenuKit.Round(gameplayPanel, "ReloadButton", new Vector2(1f, 0f), new Vector2(-520, 150), 132, Palette.Gold.WithAlpha(0.9f), "bolt");
        UiKit.CaptionBacking(reload.Node, new Vector2(0, -6), new Vector2(190, 44));
        Text reloadCaption = UiKit.Label(UiKit.Element(reload.Node, "Caption", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(220, 44)), "RELOAD  ·  R", 30, Color.White);
        DevicePrompt.Add(reloadCaption.Node, "RELOAD  ·  {Reload|R}", "RELOAD  ·  {Reload|X}");
        reload.OnClick.AddListener(() => ButtonManager.Instance?.Reload());

        // The shield is bought with a rewarded video.
        Button shield = MenuKit.Round(gameplayPanel, "ShieldButton", new Vector2(1f, 0f), new Vector2(-520, 360), 132, Palette.Sky.WithAlpha(0.9f), "star");
        UiKit.CaptionBacking(shield.Node, new Vector2(0, -6), new Vector2(190, 44));
        UiKit.Label(UiKit.Element(shield.Node, "Caption", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(220, 44)), "SHIELD  ·  AD", 30, Color.White);
        shield.OnClick.AddListener(() => ButtonManager.Instance?.InvulnerablePlayer());
        return (pause, reload, shield);
    }
}
