namespace Wavefire.Game;

/// <summary>A map item of the shop: its select control shows unless it is the map in use.</summary>
public class MapButtonStatus : ButtonStatus
{
    /// <inheritdoc/>
    protected override void SlectMode()
    {
        if (DataManager.Instance is { } store)
        {
            ShowSelectUnless(store.CurrentMap);
        }
    }
}
