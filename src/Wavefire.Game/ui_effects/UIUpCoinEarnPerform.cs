namespace Wavefire.Game;

/// <summary>The coin-earnings upgrade level, as "Lv n".</summary>
public class UIUpCoinEarnPerform : UIperform
{
    /// <inheritdoc/>
    protected override void PreformText()
    {
        if (DataManager.Instance is { } store)
        {
            ShowNumber("Lv ", store.GetUpgradenumberfromUGAD("Coin"));
        }
    }
}
