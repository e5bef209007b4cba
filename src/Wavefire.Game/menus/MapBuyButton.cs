namespace Wavefire.Game;

/// <summary>Buys a map, and only when the purchase went through selects it and reloads the scene on it.</summary>
public class MapBuyButton : BuyButton
{
    /// <inheritdoc/>
    public override void Actbutton()
    {
        bool bought = Buy();
        if (bought && ShopItem.ListedName(ButtonStatus) is { } name)
        {
            DataManager.Instance!.CurrentMap = name;
        }

        base.Actbutton();
        if (bought)
        {
            ScenesManager.Reload(World);
        }
    }
}
