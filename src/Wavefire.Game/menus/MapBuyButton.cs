namespace Wavefire.Game;

/// <summary>Buys a map, selects it and reloads the scene on it; the short-of-coins cover keeps a press from happening without enough coins.</summary>
public class MapBuyButton : BuyButton
{
    /// <inheritdoc/>
    public override void Actbutton()
    {
        Buy();
        if (ShopItem.ListedName(ButtonStatus) is { } name && DataManager.Instance is { } store)
        {
            store.CurrentMap = name;
        }

        base.Actbutton();
        ShopItem.ReloadForMap(this);
    }
}
