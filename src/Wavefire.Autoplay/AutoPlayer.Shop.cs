using Wavefire.Game;

namespace Wavefire.Autoplay;

public sealed partial class AutoPlayer
{
    private const string TutorialGun = "Shotgun";

    // The gun page shows one gun at a time; after this many turns every gun has been seen.
    private const int GunPages = 4;

    private float _holderX = float.NaN;
    private float _xBeforeTurn = float.NaN;
    private bool _pagingBack = true;

    private bool OnShop()
    {
        Node? shop = PanelCtrl.Instance?.ListPanels.Find(p => p.Name == "ShopPannel");
        (string Tab, string Page)? want = InTutorial ? ("GunShopButton", ShopPages[0]) : Current switch
        {
            Errand.BuyGun => ("GunShopButton", ShopPages[0]),
            Errand.BuyOutfit => ("ModelShopButton", ShopPages[1]),
            Errand.BuyMap => ("MapShopButton", ShopPages[2]),
            _ => null,
        };
        if (shop == null || want is not { } w || _earning)
        {
            return PressOrWait("CloseButton");
        }

        if (shop.Find(w.Page) is not { ActiveInHierarchy: true } page)
        {
            return PressOrWait(w.Tab);
        }

        if (PageTurning(page))
        {
            return true;
        }

        return InTutorial ? TakeTutorialGun(page) : BuySomething(page);
    }

    /// <summary>Pages to the tutorial's gun, takes it and leaves the shop with it.</summary>
    private bool TakeTutorialGun(Node page)
    {
        if (page.Find("Holder/" + TutorialGun) is not { } gun || !_eyes.OnScreen(gun))
        {
            return PressOrWait("Next");
        }

        if (Owned(gun) && gun.Find("SelectButton") is not { ActiveSelf: true })
        {
            _tookTutorialGun = true;
            return PressOrWait("CloseButton");
        }

        return _pending != null || PressFirst(gun, "SelectButton", "BuyButton");
    }

    /// <summary>Buys the first affordable item shown that is not owned yet and takes it; pages on, or goes to earn coins, when none is.</summary>
    private bool BuySomething(Node page)
    {
        if (_pending != null)
        {
            return true;
        }

        if (_bought is { } bought)
        {
            // Some items are taken as they are bought: once the card has settled, neither price nor select shows, only the chip.
            if (_world.Time.UnscaledTime - _boughtAt < ReactionSeconds)
            {
                return true;
            }

            if (bought.Find("SelectButton") is not { ActiveSelf: true } && Current != Errand.BuyMap)
            {
                Finish(Current!.Value);
                return true;
            }

            if (_eyes.PressableUnder(bought, "SelectButton") is { } select && _hands.Press(select))
            {
                if (Current == Errand.BuyMap)
                {
                    _mapLoadsAt = _world.Scenes.LoadCount;
                }
                else
                {
                    Finish(Current!.Value);
                }
            }

            return true;
        }

        foreach (Node item in ShownItems(page))
        {
            if (_eyes.PressableUnder(item, "BuyButton") is { } buy && _hands.Press(buy))
            {
                _pending = new Purchase(item, NumberIn(buy.Node), item.Name, string.Empty, 0);

                // A map bought is a map chosen: the arena reloads onto it.
                _mapLoadsAt = Current == Errand.BuyMap ? _world.Scenes.LoadCount : -1;
                return true;
            }
        }

        bool anyForSale = ShownItems(page).Any(i => i.Find("BuyButton") is { ActiveSelf: true });
        if (page.Find("Holder") is { } strip && _pagesTurned < GunPages)
        {
            // Back to the first page, then through every page once.
            if (_pagingBack && strip.Position.X != _xBeforeTurn)
            {
                _xBeforeTurn = strip.Position.X;
                return PressOrWait("Previous");
            }

            _pagingBack = false;
            _pagesTurned++;
            return PressOrWait("Next");
        }

        ResetPaging();
        if (anyForSale || page.Find("Holder") != null)
        {
            _earning = true;
        }
        else
        {
            // Everything here is owned already.
            Finish(Current!.Value);
        }

        return PressOrWait("CloseButton");
    }

    private bool PressFirst(Node under, params string[] names)
    {
        foreach (string name in names)
        {
            if (_eyes.PressableUnder(under, name) is { } button)
            {
                if (_hands.Press(button) && name == "BuyButton")
                {
                    _pending = new Purchase(under, NumberIn(button.Node), under.Name, string.Empty, 0);
                }

                return true;
            }
        }

        return true;
    }

    /// <summary>True while the page's strip of items still slides: what is on screen is read once it stands still.</summary>
    private bool PageTurning(Node page)
    {
        if (page.Find("Holder") is not { } holder)
        {
            return false;
        }

        float x = holder.Position.X;
        bool moving = MathF.Abs(x - _holderX) > 0.01f;
        _holderX = x;
        return moving;
    }

    private void ResetPaging()
    {
        _pagesTurned = 0;
        _pagingBack = true;
        _xBeforeTurn = float.NaN;
    }

    /// <summary>True when the item shows no price: it is owned.</summary>
    private static bool Owned(Node item) => item.Find("BuyButton") is not { ActiveSelf: true };

    /// <summary>The shop items on screen: nodes with a buy control, on the page or in its holder.</summary>
    private IEnumerable<Node> ShownItems(Node page)
    {
        Node parent = page.Find("Holder") ?? page;
        foreach (Node item in parent.Children)
        {
            if (item.Find("BuyButton") != null && _eyes.OnScreen(item))
            {
                yield return item;
            }
        }
    }
}
