/*
 * Tests the guns step by step on the character from CharacterFixture: firing rate, bullet flight,
 * reloading, upgrades, damage bonus, the sniper's charge and the laser sight. Fire is the common
 * driver: it holds the aim forward and reports the steps on which ammo fell. The expected numbers
 * come from the gun files the fixture writes and from a step of 0.02 s, so a change to either
 * moves them.
 */
using Wavefire.Platform.Rendering;

namespace Wavefire.Game.Tests.Player;

public sealed class GunTests : IDisposable
{
    private readonly CharacterFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Shooting Gun => _f.Ak47;

    /// <summary>Steps one at a time with the aim held forward; returns the steps on which a cartridge was used.</summary>
    private List<int> Fire(int steps)
    {
        // The aim is still held when Fire returns; a test that wants no further shots must let go
        // of it.
        CharacterFixture.Push(_f.Aim, 0, 1);
        var shots = new List<int>();
        for (int step = 1; step <= steps; step++)
        {
            float before = Gun.CurrentAmmo;
            _f.World.Steps(1);
            // Only a drop counts as a shot, so a refill in the same stretch is not mistaken for
            // one.
            if (Gun.CurrentAmmo < before)
            {
                shots.Add(step);
            }
        }

        return shots;
    }

    [Fact]
    public void The_gun_shown_is_the_selected_one_with_its_data_and_a_full_magazine()
    {
        Assert.Same(_f.Ak47, _f.Guns.Shooting);
        Assert.Same(_f.ReloadPanel, _f.Ak47.ReloadPanel);
        Assert.Equal(["Ak47", "Sniper"], _f.Guns.ListGuns.Select(g => g.Name));
        // The data list runs parallel to ListGuns: 10 belongs to the Ak47 and 30 to the sniper.
        Assert.Equal([10f, 30f], _f.Guns.ListGunSO.Select(g => g!.bulletSpeed));
        Assert.Equal((10f, 0.2f, 10f, 3f, 0.5f, "Bullet", "Flash", "Hit"), (Gun.MaxAmmo, Gun.FireRate, Gun.Dame, Gun.Range, Gun.Reloadtime, Gun.Bulletname, Gun.ThisExplosionFireName, Gun.ThisExplosionHitName));
        Assert.Equal(10, Gun.CurrentAmmo);
    }

    /// <summary>
    /// At level 0 ten steps only reach 0.2 s, so step 11 fires and carries 0.02 s over. At level 2
    /// the shots at 6, 12 and 18 carry 0.006, 0.012 and 0.018 s; the last is enough for the next to
    /// need five steps (0.018 + 0.1 &gt; 0.114), giving 23.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 11, 21, 31, 41 })]
    [InlineData(1, new[] { 6, 11, 16, 21, 26, 31 })]
    [InlineData(2, new[] { 6, 12, 18, 23, 29, 35, 40 })]
    [InlineData(3, new[] { 6, 11, 17, 22, 27, 33, 38 })]
    public void The_first_shot_comes_once_the_interval_is_passed_and_the_time_past_it_carries_to_the_next(int level, int[] steps)
    {
        // Intervals 0.2, 0.1, 0.114 and 0.107 s at 0.02 s a step: the rate follows the interval, not the interval rounded up to whole steps.
        _f.SetLevel("Ak47", level);
        // The gun takes up a new level on a step, so one passes before the aim is pushed.
        _f.World.Steps(1);
        Assert.Equal(steps, Fire(steps[^1]));
    }

    [Fact]
    public void A_bullet_leaves_the_muzzle_flies_at_its_speed_and_goes_back_after_its_range_while_the_flash_follows_the_muzzle()
    {
        // Eleven steps end exactly on the first shot, so the bullet has not moved from the muzzle
        // yet.
        Fire(11);
        // Let go, so that no second shot puts another bullet in ThisBullet.
        CharacterFixture.Push(_f.Aim, 0, 0);
        Node bullet = Gun.ThisBullet!;
        Vector3 muzzle = _f.Ak47Tip.Position;
        Assert.Equal(muzzle, bullet.Position);
        Assert.Equal(10, bullet.GetComponentInChildren<Through>()!.speed);
        Assert.Equal(3, bullet.GetComponentInChildren<BulletDeSpawn>()!.DistanceToDepSpawn);

        // Moving the character sideways separates the two: the bullet keeps its old x while the
        // flash goes along with the muzzle.
        _f.Root.Position += new Vector3(2, 0, 0);
        _f.World.Steps(5);
        // Five steps of 0.02 s at speed 10 make 1 unit.
        Assert.Equal(muzzle.Z + 1f, bullet.Position.Z, 3);
        Assert.Equal(muzzle.X, bullet.Position.X, 3);
        Node flash = _f.World.FindByName("Flash")!;
        Assert.Equal(_f.Ak47Tip.Position, flash.Position);

        // Fourteen steps in all make 2.8 units, still within the range of 3; two more make 3.2 and
        // the bullet goes back.
        _f.World.Steps(9);
        Assert.True(bullet.ActiveSelf);
        _f.World.Steps(2);
        Assert.False(bullet.ActiveSelf);
    }

    [Fact]
    public void An_empty_magazine_reloads_from_the_next_step_and_is_full_once_the_reload_time_has_run_down()
    {
        // Ten shots, ten steps apart from step 11, put the last one on step 101, so the magazine
        // has only just run empty.
        List<int> shots = Fire(101);
        Assert.Equal(10, shots.Count);
        Assert.Equal(0, Gun.CurrentAmmo);
        Assert.False(Gun.Reloadgate);
        Assert.False(_f.ReloadPanel.ActiveSelf);

        _f.World.Steps(1);
        Assert.True(Gun.Reloadgate);
        Assert.True(_f.ReloadPanel.ActiveSelf);
        Assert.Equal(["Reload"], _f.Played);
        Assert.Equal(Gun.reloadtimer, _f.TopAnimator.GetFloat("Reload"));
        Assert.Equal(1, _f.LegsAnimator.GetFloat("PlayerFire"));

        // 0.5 s counted down in 25 steps of 0.02 s; the step after that refills.
        _f.World.Steps(24);
        Assert.Equal(0, Gun.CurrentAmmo);
        _f.World.Steps(1);
        Assert.Equal(10, Gun.CurrentAmmo);
        Assert.False(Gun.Reloadgate);
        Assert.False(_f.ReloadPanel.ActiveSelf);

        // The refilling step and the time carried from the last shot both count toward the next shot.
        Assert.Equal([9], Fire(9));
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(3f, true)]
    public void The_reload_button_does_nothing_on_a_full_magazine_and_otherwise_fills_it(float ammo, bool reloads)
    {
        Gun.CurrentAmmo = ammo;
        Gun.Reloading();

        Assert.Equal(reloads, Gun.Reloadgate);
        Assert.Equal(reloads, _f.ReloadPanel.ActiveSelf);
        Assert.Equal(reloads ? 1 : 0, _f.Played.Count);

        // 24 steps are 0.48 s, short of the 0.5 s reload. Two more cover the end of the countdown
        // and the refill.
        _f.World.Steps(24);
        Assert.Equal(ammo, Gun.CurrentAmmo);
        _f.World.Steps(2);
        Assert.Equal(10, Gun.CurrentAmmo);
    }

    [Fact]
    public void An_upgrade_takes_effect_on_the_next_step_and_cuts_the_magazine_down()
    {
        _f.SetLevel("Ak47", 1);
        Assert.Equal((10f, 0.2f), (Gun.MaxAmmo, Gun.FireRate));

        _f.World.Steps(1);

        Assert.Equal((6f, 0.1f, 14f, 4f, 0.3f), (Gun.MaxAmmo, Gun.FireRate, Gun.Dame, Gun.Range, Gun.Reloadtime));
        // The ten cartridges held are cut to the new maximum of six.
        Assert.Equal(6, Gun.CurrentAmmo);
        Assert.Equal([6, 11], Fire(11));
    }

    /// <summary>
    /// A base damage of 10 becomes 20 with a bonus of 1 and stays 10 with a bonus of 0. The ten
    /// seconds of boost far outlast the 21 steps fired, which take 0.42 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(0f, 10f)]
    public void A_damage_bonus_multiplies_what_every_bullet_carries_while_it_lasts(float extraDame, float carried)
    {
        Gun.BoostValue = 100;
        Gun.BoostTime = 10;
        Gun.ExtraDame = extraDame;

        Assert.Equal([11, 21], Fire(21));
        Assert.Equal(extraDame, Gun.ExtraDame);
        Assert.Equal(carried, Gun.ShotDame);
    }

    /// <summary>
    /// Charge grows by 2 percent a step: 10 steps reach 20, under the threshold; 25 reach 50, for
    /// 20 damage; 75 reach 150, for 60 damage, so it is not capped at 100.
    /// </summary>
    [Theory]
    [InlineData(10, false, 0f)]
    [InlineData(25, true, 50f)]
    [InlineData(75, true, 150f)]
    public void The_sniper_fires_on_release_at_the_charge_reached_and_nothing_before_30_percent(int heldSteps, bool fires, float percent)
    {
        // Changing the stored name does not switch guns by itself; ActiveGun applies it, and the
        // sniper then needs steps to read its data.
        _f.Data.CurrentGunName = "Sniper";
        _f.Guns.ActiveGun();
        _f.World.Steps(2);
        SniperShooting sniper = _f.Sniper;
        Assert.Same(sniper, _f.Guns.Shooting);
        Assert.Equal(40, sniper.DameBase);
        LineRenderer line = sniper.Node.GetComponent<LineRenderer>()!;
        Node tip = sniper.Guntip!;

        CharacterFixture.Push(_f.Aim, 0, 1);
        _f.World.Steps(heldSteps);
        Assert.Equal(2, line.PositionCount);
        Assert.Equal(tip.Position, line.GetPosition(0));
        // The line grows with the charge up to here: 25 steps give 0.5 times the range of 20, or
        // 10 units.
        Assert.Equal(sniper.firetimer * 20, Vector3.Distance(tip.Position, line.GetPosition(1)), 3);
        Assert.Equal(5, sniper.CurrentAmmo);

        CharacterFixture.Push(_f.Aim, 0, 0);
        _f.World.Steps(1);

        Assert.Equal(0, line.PositionCount);
        Assert.Equal(fires ? 4 : 5, sniper.CurrentAmmo);
        if (fires)
        {
            Assert.Equal(40 * percent / 100, sniper.ShotDame, 2);
            Assert.Equal(30, sniper.ThisBullet!.GetComponentInChildren<Through>()!.speed);
        }
    }

    [Fact]
    public void The_laser_sight_runs_out_from_the_character_through_the_muzzle_while_the_aim_is_held()
    {
        LazerScope scope = null!;
        _f.World.Build(() =>
        {
            Node sight = _f.Ak47Tip.AddChild("Sight");
            // The sight draws through a line renderer on its own node, so one is added along with
            // it.
            sight.AddComponent<LineRenderer>();
            scope = sight.AddComponent<LazerScope>();
            scope.Guntip = _f.Ak47Tip;
        });
        CharacterFixture.PushToward(_f.Aim, 90);
        _f.World.Steps(2);

        Vector3 p = _f.Ak47Tip.Position;
        Vector3 c = _f.Root.Position;
        Assert.Equal(2, scope.line!.PositionCount);
        Assert.Equal(p, scope.line.GetPosition(0));
        // The offset from character to muzzle is flattened and multiplied by 20 without being
        // normalised, so the line's length depends on how far out the muzzle sits, and its height
        // stays the muzzle's.
        Assert.Equal(p + (20 * new Vector3(p.X - c.X, 0, p.Z - c.Z)), scope.line.GetPosition(1));

        CharacterFixture.Push(_f.Aim, 0, 0);
        _f.World.Steps(1);
        Assert.Equal(0, scope.line.PositionCount);
    }

    [Fact]
    public void A_gun_data_holder_loads_the_asset_named_like_its_node()
    {
        LoadGunData data = null!;
        _f.World.Build(() => data = new Node(_f.World, "Sniper").AddComponent<LoadGunData>());

        Assert.Equal(30, data.GunsSO!.bulletSpeed);
        // The load is reported at warning level even though it succeeded.
        Assert.Contains("Sniper LoadSO", TestWorld.Log(_f.World).Of(Wavefire.Platform.Runtime.LogLevel.Warning));
    }
}
