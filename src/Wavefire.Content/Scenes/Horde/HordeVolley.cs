using Wavefire.Game;

namespace Wavefire.Content.Scenes.Horde;

/// <summary>Keeps a number of the character's bullets in flight, fired from its gun's muzzle all round it, as its gun fires them.</summary>
/// <remarks>
/// One gun keeps only a handful of bullets in the air, so the rest come straight from the bullet
/// pool, each set up from the gun's live data (bullet, speed, range, damage, hit effect) the way the
/// gun sets up its own shots, without a muzzle flash each. The top-up is paced to the rate that
/// keeps the count with no bullet hitting anything, twice over, so the volley never comes in one
/// burst that all lands at once.
/// </remarks>
internal sealed class HordeVolley
{
    // The golden angle spreads successive bullets evenly round the character.
    private const float Turn = 137.50776f;

    private readonly int _count;
    private float _angle;

    public HordeVolley(int count, int seed)
    {
        _count = count;
        _angle = seed * Turn % 360f;
    }

    /// <summary>The character's bullets flying now, its own gun's included.</summary>
    public static int InFlight
    {
        get
        {
            if (BulletSpawner.Instance?.Holder is not { } holder)
            {
                return 0;
            }

            IReadOnlyList<Node> bullets = holder.Children;
            int flying = 0;
            for (int i = 0; i < bullets.Count; i++)
            {
                flying += bullets[i].ActiveSelf ? 1 : 0;
            }

            return flying;
        }
    }

    /// <summary>Fires up to this step's share of the bullets missing from the count.</summary>
    public void TopUp(float dt)
    {
        if (_count <= 0 || GunCtrl.Instance?.Shooting is not { } gun || BulletSpawner.Instance is not { } pool || gun.BulletSpeed <= 0)
        {
            return;
        }

        float flight = MathF.Max(gun.Range / gun.BulletSpeed, dt);
        int share = (int)MathF.Ceiling(2f * _count * dt / flight);
        int missing = Math.Min(_count - InFlight, share);
        Node tip = gun.Guntip ?? gun.Node;
        for (int i = 0; i < missing; i++)
        {
            _angle = (_angle + Turn) % 360f;
            Node? bullet = pool.Spawn(gun.Bulletname, tip.Position, MathUtil.Euler(0f, _angle, 0f));
            if (bullet == null)
            {
                return;
            }

            Arm(bullet, gun);
        }
    }

    private static void Arm(Node bullet, Shooting gun)
    {
        if (bullet.GetComponentInChildren<BulletDeSpawn>() is { } despawn)
        {
            despawn.DistanceToDepSpawn = gun.Range;
        }

        if (bullet.GetComponentInChildren<Through>() is { } mover)
        {
            mover.speed = gun.BulletSpeed;
        }

        if (bullet.GetComponentInChildren<DealToEnemies>() is { } dealer)
        {
            dealer.CanThroughObj = gun.CanThroughObj;
            dealer.dealnumber = gun.ShotDame;
            dealer.ExplosionHitName = gun.ThisExplosionHitName;
        }
    }
}
