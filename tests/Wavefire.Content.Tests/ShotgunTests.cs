/*
 * Plays the gameplay scene with the shotgun equipped through the save and measures its blast, its
 * bars in the shop and its effect on an enemy. Play leaves the menu, the shooting stick is held
 * along +Z until the gun fires, and Flying then gives the pellets in the air. Expected figures
 * come from the first upgrade row of the guns' own data, so a change of balance there moves the
 * expectations with it.
 */
using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>The shotgun in the shipped scene: a fan of pellets, strong up close, gone at short range.</summary>
public sealed class ShotgunTests : IDisposable
{
    private readonly World _world;

    public ShotgunTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Shotgun"}""");
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(80);
    }

    public void Dispose() => _world.Shutdown();

    private void Play()
    {
        Tap.On(_world, Panel("MainMenuPannel").Find("Play/PlayButton")!);
        _world.Steps(5);
    }

    private static Shooting Gun => GunCtrl.Instance!.Shooting!;

    private static Node Character => PlayerController.Instance!.Node;

    private static Node Panel(string name) => PanelCtrl.Instance!.ListPanels.Single(p => p.Name == name);

    /// <summary>
    /// Only active children count, so bullets resting in the holder are ignored. Each read builds a
    /// new array, which lets a test keep the pellets of one moment while later reads change.
    /// </summary>
    private static Node[] Flying => [.. HolderManager.Instance!.ListHolder.Single(h => h.Name == "BulletHolder").Children.Where(b => b.ActiveSelf)];

    [Fact]
    public void One_blast_fans_pellets_evenly_about_the_aim_that_share_the_guns_damage_and_drop_at_its_short_range()
    {
        Play();
        Assert.IsType<ShotGunShooting>(Gun);
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(0f, 1f));
        // Stops at the first step with pellets out, so the fan is measured before any of them can
        // drop; after 60 steps without a shot the count check fails.
        for (int i = 0; i < 60 && Flying.Length == 0; i++)
        {
            _world.Steps(1);
        }

        // The stick is released so that no second blast mixes with the one being measured.
        InputManager.Instance.Shootingstick.SetExternalInput(Vector2.Zero);
        Node[] pellets = Flying;
        Assert.True(pellets.Length >= 5, $"a blast of {pellets.Length} pellets is no shotgun");
        // Yaw is measured from +Z, the direction of the aim: a forward of (0, 0, 1) gives 0
        // degrees and (1, 0, 1) gives 45. Sorting puts the two outermost pellets at the ends.
        float[] yaws = [.. pellets.Select(p => MathF.Atan2(p.Forward.X, p.Forward.Z) * MathUtil.Rad2Deg).Order()];
        // An even fan has mirrored edges: -12 and 12 degrees would pass, with a spread of 24.
        Assert.Equal(-yaws[0], yaws[^1], 2);
        Assert.InRange(yaws[^1] - yaws[0], 15f, 40f);
        ClassData.GunData row = _world.Resources.Load<GunsSO>("Guns/Shotgun")!.GunUpgrade[0];
        // The gun's damage is split among the pellets and not given to each: five pellets of a gun
        // dealing 100 would have to add up to 100.
        Assert.Equal(row.Dame, pellets.Sum(p => p.GetComponentInChildren<DealToEnemies>()!.dealnumber), 3);

        Vector3 muzzle = Gun.Guntip!.Position;
        float furthest = 0;
        for (int i = 0; i < 60 && Flying.Length > 0; i++)
        {
            // Distances are read before each step, so the last reading comes from the final step
            // with a pellet in the air. The allowance of one unit covers the travel between two
            // readings.
            furthest = MathF.Max(furthest, Flying.Max(p => Vector3.Distance(p.Position, muzzle)));
            _world.Steps(1);
        }

        Assert.Empty(Flying);
        Assert.InRange(furthest, row.Range - 1f, row.Range + 1f);
        Assert.True(row.Range < _world.Resources.Load<GunsSO>("Guns/Ak47")!.GunUpgrade[0].Range / 1.5f, "the shotgun reaches as far as a rifle");
    }

    [Fact]
    public void The_shops_bars_show_the_shotgun_hitting_harder_than_the_rifle_over_a_shorter_range()
    {
        Tap.On(_world, Panel("MainMenuPannel").Find("ShopButton")!);
        Node shop = Panel("ShopPannel");
        GunUIManager screen = shop.GetComponentInChildren<GunUIManager>()!;
        _world.Steps(20);
        // Pages back to index 0, the rifle, wherever the shop opened; the loop relies on each tap
        // lowering Index. Two taps on Next then reach the shotgun.
        while (screen.Index > 0)
        {
            Tap.On(_world, shop.Find("ShopGunPannel/Showcase/Previous")!);
        }

        _world.Steps(20);
        float[] rifle = [.. screen.ListStatusSlider.Select(s => s.Value)];
        Tap.On(_world, shop.Find("ShopGunPannel/Showcase/Next")!);
        Tap.On(_world, shop.Find("ShopGunPannel/Showcase/Next")!);
        _world.Steps(20);
        Assert.Equal("Shotgun", screen.ListGuns[screen.Index].Name);
        float[] shotgun = [.. screen.ListStatusSlider.Select(s => s.Value)];

        // Slider 0 is the damage bar and slider 1 the range bar.
        Assert.True(shotgun[0] > 4 * rifle[0], $"damage bar {shotgun[0]} against the rifle's {rifle[0]}");
        Assert.True(shotgun[1] < rifle[1], $"range bar {shotgun[1]} against the rifle's {rifle[1]}");
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(8f, false)]
    public void A_blast_kills_a_brute_up_close_and_only_wounds_one_farther_off(float distance, bool dies)
    {
        Play();

        // The aim is held first, so the blast comes soon after the brute shows up.
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(0f, 1f));
        // A step lasts 0.02 seconds, so a FireRate of 1 would give 50 - 6 = 44 steps, and the
        // brute appears about six steps ahead of the blast.
        _world.Steps((int)(Gun.FireRate / 0.02f) - 6);
        Node brute = EnemiesSpawner.Instance!.Spawn("Enemies01", Character.Position + new Vector3(0f, 0f, distance), Quaternion.Identity)!;
        DameReciver reciver = brute.GetComponentInChildren<EnemiesReciver>()!;
        float full = reciver.CurrentHp;
        float ammo = Gun.CurrentAmmo;
        for (int i = 0; i < 20 && Gun.CurrentAmmo == ammo; i++)
        {
            _world.Steps(1);
        }

        InputManager.Instance.Shootingstick.SetExternalInput(Vector2.Zero);
        // A whole blast uses one round, however many pellets it throws; this also shows that a
        // shot was fired at all.
        Assert.Equal(ammo - 1, Gun.CurrentAmmo);
        _world.Steps(15);

        if (dies)
        {
            Assert.True(reciver.CurrentHp <= 0, $"a blast at {distance} units left the brute {reciver.CurrentHp} of {full}");
        }
        else
        {
            // A wound means at least one point lost and at least one left.
            Assert.InRange(reciver.CurrentHp, 1f, full - 1f);
        }
    }
}
