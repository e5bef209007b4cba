/*
 * Stores the item's listed name as the current model, then runs the shared select press.
 */
namespace Wavefire.Game;

/// <summary>Selects an owned character model.</summary>
public class ModelSelectButton : SelectButton
{
    /// <inheritdoc/>
    public override void Actbutton()
    {
        if (ShopItem.ListedName(ButtonStatus) is { } name && DataManager.Instance is { } store)
        {
            store.CurrentModelName = name;
        }

        // Runs even when no name was stored.
        base.Actbutton();
    }
}
