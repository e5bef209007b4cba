/*
 * Fires one real shot through CharacterFixture and checks what the gun wrote into the bullet it
 * spawned. Shoot drives the aim stick and steps the world until the chosen gun has fired, then
 * returns that gun so the test can follow ThisBullet to its parts. The bullet's DealToEnemies part
 * is optional: one test adds it to the prefab, the other leaves it out and expects a warning.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Player;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Combat;

public sealed class GunDealerTests : IDisposable
{
    private const string Missing = "dont have DealtoEnnemy";

    private readonly CharacterFixture _f = new();

    public void Dispose() => _f.Dispose();

    private IEnumerable<string> Warnings => TestWorld.Log(_f.World).Of(LogLevel.Warning);

    [Theory]
    [InlineData("Ak47", 10f, false)]
    [InlineData("Sniper", 20f, true)]
    public void Each_shot_gives_the_bullets_enemy_dealer_the_guns_damage_hit_effect_and_pass_through(string gun, float dame, bool through)
    {
        // The part goes on the prefab before the shot, because the bullet gets its children from
        // there when it is spawned.
        BulletSpawner.Instance!.GetPrefabByName("Bullet")!.AddChild("DealToEnemies").AddComponent<DealToEnemies>();
        Shooting shooting = Shoot(gun);

        DealToEnemies dealer = shooting.ThisBullet!.GetComponentInChildren<DealToEnemies>()!;
        Assert.Equal(dame, dealer.dealnumber, 3);
        Assert.Equal(("Hit", through), (dealer.ExplosionHitName, dealer.CanThroughObj));
        Assert.DoesNotContain(Warnings, w => w.EndsWith(Missing, StringComparison.Ordinal));
    }

    [Fact]
    public void A_bullet_without_an_enemy_dealer_is_still_fired_with_a_warning()
    {
        Shooting shooting = Shoot("Ak47");

        Assert.NotNull(shooting.ThisBullet);
        Assert.Equal(3, shooting.ThisBullet.GetComponentInChildren<BulletDeSpawn>()!.DistanceToDepSpawn);
        // The whole message is compared, so the warning must name this very bullet and appear
        // once.
        Assert.Single(Warnings, w => w == Log.Describe(shooting.ThisBullet) + Missing);
    }

    /// <summary>One shot: the rifle after its interval, the sniper released at half charge.</summary>
    private Shooting Shoot(string gun)
    {
        if (gun == "Sniper")
        {
            _f.Data.CurrentGunName = gun;
            _f.Guns.ActiveGun();
            _f.World.Steps(2);
            // The sniper fires on release: the stick is held for 25 frames to build the charge,
            // then centred, and one more frame lets the shot happen.
            CharacterFixture.Push(_f.Aim, 0, 1);
            _f.World.Steps(25);
            CharacterFixture.Push(_f.Aim, 0, 0);
            _f.World.Steps(1);
            return _f.Sniper;
        }

        CharacterFixture.Push(_f.Aim, 0, 1);
        _f.World.Steps(11);
        return _f.Ak47;
    }
}
