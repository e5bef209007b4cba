namespace Wavefire.Game;

/// <summary>Selects an owned map and reloads the scene, whose map manager then loads it.</summary>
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
        ScenesManager.Reload(World);
    }
}
