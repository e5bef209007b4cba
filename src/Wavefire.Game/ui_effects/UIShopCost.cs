namespace Wavefire.Game;

/// <summary>The price of the shop item whose button was selected last.</summary>
/// <remarks>With no selection, or none of that name in the shop records, the label keeps what it showed.</remarks>
public class UIShopCost : UIperform
{
    /// <inheritdoc/>
    protected override void PreformText()
    {
        if (ButtonManager.Instance?.Currentbutton is not { } selected || DataManager.Instance is not { } store)
        {
            return;
        }

        // Several records of one name: the last one is the price shown.
        DataManager.ShopData? match = null;
        foreach (DataManager.ShopData record in store.ListShopData)
        {
            if (record.Name == selected.Name)
            {
                match = record;
            }
        }

        if (match != null)
        {
            ShowNumber(string.Empty, match.Cost);
        }
    }
}
