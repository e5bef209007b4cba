using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>The settings panel with the music and effect volume sliders, opened by a gear button.</summary>
public sealed class SettingsPanel
{
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 TopLeft = new(0, 1);

    private SettingsPanel(Node canvas, Slider music, Slider effects)
    {
        Canvas = canvas;
        Music = music;
        Effects = effects;
    }

    /// <summary>The screen canvas the panel lives on.</summary>
    public Node Canvas { get; }

    /// <summary>The music volume slider.</summary>
    public Slider Music { get; }

    /// <summary>The effect volume slider.</summary>
    public Slider Effects { get; }

    /// <summary>Builds the gear button and the (hidden) panel on <paramref name="canvas"/>.</summary>
    public static SettingsPanel Build(Node canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);

        RectTransform panel = UiKit.Element(canvas, "SettingPanel", TopRight, TopRight, new Vector2(-40, -150), new Vector2(520, 250));
        UiKit.Paint(panel, Palette.Panel, ImageShape.RoundedRectangle, catchesPointer: true).Roundness = 0.25f;
        UiKit.Label(UiKit.Element(panel.Node, "Title", TopLeft, TopLeft, new Vector2(30, -16), new Vector2(460, 56)), "Settings", 40, Palette.Ink, TextAnchor.MiddleLeft);
        Slider music = VolumeRow(panel.Node, "Music", "Music", -92, Palette.Sky);
        Slider effects = VolumeRow(panel.Node, "Sound", "Sound effects", -172, Palette.Gold);

        // The sliders apply at once and keep the setting, as the volume handlers do.
        music.OnValueChanged.AddListener(_ =>
        {
            SoundManager.Instance?.SettingMusicVolume();
            Lsmanager.Instance?.SaveGame();
        });
        effects.OnValueChanged.AddListener(_ =>
        {
            SoundManager.Instance?.SettingSoundEffectVolume();
            Lsmanager.Instance?.SaveGame();
        });
        panel.Node.SetActive(false);

        RectTransform gear = UiKit.Element(canvas, "SettingButton", TopRight, TopRight, new Vector2(-40, -40), new Vector2(96, 96));
        Image face = UiKit.Paint(gear, Palette.Panel, ImageShape.RoundedRectangle, catchesPointer: true);
        face.Roundness = 0.5f;
        Image icon = UiKit.Paint(UiKit.Element(gear.Node, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56)), Palette.Ink);
        icon.Icon = "gear";
        Button button = gear.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(() => panel.Node.SetActive(!panel.Node.ActiveSelf));

        return new SettingsPanel(canvas, music, effects);
    }

    private static Slider VolumeRow(Node panel, string name, string caption, float y, Color accent)
    {
        UiKit.Label(UiKit.Element(panel, name + "Label", TopLeft, TopLeft, new Vector2(30, y), new Vector2(200, 50)), caption, 30, Palette.Muted, TextAnchor.MiddleLeft);
        Slider slider = UiKit.Slider(panel, name, TopLeft, new Vector2(0, 0.5f), new Vector2(240, y - 25), new Vector2(250, 24), accent);
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return slider;
    }
}
