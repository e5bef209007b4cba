/*
 * Builds a shop with one owned and one unowned item, starts the store and checks that each lock's
 * visibility follows ownership.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Data;

namespace Wavefire.Game.Tests.Menus;

public sealed class LockTests : IDisposable
{
    private readonly StoreFixture _store = new();

    public void Dispose() => _store.Dispose();

    [Fact]
    public void On_start_each_lock_shows_exactly_while_its_item_is_not_owned()
    {
        Node shop = null!;
        _store.World.Build(() =>
        {
            shop = new Node(_store.World, "Shop");
            foreach (string item in new[] { "Ak47", "Map2" })
            {
                // Both locks begin in the opposite state, Ak47 shown and Map2 hidden, so each has
                // to be switched for the test to pass.
                shop.AddChild(item).AddChild(item, active: item == "Ak47").AddComponent<LockButton>();
            }

            new Node(_store.World, "ButtonManager").AddComponent<ButtonManager>().ListSelectButton.AddRange(shop.Children);
        });

        _store.Start(frames: 3);

        Assert.False(shop.Find("Ak47/Ak47")!.ActiveSelf);
        Assert.True(shop.Find("Map2/Map2")!.ActiveSelf);
    }
}
