/*
 * Plays the game's menus and panels for the automatic player, one decision per call. AnswerScreens
 * first settles scene changes and pending purchases, then hands over to the handler of the first
 * panel found up. Handlers press buttons through _hands, record income in Ledger and take finished
 * errands off the queue. Since a panel stays up for many frames, flags such as _winCounted and
 * _deathCounted make sure one showing is counted once.
 */
using System.Globalization;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Autoplay;

public sealed partial class AutoPlayer
{
    // A press the game did not answer within this many frames failed (covered, short of coins).
    private const int ConfirmFrames = 30;

    // How long a lesson's menu is looked at before its button is pressed: its hint comes up meanwhile.
    private const float LessonMenuSeconds = 2.5f;

    /// <summary>
    /// Tried in this order, so the upgrade lesson comes before play, and the shop is pressed only
    /// when neither of the others can be.
    /// </summary>
    private static readonly string[] TutorialMenuButtons = ["UpgradeButton", "PlayButton", "ShopButton"];
    private static readonly string[] ShopPages = ["ShopGunPannel", "ShopModelPannel", "ShopMapPannel"];

    private (int Coins, string What)? _videoFor;
    /// <summary>
    /// Starts below any real load count, so the first call runs the resets.
    /// </summary>
    private int _sceneLoads = -1;
    private bool _revived;
    private bool _winCounted;
    private bool _deathCounted;
    private bool _earning;
    private bool _upgradedHere;
    private bool _tookTutorialGun;
    private Purchase? _pending;
    private Node? _bought;
    private float _boughtAt;
    private int _pagesTurned;
    /// <summary>
    /// Scene load count noted for a map purchase, or -1 when none is under way.
    /// </summary>
    private int _mapLoadsAt = -1;

    private bool InTutorial => _eyes.PanelUp("TutorialPanel");

    private static int Coins => DataManager.Instance?.Coin ?? 0;

    /// <summary>Answers whatever panel is up; true when it did (or is waiting on one), so the arena is left alone.</summary>
    private bool AnswerScreens()
    {
        // Must run before ConfirmPurchase: a new scene drops the pending purchase, whose node
        // belongs to the scene before.
        NewSceneResets();
        ConfirmPurchase();
        if (_eyes.PanelUp("Winpannel"))
        {
            return OnWin();
        }

        _winCounted = false;
        if (_eyes.PanelUp("RevisePannel"))
        {
            return OnRevise();
        }

        if (_eyes.PanelUp("GameOverPanel"))
        {
            return OnGameOver();
        }

        // Reached only with the win, revive and game-over panels all down. Going from game over to
        // the revive panel and back therefore still counts as one death.
        _deathCounted = false;
        if (_eyes.PanelUp("DailyRewardpannel"))
        {
            return OnDaily();
        }

        if (_eyes.PanelUp("PausePannel"))
        {
            return PressOrWait("ResumeButton");
        }

        if (_eyes.PanelUp("UpgradePannel"))
        {
            return OnUpgrade();
        }

        if (_eyes.PanelUp("ShopPannel"))
        {
            return OnShop();
        }

        return _eyes.PanelUp("MainMenuPannel") && OnMenu();
    }

    /// <summary>
    /// Forgets what belonged to the previous scene, once per change of the load count. A pending
    /// map purchase is booked before _pending is cleared, or its price would be lost.
    /// </summary>
    private void NewSceneResets()
    {
        if (_world.Scenes.LoadCount == _sceneLoads)
        {
            return;
        }

        _sceneLoads = _world.Scenes.LoadCount;
        _takenCoins.Clear();

        // The arena reloading onto a map just paid for is the sign that the purchase went through.
        if (_pending is { } map && _mapLoadsAt >= 0)
        {
            Ledger.Purchase(map.Price, map.What);
        }

        _pending = null;
        _bought = null;
        ResetPaging();
        _upgradedHere = false;
        _tookTutorialGun = false;
        // Finish is not needed here, as _bought and the paging were reset just above.
        if (_mapLoadsAt >= 0 && _sceneLoads > _mapLoadsAt && Current == Errand.BuyMap)
        {
            _errands.Dequeue();
            _mapLoadsAt = -1;
        }
    }

    /// <summary>
    /// Returns true whether or not the press lands, so the arena stays untouched and the button is
    /// tried again on the next call.
    /// </summary>
    private bool PressOrWait(string name)
    {
        _hands.Press(_eyes.Pressable(name));
        return true;
    }

    /// <summary>
    /// Books the level's coins the first time the panel is seen, then keeps pressing on. Clearing
    /// _revived allows a revive in the next level; tutorial wins earn a reward entry but do not
    /// count as levels won.
    /// </summary>
    private bool OnWin()
    {
        if (!_winCounted)
        {
            _winCounted = true;
            _revived = false;
            Ledger.Reward((int)(CoinUISpawner.Instance?.CurrentNumberofCoins ?? 0), InTutorial ? "tutorial level" : "level");
            if (!InTutorial)
            {
                LevelsWon++;
                Finish(Errand.WinLevel);
            }
        }

        return PressOrWait("NextButton");
    }

    private bool OnGameOver()
    {
        if (!_deathCounted)
        {
            _deathCounted = true;
            Deaths++;
        }

        return PressOrWait(_revived ? "ReplayButton" : "ReviveButton");
    }

    /// <summary>
    /// Takes one revive by video, then gives up. _videoFor is cleared because this video pays with
    /// a life, not coins.
    /// </summary>
    private bool OnRevise()
    {
        if (!_revived && _eyes.Pressable("WatchButton") is { } watch && _hands.Press(watch))
        {
            _revived = true;
            Revives++;
            _videoFor = null;
            return true;
        }

        return PressOrWait("GiveUpButton");
    }

    /// <summary>
    /// Books the gift only when the press lands, with the first number found in the panel's labels
    /// as its amount.
    /// </summary>
    private bool OnDaily()
    {
        if (_eyes.Pressable("ClaimButton") is { } claim && _hands.Press(claim))
        {
            Ledger.Reward(NumberIn(_world.FindByName("DailyRewardpannel")), "daily gift");
            Finish(Errand.ClaimDaily);
        }

        return true;
    }

    /// <summary>Buys one health upgrade when the tutorial or an errand wants one and the coins suffice, then closes the panel.</summary>
    private bool OnUpgrade()
    {
        bool wanted = InTutorial ? !_upgradedHere : Current == Errand.BuyUpgrade;
        // Neither presses again nor closes the panel until ConfirmPurchase sees the label change
        // or runs out of frames; a second press could buy twice.
        if (_pending != null)
        {
            return true;
        }

        if (wanted && _eyes.Pressable("UpgradeHpButton") is { } upgrade)
        {
            // Read before pressing, since a successful purchase changes the label.
            int price = NumberIn(upgrade.Node);
            if (price <= Coins)
            {
                if (_hands.Press(upgrade))
                {
                    _pending = new Purchase(upgrade.Node, price, "health upgrade", Eyes.LabelOf(upgrade.Node), 0);
                }

                return true;
            }

            // Too few coins, say 250 for a price of 300: the panel is closed and OnMenu goes for
            // free coins instead, outside the tutorial.
            _earning = true;
        }

        return PressOrWait("CloseButton");
    }

    private bool OnMenu()
    {
        if (InTutorial)
        {
            // A new player waits on a lesson's menu for its hint before pressing.
            if (_screenAge < LessonMenuSeconds)
            {
                return true;
            }

            foreach (string name in TutorialMenuButtons)
            {
                bool done = (name == "UpgradeButton" && _upgradedHere) || (name == "ShopButton" && _tookTutorialGun);
                if (!done && _eyes.Pressable(name) is { } button)
                {
                    _hands.Press(button);
                    return true;
                }
            }

            // No lesson button can be pressed, so the caller is free to play the arena.
            return false;
        }

        if (_earning)
        {
            // The video may not have loaded yet: the press counts once the advert is on screen.
            if (_eyes.Pressable("FreeCoinsButton") is { } free && _hands.Press(free))
            {
                _videoFor = (NumberIn(free.Node), "free coins");
            }

            return true;
        }

        // Opens the screen where the current errand is carried out. With the queue empty, play
        // goes on only under EndlessPlay; otherwise the player rests on the menu.
        string? next = Current switch
        {
            Errand.BuyUpgrade => "UpgradeButton",
            Errand.WinLevel => "PlayButton",
            Errand.BuyGun or Errand.BuyOutfit or Errand.BuyMap => "ShopButton",
            Errand.ClaimDaily => "DailyRewardButton",
            null when EndlessPlay => "PlayButton",
            _ => null,
        };
        if (next != null)
        {
            _hands.Press(_eyes.Pressable(next));
        }

        return true;
    }

    /// <summary>
    /// Completes an errand only when it is the current one. Winning a level while BuyUpgrade is
    /// current leaves the queue as it was.
    /// </summary>
    private void Finish(Errand errand)
    {
        if (Current == errand)
        {
            _errands.Dequeue();
            _bought = null;
            ResetPaging();
        }
    }
}
