namespace Wavefire.Game;

/// <summary>A model item of the shop: its select control shows unless it is the model in use.</summary>
public class ModelButtonStatus : ButtonStatus
{
    /// <inheritdoc/>
    protected override void SlectMode()
    {
        if (DataManager.Instance is { } store)
        {
            ShowSelectUnless(store.CurrentModelName);
        }
    }
}
