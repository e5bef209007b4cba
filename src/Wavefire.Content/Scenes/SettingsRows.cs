using Wavefire.Content.Kit;
using Wavefire.Content.Scenes.Menus;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>The rows of the settings pages: a caption on the left, and on the right a value between a "less" and a "more" button.</summary>
public static class SettingsRows
{
    /// <summary>The height of one row in canvas units.</summary>
    public const float Height = 76f;

    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 StepSize = new(96, 72);
    private const float CaptionWidth = 440f;
    private const float ControlLeft = 520f;
    private const float ValueWidth = 420f;

    /// <summary>A row <paramref name="index"/> rows from the page's top, named <paramref name="name"/>: a caption, "&lt;", the value, "&gt;".</summary>
    public static (Button Less, Button More, Text Value) Stepper(Node page, string name, int index, string caption, Action less, Action more)
    {
        Node row = Row(page, name, index, caption);
        Button lessButton = Step(row, "Less", "<", ControlLeft);
        Text value = UiKit.Label(UiKit.Element(row, "Value", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(ControlLeft + StepSize.X + 12, 0), new Vector2(ValueWidth, StepSize.Y)), string.Empty, 38, Palette.Ink);
        Button moreButton = Step(row, "More", ">", ControlLeft + StepSize.X + 24 + ValueWidth);
        lessButton.OnClick.AddListener(() => less());
        moreButton.OnClick.AddListener(() => more());
        return (lessButton, moreButton, value);
    }

    /// <summary>A row with a slider from 0 to 1 between the buttons, which step it by a tenth, and its value in per cent after the caption.</summary>
    public static (Slider Slider, Text Value) Volume(Node page, string name, int index, string caption, Color accent)
    {
        Node row = Row(page, name, index, caption);
        Slider slider = UiKit.Slider(row, "Slider", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(ControlLeft + StepSize.X + 40, 0), new Vector2(ValueWidth - 56, 26), accent);
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        Button less = Step(row, "Less", "<", ControlLeft);
        Button more = Step(row, "More", ">", ControlLeft + StepSize.X + 24 + ValueWidth);
        less.OnClick.AddListener(() => slider.Value = MathF.Round(Math.Max(0f, slider.Value - 0.1f), 2));
        more.OnClick.AddListener(() => slider.Value = MathF.Round(Math.Min(1f, slider.Value + 0.1f), 2));
        Text value = UiKit.Label(UiKit.Element(row, "Value", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(ControlLeft - 170, 0), new Vector2(140, StepSize.Y)), string.Empty, 36, Palette.Ink, TextAnchor.MiddleRight);
        return (slider, value);
    }

    /// <summary>Ties <paramref name="value"/> to a setting: rewritten from <paramref name="format"/> whenever <paramref name="watch"/> changes.</summary>
    public static SettingReadout Show(Text value, Func<float> watch, Func<string> format, Slider? follow = null)
    {
        ArgumentNullException.ThrowIfNull(value);
        SettingReadout readout = value.Node.AddComponent<SettingReadout>();
        readout.Label = value;
        readout.Watch = watch;
        readout.Format = format;
        readout.Follow = follow;
        return readout;
    }

    private static Node Row(Node page, string name, int index, string caption)
    {
        RectTransform row = UiKit.Element(page, name, TopLeft, TopLeft, new Vector2(0, -index * Height), new Vector2(1160, Height));
        UiKit.Label(UiKit.Element(row.Node, "Caption", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(CaptionWidth, Height)), caption, 36, Palette.Muted, TextAnchor.MiddleLeft);
        return row.Node;
    }

    private static Button Step(Node row, string name, string glyph, float left) =>
        MenuKit.Chunky(row, name, new Vector2(0, 0.5f), new Vector2(left + (StepSize.X / 2), 0), StepSize, MenuKit.DarkInk, glyph, null, 44);
}
