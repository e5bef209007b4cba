using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The reload slider on the gun's reload panel: the share of the reload left, and the reload button locked meanwhile.</summary>
public class ReloadSlider : BaseSlider
{
    /// <summary>The reload button, switched off while the panel shows.</summary>
    public Button? ReloadButton;

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (Slider != null && PlayerController.Instance?.GunCtrl?.Shooting is { Reloadtime: > 0 } gun)
        {
            Slider.Value = gun.reloadtimer / gun.Reloadtime;
        }
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        if (ReloadButton != null)
        {
            ReloadButton.Enabled = false;
        }
    }

    /// <inheritdoc/>
    protected override void OnDeactivate()
    {
        if (ReloadButton != null)
        {
            ReloadButton.Enabled = true;
        }
    }
}
