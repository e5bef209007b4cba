using Wavefire.Content.Scenes.Menus;
using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>Runs the settings panel: which page shows, which tab is lit, and closing back to what lay under it.</summary>
/// <remarks>The panel is an overlay above every other panel, so closing it reveals whichever one it was opened from.</remarks>
public sealed class SettingsScreen : Behaviour
{
    /// <summary>The AUDIO page's index.</summary>
    public const int AudioPage = 0;

    /// <summary>The DISPLAY page's index.</summary>
    public const int DisplayPage = 1;

    /// <summary>The CONTROLS page's index.</summary>
    public const int ControlsPage = 2;

    private static readonly Color LitTab = Palette.Sky;

    /// <summary>The tab buttons, in page order.</summary>
    public List<Button> Tabs = [];

    /// <summary>The pages, in tab order.</summary>
    public List<Node> Pages = [];

    /// <summary>The button that closes the panel; Esc and the pad's Start press it first while the panel shows.</summary>
    public Button? Back;

    [NonSerialized]
    private bool _heldPlay;

    /// <summary>The page showing.</summary>
    public int Current { get; private set; }

    /// <summary>Shows page <paramref name="page"/> and lights its tab.</summary>
    public void ShowPage(int page)
    {
        Current = Math.Clamp(page, 0, Pages.Count - 1);
        for (int i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == Current);
            if (i < Tabs.Count && Tabs[i].TargetGraphic is { } face)
            {
                face.Color = i == Current ? LitTab : MenuKit.DarkInk;
            }
        }
    }

    /// <summary>Opens the panel at its AUDIO page; a fight running under it stands still until it closes.</summary>
    public void Open()
    {
        ShowPage(AudioPage);
        if (!Node.ActiveSelf && Node.World.Time.TimeScale > 0f && !PanelCtrl.HomeUp && ButtonManager.Instance is { } buttons)
        {
            buttons.ClickPauseGame();
            _heldPlay = true;
        }

        Node.SetActive(true);
    }

    /// <summary>Closes the panel, back to whatever it was opened over (play resumes if opening it stopped play).</summary>
    public void Close()
    {
        Node.SetActive(false);
        if (_heldPlay)
        {
            _heldPlay = false;
            ButtonManager.Instance?.ClickResumeGame();
        }
    }

    /// <summary>Opens a closed panel, closes an open one (the gear).</summary>
    public void Toggle()
    {
        if (Node.ActiveSelf)
        {
            Close();
        }
        else
        {
            Open();
        }
    }
}
