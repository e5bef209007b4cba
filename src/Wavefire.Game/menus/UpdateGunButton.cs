namespace Wavefire.Game;

/// <summary>The weapon upgrade button: raises every gun's level, priced by the selected gun.</summary>
public class UpdateGunButton : UpdateButton
{
    /// <inheritdoc/>
    protected override void Upgrade()
    {
        if (DataManager.Instance is { } store && store.GetCost(store.CurrentGunName) > 0)
        {
            store.IcrMaxbullet();
        }
    }
}
