namespace Wavefire.Autoplay;

/// <summary>Plays the arena: walks to pick-ups and lesson targets, aims at and fires on the nearest enemy, reloads, keeps its distance and sidesteps.</summary>
public sealed class Pilot
{
    // Distances in world units, chosen so that a brute's punch rarely lands and every gun reaches.
    private const float TooClose = 7f;
    private const float FarEnough = 13f;
    private const float PickupSafety = 6f;
    private const float ArenaPull = 20f;
    private const float SideSwitchSeconds = 2.5f;
    private const float ReloadEverySeconds = 1f;

    private float _sideClock;
    private float _side = 1f;
    private float _sinceReload = ReloadEverySeconds;

    /// <summary>Moves, aims and reloads for one frame of <paramref name="dt"/> seconds.</summary>
    public void Fly(Eyes eyes, Hands hands, float dt)
    {
        ArgumentNullException.ThrowIfNull(eyes);
        ArgumentNullException.ThrowIfNull(hands);
        if (eyes.Character is not { } character)
        {
            hands.LetGo();
            return;
        }

        Vector3 me = Eyes.Flat(character.Position);
        List<Node> enemies = eyes.Enemies();
        Node? enemy = Eyes.Nearest(enemies, me);
        Node? target = eyes.PointerTarget;
        if (target != null && enemies.Contains(target))
        {
            enemy = target;
            target = null;
        }

        Tick(dt);
        Vector2 aim = enemy != null ? Toward(me, enemy.Position) : Vector2.Zero;
        Vector2 move = target != null ? eyes.WayTo(me, target.Position) : Roam(eyes, me, enemy, enemies);
        if (eyes.Paused && move == Vector2.Zero)
        {
            // A lesson that waits for a first touch stops the clock; a player tries the stick.
            move = Toward(me, Vector3.Zero) is { } home && home != Vector2.Zero ? home : Vector2.UnitX;
        }

        hands.Move(move);
        hands.Aim(aim);
        Reload(eyes, hands, enemy, me);
    }

    private static Vector2 Toward(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Z - from.Z);
        return d.LengthSquared() < 0.04f ? Vector2.Zero : Vector2.Normalize(d);
    }

    private void Tick(float dt)
    {
        _sinceReload += dt;
        _sideClock += dt;
        if (_sideClock >= SideSwitchSeconds)
        {
            _sideClock = 0;
            _side = -_side;
        }
    }

    /// <summary>Where to walk with no lesson target: away from a near enemy, round a middling one, toward pick-ups when it is safe, and back toward the middle of the arena.</summary>
    private Vector2 Roam(Eyes eyes, Vector3 me, Node? enemy, List<Node> enemies)
    {
        Vector2 home = me.Length() > ArenaPull ? Toward(me, Vector3.Zero) * 0.8f : Vector2.Zero;
        if (enemy == null)
        {
            Node? pickup = Eyes.Nearest(eyes.Pickups(), me);
            return pickup != null ? eyes.WayTo(me, pickup.Position) : home;
        }

        float distance = Vector3.Distance(me, Eyes.Flat(enemy.Position));
        Vector2 toEnemy = Toward(me, enemy.Position);
        var sideways = new Vector2(-toEnemy.Y, toEnemy.X) * _side;
        if (distance < TooClose)
        {
            return Vector2.Normalize(-toEnemy + (sideways * 0.6f) + home);
        }

        Node? safePickup = SafePickup(eyes, me, enemies);
        if (safePickup != null)
        {
            return eyes.WayTo(me, safePickup.Position);
        }

        Vector2 drift = distance > FarEnough ? toEnemy * 0.5f : Vector2.Zero;
        Vector2 walk = sideways + drift + home;
        return walk == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(walk) * 0.8f;
    }

    /// <summary>The nearest pick-up that no enemy stands close to.</summary>
    private static Node? SafePickup(Eyes eyes, Vector3 me, List<Node> enemies)
    {
        Node? best = null;
        float bestDistance = float.MaxValue;
        foreach (Node pickup in eyes.Pickups())
        {
            Vector3 at = Eyes.Flat(pickup.Position);
            if (enemies.Exists(e => Vector3.Distance(Eyes.Flat(e.Position), at) < PickupSafety))
            {
                continue;
            }

            float d = Vector3.Distance(me, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = pickup;
            }
        }

        return best;
    }

    private void Reload(Eyes eyes, Hands hands, Node? enemy, Vector3 me)
    {
        if (_sinceReload < ReloadEverySeconds)
        {
            return;
        }

        bool calm = enemy == null || Vector3.Distance(me, Eyes.Flat(enemy.Position)) > FarEnough * 1.5f;
        if (eyes.Ammo <= 0 || (calm && eyes.Ammo < eyes.MaxAmmo * 0.5f))
        {
            hands.Reload();
            _sinceReload = 0;
        }
    }
}
