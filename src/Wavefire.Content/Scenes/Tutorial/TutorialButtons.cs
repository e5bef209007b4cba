using Wavefire.Game;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>The menu buttons the tutorial controls, by name, and the set each lesson step shows.</summary>
/// <remarks>The buttons belong to the menus; these are the names the tutorial looks them up by.</remarks>
public static class TutorialButtons
{
    /// <summary>Every button the tutorial may hide.</summary>
    public static readonly string[] All =
    [
        "PlayButton", "FreeCoinsButton", "UpgradeButton", "UpgradeHpButton", "UpgradeCoinButton", "UpgradeGunButton", "ShopButton", "GunShopButton",
        "ModelShopButton", "MapShopButton", "DailyRewardButton", "ShieldButton", "ReloadButton", "PauseButton",
    ];

    /// <summary>The sets by index: walking, shooting, the health upgrade, play, the shield, the gun shop.</summary>
    /// <remarks>A set holds the menu entry that leads to its button too: the upgrade and shop entries open the panels the taught buttons sit on.</remarks>
    public static readonly string[][] Sets =
    [
        [],
        ["ReloadButton"],
        ["UpgradeButton", "UpgradeHpButton"],
        ["PlayButton"],
        ["ShieldButton", "ReloadButton"],
        ["ShopButton", "GunShopButton"],
    ];

    /// <summary>Fills the display's button lists with the buttons under <paramref name="root"/>; a name not found is left out.</summary>
    public static void Wire(TutorialUI ui, Node root)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ui.Allbutton.Clear();
        ui.ListActivebutton.Clear();
        foreach (string name in All)
        {
            if (root.FindInDescendants(name) is { } button)
            {
                ui.Allbutton.Add(button);
            }
        }

        foreach (string[] set in Sets)
        {
            var trans = new Trans();
            foreach (string name in set)
            {
                if (root.FindInDescendants(name) is { } button)
                {
                    trans.List.Add(button);
                }
            }

            ui.ListActivebutton.Add(trans);
        }
    }
}
