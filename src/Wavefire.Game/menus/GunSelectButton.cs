/*
 * Stores the item's listed name as the current gun before running the base press.
 */
namespace Wavefire.Game;

/// <summary>Selects an owned gun.</summary>
public class GunSelectButton : SelectButton
{
    /// <inheritdoc/>
    public override void Actbutton()
    {
        // Without a name or store, only the base press runs.
        if (ShopItem.ListedName(ButtonStatus) is { } name && DataManager.Instance is { } store)
        {
            store.CurrentGunName = name;
        }

        base.Actbutton();
    }
}
