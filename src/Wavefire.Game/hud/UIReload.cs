using System.Globalization;

namespace Wavefire.Game;

/// <summary>The reload countdown: the seconds left of the current gun's reload, with two decimals.</summary>
public class UIReload : UIperform
{
    [NonSerialized]
    private readonly ShownTexts<float> _texts = new(static t => string.Format(CultureInfo.InvariantCulture, "{0:0.00}", t));

    [NonSerialized]
    private float _shownTimer = float.NaN;

    /// <inheritdoc/>
    protected override void PreformText()
    {
        if (Text != null && PlayerController.Instance?.GunCtrl?.Shooting is { } gun && gun.reloadtimer != _shownTimer)
        {
            _shownTimer = gun.reloadtimer;
            Text.Value = _texts.Of(_shownTimer);
        }
    }
}
