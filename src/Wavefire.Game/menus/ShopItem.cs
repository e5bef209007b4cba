namespace Wavefire.Game;

/// <summary>What the buy and select buttons of a shop item share: finding their item and the listing rule.</summary>
internal static class ShopItem
{
    /// <summary>The first item on <paramref name="button"/>'s node or above it; logs when there is none.</summary>
    public static ButtonStatus? Find(Behaviour button)
    {
        ButtonStatus? item = button.Node.GetComponentInParent<ButtonStatus>();
        if (item == null)
        {
            button.World.Log.Warning(button.Node + "dont have Mapbuttonstatus");
        }

        return item;
    }

    /// <summary>The name a press on <paramref name="item"/> may write: its select node's name when the hub lists an item button by that name, else null.</summary>
    public static string? ListedName(ButtonStatus? item)
    {
        if (item?.Select is not { } select || ButtonManager.Instance is not { } hub)
        {
            return null;
        }

        foreach (Node listed in hub.ListSelectButton)
        {
            if (listed.Name == select.Name)
            {
                return select.Name;
            }
        }

        return null;
    }

    /// <summary>Shows the selected model and gun and starts, on <paramref name="host"/>, the refresh of <paramref name="item"/>.</summary>
    public static void ShowAndRefresh(Behaviour host, ButtonStatus? item)
    {
        ModelManager.Instance?.ActiveModel();
        GunCtrl.Instance?.ActiveGun();
        if (item != null)
        {
            host.StartRoutine(item.Perform());
        }
    }
}
