using System.Collections;

namespace Wavefire.Game;

/// <summary>The small indicator that shows the icon of the gun in use.</summary>
public class UIChanceWepon : MyBehaviour
{
    /// <summary>The gun icons, in the gun controller's order.</summary>
    public List<Node> ListUIGun = [];

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        if (ListUIGun.Count > 0)
        {
            return;
        }

        foreach (Node icon in Node.Children)
        {
            ListUIGun.Add(icon);
        }
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        base.OnActivate();
        StartRoutine(ShowCurrentWp());
    }

    private IEnumerator ShowCurrentWp()
    {
        yield return Wait.Until(() => !string.IsNullOrEmpty(DataManager.Instance?.CurrentGunName));
        yield return Wait.Until(() => PlayerController.Instance?.gunCtrl != null);
        string current = DataManager.Instance!.CurrentGunName;
        List<Node> guns = PlayerController.Instance!.gunCtrl!.ListGuns;

        // More guns than icons leaves the extra guns without one.
        for (int i = 0; i < guns.Count && i < ListUIGun.Count; i++)
        {
            ListUIGun[i].SetActive(false);
            if (guns[i].Name == current)
            {
                ListUIGun[i].SetActive(true);
            }
        }
    }
}
