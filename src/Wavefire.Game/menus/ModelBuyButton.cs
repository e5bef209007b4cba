namespace Wavefire.Game;

/// <summary>Buys a model, and selects it only when the purchase went through.</summary>
public class ModelBuyButton : BuyButton
{
    /// <inheritdoc/>
    public override void Actbutton()
    {
        if (Buy() && ShopItem.ListedName(ButtonStatus) is { } name)
        {
            DataManager.Instance!.CurrentModelName = name;
        }

        base.Actbutton();
    }
}
