/*
 * Checks the heads-up display of the shipped gameplay scene: player health, boss and enemy bars,
 * the hit flash and the reload countdown. The constructor loads the scene and steps it before each
 * test, and Dispose shuts it down. Tests then act on the game side, by spawning, damaging or
 * reloading, step the world so the display can follow, and read the resulting nodes. Bars and
 * flashes come from pooled spawners, so leaving the screen means both being inactive and being
 * back in PoolObjs.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

public sealed class HudTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public HudTests()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(5);
    }

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void The_gameplay_scene_builds_with_the_display_and_no_warning()
    {
        MemoryLogSink log = TestWorld.Log(_world);
        // Warnings that end in " LoadSO" are tolerated; one with another ending fails the test.
        Assert.DoesNotContain(log.Of(LogLevel.Warning), m => !m.EndsWith(" LoadSO", StringComparison.Ordinal));
        Assert.Empty(log.Of(LogLevel.Error));

        PlayerReciver reciver = PlayerController.Instance!.PlayerReciver!;
        PlayerHpbar bar = PlayerHpbar.Instance!;
        Assert.Same(reciver.Node, bar.DameReciver);
        // The bar shows health cut to a whole number, so 99.6 reads as 99.
        Assert.Equal(((int)reciver.CurrentHp).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.Hpnumber!.Text);
        Assert.Same(bar.Node.Find("Follow")!.GetComponent<PlayerHPbarFollow>(), HpbarCtrl.Instance!.FollowObj);
        Node panel = _world.FindByName("Interface")!.Find("GameplayPanel")!;
        Assert.Equal("Level 2", panel.Find("LevelTag/Text")!.GetComponent<Text>()!.Value);
        Assert.NotNull(panel.Find("EnemyCounter/Bar")!.GetComponent<NumberofEnemySlider>()!.thisText);

        Assert.Equal([nameof(HpbarSpawner.HpbarEnum.EnemieHpbar)], HpbarSpawner.Instance!.HPbarName);
        Assert.Equal([nameof(BossHpbarUISpawner.HpbarEnum.BossHpbar)], BossHpbarUISpawner.Instance!.HPbarName);
        Assert.NotNull(TakeDamePanelSpawner.Instance!.GetPrefabByName(TakeDamePanelSpawner.Instance.TakeDamePanel));
    }

    [Theory]
    [InlineData("BossSpider", "Spider Queen")]
    [InlineData("BossLazer", "Laser Titan")]
    public void A_boss_bar_shows_the_data_name_of_its_boss_and_the_icon_of_its_kind(string boss, string shown)
    {
        Node root = BossSpawner.Instance!.Spawn(boss, new Vector3(0, 0, 20), Quaternion.Identity)!;
        _world.Steps(2);
        BossHpbar bar = BossHpbarUISpawner.Instance!.Holder!.GetComponentInChildren<BossHpbar>()!;
        // The bar follows the receiver, which is a child of the spawned boss, hence the comparison
        // with its parent.
        Assert.Same(root, bar.DameReciver!.Parent);
        Assert.Equal(shown, bar.BossName!.Value);
        // Compares the whole list of active icons, so a second icon left on fails just as a
        // missing one does.
        Assert.Equal([boss], Enumerable.Range(0, bar.Icon!.ChildCount).Select(bar.Icon.GetChild).Where(i => i.ActiveSelf).Select(i => i.Name));
    }

    [Fact]
    public void An_enemy_that_leaves_without_dying_takes_its_health_bar_with_it()
    {
        Node bomber = EnemiesSpawner.Instance!.Spawn("Enemies02", new Vector3(0, 0, 20), Quaternion.Identity)!;
        _world.Steps(2);
        // Single fails unless exactly one bar is active, which ties this bar to the bomber just
        // spawned.
        Node bar = HpbarSpawner.Instance!.Holder!.Children.Single(b => b.ActiveSelf);

        // As an explosion does: the bomber goes straight back to its pool with its health untouched.
        EnemiesSpawner.Instance.DeSpawnToPool(bomber);
        _world.Steps(2);
        Assert.False(bar.ActiveSelf);
        Assert.Contains(bar, HpbarSpawner.Instance.PoolObjs);
    }

    [Theory]
    [InlineData("BossSpider")]
    [InlineData("BossLazer")]
    public void Every_boss_in_the_data_has_its_icon_on_the_boss_bar(string boss)
    {
        Assert.NotNull(_world.Resources.Load<EnemiesSO>("Enemies/" + boss));
        // Looks at the template itself, so no boss has to be spawned; the search includes inactive
        // nodes to work on a template that is switched off.
        Node template = BossHpbarUISpawner.Instance!.GetPrefabByName("BossHpbar")!;
        Assert.NotNull(template.GetComponentInChildren<BossHpbar>(includeInactive: true)!.Icon!.Find(boss));
    }

    [Fact]
    public void A_hit_flashes_the_screen_and_the_flash_fades_back_into_its_pool()
    {
        PlayerReciver reciver = PlayerController.Instance!.PlayerReciver!;
        _world.Steps(100);
        // Asserted first so that a missing flash cannot be blamed on a receiver that was not yet
        // taking damage.
        Assert.True(reciver.CanTakeDame);

        reciver.DeductHp(5f);
        Node holder = TakeDamePanelSpawner.Instance!.Holder!;
        Node flash = Assert.Single(holder.Children);
        Assert.True(flash.ActiveInHierarchy);

        _world.Steps(25);

        Assert.False(flash.ActiveSelf);
        Assert.Contains(flash, TakeDamePanelSpawner.Instance.PoolObjs);
    }

    [Fact]
    public void A_reload_shows_its_countdown_by_the_ammo_counter_and_its_ring_empties()
    {
        Shooting gun = PlayerController.Instance!.GunCtrl!.Shooting!;
        Node panel = _world.FindByName("Interface")!.Find("GameplayPanel")!;
        Node countdown = panel.Find("ReloadCountdown")!;
        Assert.False(countdown.ActiveSelf);

        gun.CurrentAmmo = 3f;
        gun.Reloading();
        _world.Steps(20);

        Assert.True(countdown.ActiveSelf);
        Image ring = gun.ReloadPanel!.Find("Fill")!.GetComponent<Image>()!;
        // The ring shows the timer as a share of the full reload time: 1.5 of 2 seconds gives
        // 0.75. The range check after it rules out a ring stuck at empty or full.
        Assert.Equal(gun.reloadtimer / gun.Reloadtime, ring.FillAmount, 2);
        Assert.InRange(ring.FillAmount, 0.1f, 0.9f);
        // The counter must still show the 3 cartridges set above, as the reload has not finished.
        Assert.Equal("3/" + gun.MaxAmmo, panel.Find("AmmoCounter/Count")!.GetComponent<Text>()!.Value);

        _world.Steps(100);

        Assert.False(countdown.ActiveSelf);
    }
}
