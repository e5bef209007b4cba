namespace Wavefire.Game;

/// <summary>A shop item's buy control, with its short-of-coins cover.</summary>
/// <remarks>The cover follows the balance while the control shows: a purchase elsewhere in the shop must cover what is no longer affordable.</remarks>
public class BuyButton : ButtonBase
{
    /// <summary>The cover shown while the balance is below the price.</summary>
    public Node? CantBuybutton;

    /// <summary>The item this control buys.</summary>
    public ButtonStatus? ButtonStatus;

    [NonSerialized]
    private int? _coinsCovered;

    /// <summary>Shows the cover exactly while the balance is below the item's price.</summary>
    public void ShowCantBuybutton()
    {
        if (DataManager.Instance is not { } store || ButtonStatus?.Lock is not { } lockButton)
        {
            return;
        }

        foreach (DataManager.ShopData record in store.ListShopData)
        {
            if (record.Name == lockButton.Name)
            {
                CantBuybutton?.SetActive(store.Coin < record.Cost);
            }
        }

        _coinsCovered = store.Coin;
    }

    /// <summary>The press: tap sound and save, the selected model and gun shown, the item refreshed.</summary>
    public override void Actbutton()
    {
        base.Actbutton();
        ShopItem.ShowAndRefresh(this, ButtonStatus);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        ButtonStatus ??= ShopItem.Find(this);
    }

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (DataManager.Instance is { } store && store.Coin != _coinsCovered)
        {
            ShowCantBuybutton();
        }
    }

    /// <summary>Pays for the item through the progress store; true when its lock button is gone (the purchase went through).</summary>
    protected bool Buy()
    {
        if (DataManager.Instance is not { } store || ButtonStatus?.Lock is not { } lockButton)
        {
            return false;
        }

        store.Unlock(lockButton);
        return !lockButton.ActiveSelf;
    }
}
