namespace Wavefire.Game;

/// <summary>The selected gun's upgrade level, as "Lv n".</summary>
public class UIUpReloadTimePerform : UIperform
{
    /// <inheritdoc/>
    protected override void PreformText()
    {
        if (DataManager.Instance is { } store)
        {
            ShowNumber("Lv ", store.GetUpgradenumberfromUGAD(store.CurrentGunName));
        }
    }
}
