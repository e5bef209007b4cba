namespace Wavefire.Game;

/// <summary>A gun item of the shop: its select control shows unless it is the gun in use.</summary>
public class GunButtonStatus : ButtonStatus
{
    /// <inheritdoc/>
    protected override void SlectMode()
    {
        if (DataManager.Instance is { } store)
        {
            ShowSelectUnless(store.CurrentGunName);
        }
    }
}
