namespace Wavefire.Game;

/// <summary>The level number, as "Level n" (the stored counter starts two below the number shown).</summary>
public class UICrLevel : UIperform
{
    /// <inheritdoc/>
    protected override void PreformText()
    {
        if (DataManager.Instance is { } store)
        {
            ShowNumber("Level ", store.CurrentLevel + 2);
        }
    }
}
