using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>Keeps one settings row's value label (and its slider, if any) in step with the setting, however it changed.</summary>
/// <remarks>The label is rewritten only when the watched number changes, so an open panel makes no text each frame.</remarks>
public sealed class SettingReadout : Behaviour
{
    /// <summary>The label showing the value.</summary>
    public Text? Label;

    /// <summary>A number that changes whenever the shown value does.</summary>
    public Func<float>? Watch;

    /// <summary>The value as the label shows it.</summary>
    public Func<string>? Format;

    /// <summary>A slider moved to the watched number without telling its listeners; null when the row has none.</summary>
    public Slider? Follow;

    [NonSerialized]
    private float _shown = float.NaN;

    /// <inheritdoc/>
    protected override void OnActivate() => Refresh(force: true);

    /// <inheritdoc/>
    protected override void OnFrame() => Refresh(force: false);

    private void Refresh(bool force)
    {
        if (Watch == null || Format == null || Label == null)
        {
            return;
        }

        float value = Watch();
        if (!force && value == _shown)
        {
            return;
        }

        _shown = value;
        Label.Value = Format();
        if (Follow != null && Follow.Value != value)
        {
            Follow.SetValueWithoutNotify(value);
        }
    }
}
