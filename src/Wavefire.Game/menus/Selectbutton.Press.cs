namespace Wavefire.Game;

/// <summary>Selects the model or gun named like the button hub's chosen button.</summary>
/// <remarks>The file name differs from SelectButton.cs by more than letter case, so checkouts on case-blind file systems keep both.</remarks>
public partial class Selectbutton : ButtonBase
{
    /// <summary>The press: the chosen item's name becomes the model or gun in use, both are shown, then tap sound and save.</summary>
    public override void Actbutton()
    {
        if (ButtonManager.Instance?.Currentbutton is { } chosen && DataManager.Instance is { } store)
        {
            if (ModelManager.Instance is { } models && models.ListModel.Exists(m => m.Name == chosen.Name))
            {
                store.CurrentModelName = chosen.Name;
            }

            if (GunCtrl.Instance is { } guns && guns.ListGuns.Exists(g => g.Name == chosen.Name))
            {
                store.CurrentGunName = chosen.Name;
            }
        }

        ModelManager.Instance?.ActiveModel();
        GunCtrl.Instance?.ActiveGun();
        base.Actbutton();
    }
}
