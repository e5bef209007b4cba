/*
 * Proves that paid weapon upgrades change how the next fight plays, by driving the shipped
 * gameplay scene through its own panel buttons. The order is fixed: Start writes a fresh save and
 * opens the scene, the Buy helpers tap through the upgrade or shop panel, and Play presses the
 * start button. Only then is the aim stick held and the gun measured. Panels, gun and input are
 * reached through static instances, so the rate test shuts one world down before it starts the
 * next.
 */
using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>Paid weapon upgrades in the shipped scene: bought in the upgrade panel, felt in the next fight.</summary>
public sealed class GunUpgradeTests : IDisposable
{
    private World? _world;

    public void Dispose() => _world?.Shutdown();

    private World World => _world!;

    private static Node Panel(string name) => PanelCtrl.Instance!.ListPanels.Single(p => p.Name == name);

    private static Shooting Gun => GunCtrl.Instance!.Shooting!;

    [Fact]
    public void Every_paid_weapon_upgrade_makes_the_rifle_fire_more_shots_in_two_seconds()
    {
        // The index is the number of upgrades bought, from 0 to 7, so eight separate games give
        // seven comparisons. An upgrade that only equals the level before it fails.
        var shots = new List<int>();
        for (int bought = 0; bought < 8; bought++)
        {
            Start();
            BuyWeaponUpgrades(bought);
            Play();
            shots.Add(ShotsWhileHeld(100));
            _world!.Shutdown();
            // Cleared so that Dispose does not shut the same world down again after the loop.
            _world = null;
        }

        for (int i = 1; i < shots.Count; i++)
        {
            Assert.True(shots[i] > shots[i - 1], $"upgrade {i} fires {shots[i]} shots where the level before fired {shots[i - 1]}: {string.Join(", ", shots)}");
        }
    }

    [Fact]
    public void A_weapon_upgrade_bought_after_the_sniper_raises_its_charged_shot_at_once()
    {
        Start();
        BuySniper();
        BuyWeaponUpgrades(1);
        Play();

        var sniper = (SniperShooting)Gun;
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(0f, 1f));
        World.Play(30);
        // Read while the stick is still held, because the expected damage is worked out from the
        // charge at release.
        float charge = sniper.BulletDameLoad;
        InputManager.Instance.Shootingstick.SetExternalInput(Vector2.Zero);
        World.Play(1);

        float upgraded = World.Resources.Load<GunsSO>("Guns/Sniper")!.GunUpgrade[1].Dame;
        DealToEnemies bullet = sniper.ThisBullet!.GetComponentInChildren<DealToEnemies>()!;
        // The charge is a percentage of the upgraded damage: a charge of 50 must give a bullet
        // half of Dame. Entry 1 goes with the single upgrade bought.
        Assert.Equal(upgraded * charge / 100, bullet.dealnumber, 3);
    }

    private void Start()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":20000}""");
        _world = ContentWorld.Create(data);
        World.Scenes.LoadNow(GameContent.GameplayScene);
        World.Play(80);
    }

    private void BuyWeaponUpgrades(int count)
    {
        Tap.On(World, Panel("MainMenuPannel").Find("UpgradeButton")!);
        Node upgrades = Panel("UpgradePannel");
        for (int i = 0; i < count; i++)
        {
            Tap.On(World, upgrades.Find("Card/Weapon/UpgradeGunButton")!);
        }

        Tap.On(World, upgrades.Find("CloseButton")!);
        // The count is read under Ak47 even when the sniper is in hand, so the sniper test also
        // expects its purchase to be recorded there.
        Assert.Equal(count, DataManager.Instance!.GetUpgradenumberfromUGAD("Ak47"));
    }

    private void BuySniper()
    {
        Tap.On(World, Panel("MainMenuPannel").Find("ShopButton")!);
        World.Play(20);
        Node shop = Panel("ShopPannel");
        for (int page = 0; page < 3; page++)
        {
            Tap.On(World, shop.Find("ShopGunPannel/Showcase/Next")!);
            World.Play(30);
        }

        Tap.On(World, shop.Find("ShopGunPannel/Holder/Sniper/BuyButton")!);
        Node select = shop.Find("ShopGunPannel/Holder/Sniper/SelectButton")!;
        // The select button is tapped only if it shows after the purchase; either way the sniper
        // must end up as the current gun.
        if (select.ActiveInHierarchy)
        {
            Tap.On(World, select);
        }

        Assert.Equal("Sniper", DataManager.Instance!.CurrentGunName);
        Tap.On(World, shop.Find("CloseButton")!);
        World.Play(5);
    }

    private void Play()
    {
        World.Play(60);
        Tap.On(World, Panel("MainMenuPannel").Find("Play/PlayButton")!);
        World.Play(5);
    }

    /// <summary>Holds the aim for <paramref name="steps"/> physics steps; returns the cartridges used.</summary>
    private int ShotsWhileHeld(int steps)
    {
        float before = Gun.CurrentAmmo;
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(0f, 1f));
        World.Play(steps);
        InputManager.Instance.Shootingstick.SetExternalInput(Vector2.Zero);
        Assert.False(Gun.Reloadgate, "the magazine ran dry, so the count says nothing of the rate");
        // Shots are counted as cartridges gone: 30 before and 18 after gives 12.
        return (int)(before - Gun.CurrentAmmo);
    }
}
