namespace Wavefire.Game;

/// <summary>Buys a gun, and selects it only when the purchase went through.</summary>
public class GunBuyButton : BuyButton
{
    /// <inheritdoc/>
    public override void Actbutton()
    {
        if (Buy() && ShopItem.ListedName(ButtonStatus) is { } name)
        {
            DataManager.Instance!.CurrentGunName = name;
        }

        base.Actbutton();
    }
}
