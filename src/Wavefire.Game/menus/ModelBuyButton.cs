namespace Wavefire.Game;

/// <summary>Buys a model and selects it; the short-of-coins cover keeps a press from happening without enough coins.</summary>
public class ModelBuyButton : BuyButton
{
    /// <inheritdoc/>
    public override void Actbutton()
    {
        Buy();
        if (ShopItem.ListedName(ButtonStatus) is { } name && DataManager.Instance is { } store)
        {
            store.CurrentModelName = name;
        }

        base.Actbutton();
    }
}
