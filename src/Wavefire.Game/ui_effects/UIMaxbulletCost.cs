namespace Wavefire.Game;

/// <summary>The price of the selected gun's next upgrade, or MAX.</summary>
public class UIMaxbulletCost : UIperform
{
    /// <inheritdoc/>
    protected override void PreformText()
    {
        if (DataManager.Instance is { } store)
        {
            ShowCost(store.GetCost(store.CurrentGunName));
        }
    }
}
