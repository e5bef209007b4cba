using Wavefire.Content.Scenes.Coins;
using Wavefire.Content.Scenes.Menus;
using Wavefire.Content.Scenes.Shop;
using Wavefire.Content.Scenes.Tutorial;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>Connects the gameplay scene's parts, each built on its own: the panels, the menu entries, the shop, the rewards, the in-play buttons and the tutorial.</summary>
public static class GameplayWiring
{
    /// <summary>Wires the parts together; <paramref name="canvas"/> holds every button the tutorial controls.</summary>
    public static void Wire(Node canvas, Node player, MenuScreens menus, CoinRewards coins, ShopPanel shop, TutorialContent tutorial, MainGameGate gate)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(menus);
        ArgumentNullException.ThrowIfNull(coins);
        ArgumentNullException.ThrowIfNull(shop);
        ArgumentNullException.ThrowIfNull(tutorial);

        // The shop and the tutorial's panel sit outside the panel root, whose first child stays the home panel.
        menus.Panels.ListPanels.Add(shop.Root);
        menus.Panels.ListPanels.Add(tutorial.Panel);

        MainMenu(menus.MainMenu, shop, gate);
        Hud.LevelSign(player, menus.MainMenu.Node);
        Shop(shop, menus.Buttons);
        Rewards(menus, coins);
        ReloadLock(player, menus.Reload);

        // The hints speak over every panel, the shop included.
        tutorial.Panel.SetSiblingIndex(canvas.ChildCount - 1);
        tutorial.WireButtons(canvas);
        tutorial.WireShop(shop.Guns.Node, shop.Guns);
    }

    private static void MainMenu(MainMenuPanel home, ShopPanel shop, MainGameGate gate)
    {
        home.Play.OnClick.AddListener(gate.Play);
        home.Shop.OnClick.AddListener(() =>
        {
            PanelCtrl.Instance?.HirePanel(MainMenuPanel.Name);
            ButtonManager.Instance?.Showpanel(ShopPanel.PanelName);
        });
    }

    /// <summary>The shop's items become the button hub's item buttons, each with its lock button; the in-play layer hides while the shop shows.</summary>
    private static void Shop(ShopPanel shop, ButtonManager hub)
    {
        shop.Root.AddComponent<HideOnShow>().PanelName = GameplayPanelButtons.PanelName;
        foreach (Node item in shop.Items)
        {
            hub.ListSelectButton.Add(item);
            if (item.GetComponent<ButtonStatus>()?.Lock is { } lockNode)
            {
                lockNode.AddComponent<LockButton>();
            }
        }
    }

    /// <summary>The coin counter lands every reward; the win panel counts its level's reward in, and the daily card pays through the same fly-in.</summary>
    /// <remarks>
    /// The pool's amount starts at the daily reward, so the daily card reads +100 before it is claimed;
    /// a level sets its own amount when it begins.
    /// </remarks>
    private static void Rewards(MenuScreens menus, CoinRewards coins)
    {
        coins.Pool.CurrentNumberofCoins = ButtonManager.DailyReward;
        CoinRewardDisplay.Build(menus.WinReward, coins.Counter.Icon);

        Node display = menus.Daily.Display;
        SpawnCoinUIindaily daily = display.AddComponent<SpawnCoinUIindaily>();
        daily.CoinStart = display.Find("Coin");
        daily.CoinEnd = coins.Counter.Icon;
        daily.CoinText = display.Find("Amount")?.GetComponent<Text>();
        menus.Daily.Claim.Node.AddComponent<ClaimButton>().Display = daily;
    }

    private static void ReloadLock(Node player, Button reload)
    {
        if (player.GetComponentInChildren<ReloadSlider>(includeInactive: true) is { } slider)
        {
            slider.ReloadButton = reload;
        }
    }
}
