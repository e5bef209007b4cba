namespace Wavefire.Game;

/// <summary>The price of the next coin-earnings upgrade, or MAX.</summary>
public class UICoinCost : UIperform
{
    /// <inheritdoc/>
    protected override void PreformText()
    {
        if (DataManager.Instance is { } store)
        {
            ShowCost(store.GetCost("Coin"));
        }
    }
}
