/*
 * Checks that the model preview and the gun icon show just the entries named by the store's
 * current selection. The activation tests switch the node off, change the selection and switch it
 * on again, so that the new names are picked up by a real activation.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Shop;

public sealed class PreviewTests : IDisposable
{
    private readonly ShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    [Theory]
    [InlineData("Model0", "Ak47")]
    [InlineData("Model1", "Sniper")]
    public void ActivationShowsExactlyTheSelectedModelAndGun(string model, string gun)
    {
        _shop.Preview.Node.SetActive(false);
        _shop.Data.CurrentModelName = model;
        _shop.Data.CurrentGunName = gun;
        _shop.Preview.Node.SetActive(true);
        _shop.World.Steps(1);

        Assert.Equal([model], _shop.Preview.ListModels.Where(m => m.ActiveSelf).Select(m => m.Name));
        Assert.Equal([gun], _shop.Preview.ListGuns.Where(g => g.ActiveSelf).Select(g => g.Name));
        // The gun changes too, but the hub's chosen button must be the model's item.
        Assert.Same(_shop.Item(model).Node, _shop.Hub.Currentbutton);
    }

    [Fact]
    public void ANameThatMatchesNothingHidesEveryPreview()
    {
        // Called directly with no step, so the hiding must be complete when the call returns.
        _shop.Preview.ActiveModel("Nobody");
        Assert.DoesNotContain(_shop.Preview.ListModels, m => m.ActiveSelf);
    }

    [Theory]
    [InlineData("Shotgun")]
    [InlineData("Sniper")]
    public void TheGunIconShowsOnlyTheGunInUse(string gun)
    {
        _shop.Icons.Node.SetActive(false);
        _shop.Data.CurrentGunName = gun;
        _shop.Icons.Node.SetActive(true);
        _shop.World.Steps(3);

        Assert.Equal([gun], _shop.Icons.ListUIGun.Where(i => i.ActiveSelf).Select(i => i.Name));
    }
}
