namespace Wavefire.Game;

/// <summary>The price of the next health upgrade, or MAX.</summary>
public class UIHeathCost : UIperform
{
    /// <inheritdoc/>
    protected override void PreformText()
    {
        if (DataManager.Instance is { } store)
        {
            ShowCost(store.GetCost("Hp"));
        }
    }
}
