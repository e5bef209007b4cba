/*
 * Drives the gun screen through its index, its arrows and its activation, then checks where the
 * page holder and the status bars come to rest. Movement and bars change over time, so those tests
 * step the world before asserting, while the choice of a page's button can be read straight after
 * an arrow call.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Shop;

public sealed class GunScreenTests : IDisposable
{
    private readonly ShopFixture _shop = new(coins: 50);

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void PagesSitOnePageWidthApartFromTheHoldersStart()
    {
        Assert.Equal(ShopFixture.Guns, _shop.Screen.ListGuns.Select(p => p.Name));
        Assert.Equal([0f, -3000f, -6000f], _shop.Screen.ListGunxPos);
    }

    [Theory]
    [InlineData(0, "+", 1)]
    [InlineData(2, "+", 2)]
    [InlineData(0, "-", 0)]
    [InlineData(1, "--", 0)]
    [InlineData(0, "+++", 2)]
    [InlineData(2, "-+-", 1)]
    public void ArrowsPageWithinTheRowAndStopAtItsEnds(int start, string presses, int expected)
    {
        // Setting the index alone is not relied on to place the holder, so the test also moves it
        // to the starting page.
        _shop.Screen.Index = start;
        _shop.Screen.HolderMoveTo(start);
        foreach (char press in presses)
        {
            if (press == '+')
            {
                _shop.Screen.IncreaseIndex();
            }
            else
            {
                _shop.Screen.DecreaseIndex();
            }
        }

        // Ten steps let the last page move settle. From page 2, "-+-" visits 1, 2 and 1, so the
        // holder ends at -3000.
        _shop.World.Steps(10);
        Assert.Equal(expected, _shop.Screen.Index);
        Assert.Equal(-3000f * expected, _shop.Screen.Holder!.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData("Shotgun", 1)]
    [InlineData("Sniper", 2)]
    [InlineData("NoSuchGun", 0)]
    public void ActivationReturnsToThePageOfTheGunInUse(string gun, int page)
    {
        // Starting from page 1 means the rows expecting 0 and 2 pass only if activation really
        // changes the page. A gun with no page falls back to page 0.
        _shop.Screen.Index = 1;
        _shop.Screen.Node.SetActive(false);
        _shop.Data.CurrentGunName = gun;
        _shop.Screen.Node.SetActive(true);
        _shop.World.Steps(10);

        Assert.Equal(page, _shop.Screen.Index);
        Assert.Equal(-3000f * page, _shop.Screen.Holder!.LocalPosition.X, 3);
    }

    /// <summary>
    /// The expected values fit damage/150, range/100, 0.1/fire rate, ammo/100 and 0.5/reload time.
    /// The first gun's 75, 50, 0.2, 30 and 1 give 0.5, 0.5, 0.5, 0.3 and 0.5. The sniper has a
    /// single upgrade entry, so its two rows are equal.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { 0.5f, 0.5f, 0.5f, 0.3f, 0.5f })]
    [InlineData(0, true, new[] { 0.6f, 0.6f, 1f, 0.4f, 1f })]
    [InlineData(2, false, new[] { 0.8f, 0.8f, 0.1f, 0.05f, 0.2f })]
    [InlineData(2, true, new[] { 0.8f, 0.8f, 0.1f, 0.05f, 0.2f })]
    public void BarsSettleOnThePagesGunAtItsUpgradeLevel(int page, bool upgraded, float[] bars)
    {
        if (upgraded)
        {
            _shop.Data.IcrMaxbullet();
        }

        _shop.Screen.Index = page;
        _shop.World.Steps(10);
        Assert.Equal(bars, _shop.Screen.ListStatusSlider.Select(s => MathF.Round(s.Value, 3)));
    }

    [Fact]
    public void APageWithNoActiveButtonIsChosenItselfAndRefreshesItsItem()
    {
        // With the lock, buy and select controls all hidden, the page node itself is chosen. The
        // buy control was hidden by hand here, so seeing it again proves that the item was
        // refreshed.
        ButtonStatus shotgun = _shop.Item("Shotgun");
        shotgun.Lock!.SetActive(false);
        shotgun.BuyButton!.SetActive(false);
        shotgun.Selectbutton!.SetActive(false);

        _shop.Screen.IncreaseIndex();
        _shop.World.Steps(2);

        Assert.Same(shotgun.Node, _shop.Hub.Currentbutton);
        Assert.True(ShopFixture.Shown(shotgun.BuyButton));
    }

    [Fact]
    public void APageWithAnActiveButtonChoosesTheFirstOne()
    {
        _shop.Screen.IncreaseIndex();
        Assert.Same(_shop.Item("Shotgun").Lock, _shop.Hub.Currentbutton);
    }
}
