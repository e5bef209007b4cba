using System.Collections;

namespace Wavefire.Game;

public partial class ButtonManager
{
    /// <summary>Buys the item whose lock button was chosen last, then shows and keeps the selection.</summary>
    /// <remarks>The selection follows the chosen button's name whether or not the purchase went through.</remarks>
    public void ClickBuy()
    {
        Buttonsound();
        if (Currentbutton != null)
        {
            DataManager.Instance?.Unlock(Currentbutton);
        }

        StartRoutine(Load());
        ModelManager.Instance?.ActiveModel();
        GunCtrl.Instance?.ActiveGun();
        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Copies the chosen button's name into the selected model and gun once a button other than the first lock is chosen.</summary>
    private IEnumerator Load()
    {
        yield return Wait.Until(() => DataManager.Instance != null);
        yield return Wait.Until(() => Listlockbutton.Count == 0 || (Currentbutton != null && Currentbutton != Listlockbutton[0]));
        if (DataManager.Instance is { } store && Currentbutton != null)
        {
            SelectByName(store, Currentbutton.Name);
        }

        Lsmanager.Instance?.SaveGame();
    }

    private static void SelectByName(DataManager store, string chosen)
    {
        if (ModelManager.Instance is { } models)
        {
            foreach (Node model in models.ListModel)
            {
                if (model.Name == chosen)
                {
                    store.CurrentModelName = chosen;
                }
            }
        }

        if (GunCtrl.Instance is { } guns)
        {
            foreach (Node gun in guns.ListGuns)
            {
                if (gun.Name == chosen)
                {
                    store.CurrentGunName = chosen;
                }
            }
        }
    }
}
