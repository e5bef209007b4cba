namespace Wavefire.Game;

/// <summary>The health upgrade level, as "Lv n".</summary>
public class UIUpHeathPerform : UIperform
{
    /// <inheritdoc/>
    protected override void PreformText()
    {
        if (DataManager.Instance is { } store)
        {
            ShowNumber("Lv ", store.GetUpgradenumberfromUGAD("Hp"));
        }
    }
}
