namespace Wavefire.Game;

/// <summary>Selects an owned map and reloads the scene on it.</summary>
public class MapSelectButton : SelectButton
{
    /// <inheritdoc/>
    public override void Actbutton()
    {
        if (ShopItem.ListedName(ButtonStatus) is { } name && DataManager.Instance is { } store)
        {
            store.CurrentMap = name;
        }

        base.Actbutton();
        ShopItem.ReloadForMap(this);
    }
}
