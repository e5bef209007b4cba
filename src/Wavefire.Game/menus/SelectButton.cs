namespace Wavefire.Game;

/// <summary>A shop item's select control.</summary>
public class SelectButton : ButtonBase
{
    /// <summary>The item this control selects.</summary>
    public ButtonStatus? ButtonStatus;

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
}
