using Wavefire.Content.Kit;
using Wavefire.Content.Scenes.Menus;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>The settings screen: AUDIO, DISPLAY and CONTROLS pages behind tabs, opened by the gear and from the pause panel.</summary>
/// <remarks>
/// The music and effect volumes are the game's own and are kept with its progress; the rest are the player's
/// preferences, which the program applies and remembers. Every control is a button or sits between two, so the
/// pad's focus ring reaches all of them.
/// </remarks>
public sealed class SettingsPanel
{
    /// <summary>The panel's name.</summary>
    public const string Name = "SettingPanel";

    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 PageSize = new(1160, 540);
    private static readonly Vector2 ControlsSize = new(1300, 680);

    private SettingsPanel(Node canvas, SettingsScreen screen, Slider music, Slider effects)
    {
        Canvas = canvas;
        Screen = screen;
        Music = music;
        Effects = effects;
    }

    /// <summary>The screen canvas the panel lives on.</summary>
    public Node Canvas { get; }

    /// <summary>The panel's tabs, pages and back button.</summary>
    public SettingsScreen Screen { get; }

    /// <summary>The music volume slider.</summary>
    public Slider Music { get; }

    /// <summary>The effect volume slider.</summary>
    public Slider Effects { get; }

    /// <summary>The CONTROLS page: an empty rect of the page area, for the key and button bindings.</summary>
    public Node ControlsPage => Screen.Pages[SettingsScreen.ControlsPage];

    /// <summary>Builds the gear button and the (hidden) panel on <paramref name="canvas"/>.</summary>
    public static SettingsPanel Build(Node canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);

        RectTransform panel = MenuKit.Panel(canvas, Name);
        MenuKit.Dim(panel.Node, new Color(0.02f, 0.03f, 0.06f, 0.72f));
        // As tall as the window allows above the banner's strip: the controls page lists every action.
        RectTransform card = MenuKit.Card(panel.Node, new Vector2(1400, 970), MenuKit.CardColor, new Vector2(0, 50));
        MenuKit.Title(card.Node, "Title", "SETTINGS", 60, Palette.Ink, -16, new Vector2(700, 80));
        SettingsScreen screen = panel.Node.AddComponent<SettingsScreen>();

        var top = new Vector2(0.5f, 1f);
        screen.Tabs.Add(MenuKit.Chunky(card.Node, "AudioTab", top, new Vector2(-360, -140), new Vector2(330, 80), MenuKit.DarkInk, "AUDIO", null, 40));
        screen.Tabs.Add(MenuKit.Chunky(card.Node, "DisplayTab", top, new Vector2(0, -140), new Vector2(330, 80), MenuKit.DarkInk, "DISPLAY", null, 40));
        screen.Tabs.Add(MenuKit.Chunky(card.Node, "ControlsTab", top, new Vector2(360, -140), new Vector2(330, 80), MenuKit.DarkInk, "CONTROLS", null, 40));

        Node audio = Page(card.Node, "AudioPage");
        (Slider music, Slider effects) = SettingsPages.Audio(audio);
        Node display = Page(card.Node, "DisplayPage");
        SettingsPages.Display(display);
        Node controls = UiKit.Element(card.Node, "ControlsPage", MenuKit.Centre, MenuKit.Centre, new Vector2(0, -40), ControlsSize).Node;
        Scenes.ControlsPage.Build(controls);
        screen.Pages.AddRange([audio, display, controls]);

        screen.Back = MenuKit.Chunky(card.Node, "BackButton", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(360, 84), Palette.Sky, "BACK", null, 40);
        Button close = MenuKit.Round(card.Node, "CloseButton", TopRight, new Vector2(-70, -70), 84, Palette.Ember, "cross");
        close.OnClick.AddListener(screen.Close);
        for (int i = 0; i < screen.Tabs.Count; i++)
        {
            int page = i;
            screen.Tabs[i].OnClick.AddListener(() => screen.ShowPage(page));
        }

        screen.Back.OnClick.AddListener(screen.Close);
        screen.ShowPage(SettingsScreen.AudioPage);

        RectTransform gear = UiKit.Element(canvas, "SettingButton", TopRight, TopRight, new Vector2(-40, -40), new Vector2(96, 96));
        Image face = UiKit.Paint(gear, Palette.Panel, ImageShape.RoundedRectangle, catchesPointer: true);
        face.Roundness = 0.5f;
        Image icon = UiKit.Paint(UiKit.Element(gear.Node, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56)), Palette.Ink);
        icon.Icon = "gear";
        Button button = gear.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(screen.Toggle);

        return new SettingsPanel(canvas, screen, music, effects);
    }

    private static Node Page(Node card, string name) =>
        UiKit.Element(card, name, MenuKit.Centre, MenuKit.Centre, new Vector2(0, -60), PageSize).Node;
}
