namespace Wavefire.Autoplay;

/// <summary>Plays the arena: walks to pick-ups and lesson targets, aims at and fires on the most pressing enemy, reloads, keeps its distance and sidesteps.</summary>
public sealed class Pilot
{
    // Distances in world units: enemies inside the danger radius push the player away, each the more the nearer.
    private const float DangerRadius = 9f;
    private const float FarEnough = 13f;
    private const float PickupSafety = 6f;
    private const float ArenaPull = 14f;
    private const float SideSwitchSeconds = 2.5f;
    private const float ReloadEverySeconds = 1f;
    private const float LookAhead = 2.5f;
    private const int Directions = 16;

    // A crowd this big within the crowd radius is not strafed but led round the arena, behind the player.
    private const int HordeSize = 10;
    private const float CrowdRadius = 16f;
    private const float OrbitRadius = 15f;
    private const float OrbitLead = 0.7f;
    private const float PocketDepth = 6f;
    private const float FleeWeight = 0.4f;

    private float _sideClock;
    private float _side = 1f;
    private float _orbitSide;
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

    /// <summary>Where to walk with no lesson target: toward a wanted place (a safe pick-up, a good distance from the nearest enemy), steered by looking round for the way with the least danger.</summary>
    private Vector2 Roam(Eyes eyes, Vector3 me, Node? enemy, List<Node> enemies)
    {
        bool hurt = eyes.Health < eyes.MaxHealth * 0.6f;
        Node? pickup = SafePickup(eyes, me, enemies, hurt);
        Vector2 wanted;
        if (pickup != null)
        {
            wanted = eyes.WayTo(me, pickup.Position);
        }
        else if (Horde(eyes, me, enemies) is { } lead)
        {
            return Steer(eyes, me, lead, enemies, crowd: true);
        }
        else if (enemy != null)
        {
            float distance = Vector3.Distance(me, Eyes.Flat(enemy.Position));
            Vector2 toEnemy = Toward(me, enemy.Position);
            var sideways = new Vector2(-toEnemy.Y, toEnemy.X) * _side;
            wanted = sideways + (toEnemy * (distance > FarEnough ? 0.6f : distance < DangerRadius ? -0.6f : 0f));
        }
        else
        {
            wanted = me.Length() > ArenaPull ? Toward(me, Vector3.Zero) : Vector2.Zero;
        }

        return enemies.Count == 0 && wanted == Vector2.Zero ? Vector2.Zero : Steer(eyes, me, wanted, enemies, crowd: false);
    }

    /// <summary>With a crowd close, the way round the arena that leads it: along a ring about the centre, away from where the crowd stands thickest; null without a crowd.</summary>
    /// <remarks>
    /// Chasers cut inside the ring and fall behind, as the character outruns them near; the way round is
    /// kept while the crowd lasts, since turning back walks into it.
    /// </remarks>
    private Vector2? Horde(Eyes eyes, Vector3 me, List<Node> enemies)
    {
        Vector2 away = Vector2.Zero;
        int close = 0;
        foreach (Node e in enemies)
        {
            Vector3 at = Eyes.Flat(e.Position);
            float gap = Vector3.Distance(me, at);
            if (gap < CrowdRadius)
            {
                close++;
                away -= Toward(me, at) * (CrowdRadius - gap) / CrowdRadius;
            }
        }

        if (close < HordeSize)
        {
            _orbitSide = 0;
            return null;
        }

        float angle = MathF.Atan2(me.Z, me.X);
        if (_orbitSide == 0)
        {
            var tangent = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            _orbitSide = Vector2.Dot(tangent, away) >= 0 ? 1 : -1;
        }

        // A point ahead on the ring, reached by the walkable way, so a wall across the ring is gone round.
        float ahead = angle + (_orbitSide * OrbitLead);
        var next = new Vector3(MathF.Cos(ahead) * OrbitRadius, 0, MathF.Sin(ahead) * OrbitRadius);
        Vector2 flee = away.LengthSquared() > 1e-6f ? Vector2.Normalize(away) : Vector2.Zero;
        return eyes.WayTo(me, next) + (flee * FleeWeight);
    }

    /// <summary>The best of a ring of directions: near the wanted one, open (no wall a step ahead), far from enemies and from the arena's edge.</summary>
    /// <remarks>Before a crowd, a way with scenery a few steps on leads into a pocket the crowd can close behind the player.</remarks>
    private static Vector2 Steer(Eyes eyes, Vector3 me, Vector2 wanted, List<Node> enemies, bool crowd)
    {
        Vector2 best = wanted;
        float bestScore = float.MinValue;
        Vector2 want = wanted.LengthSquared() > 1e-6f ? Vector2.Normalize(wanted) : Vector2.Zero;
        for (int i = 0; i < Directions; i++)
        {
            float angle = i * MathF.Tau / Directions;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (eyes.Blocked(me, d, LookAhead))
            {
                continue;
            }

            var p = new Vector3(me.X + (d.X * LookAhead), 0, me.Z + (d.Y * LookAhead));
            float danger = 0;
            foreach (Node e in enemies)
            {
                float gap = Vector3.Distance(p, Eyes.Flat(e.Position));
                danger += gap < DangerRadius ? (DangerRadius - gap) * (DangerRadius - gap) : 0;
            }

            float edge = MathF.Max(0, p.Length() - ArenaPull);
            float cramped = crowd && eyes.Blocked(me, d, PocketDepth) ? 3f : 0f;
            float score = (Vector2.Dot(d, want) * 4f) - (danger * 0.5f) - (edge * edge * 0.3f) - cramped;
            if (score > bestScore)
            {
                bestScore = score;
                best = d;
            }
        }

        return best;
    }

    /// <summary>The nearest pick-up that no enemy stands close to; a health pack first when hurt.</summary>
    private static Node? SafePickup(Eyes eyes, Vector3 me, List<Node> enemies, bool hurt)
    {
        Node? best = null;
        float bestScore = float.MaxValue;
        foreach (Node pickup in eyes.Pickups())
        {
            Vector3 at = Eyes.Flat(pickup.Position);
            if (enemies.Exists(e => Vector3.Distance(Eyes.Flat(e.Position), at) < PickupSafety))
            {
                continue;
            }

            float score = Vector3.Distance(me, at) - (hurt && Eyes.IsHealth(pickup) ? 30f : 0f);
            if (score < bestScore)
            {
                bestScore = score;
                best = pickup;
            }
        }

        return best;
    }

    private void Reload(Eyes eyes, Hands hands, Node? enemy, Vector3 me)
    {
        // An empty gun reloads by itself, and a reload under way would start over.
        if (_sinceReload < ReloadEverySeconds || eyes.Reloading || eyes.Ammo <= 0)
        {
            return;
        }

        bool calm = enemy == null || Vector3.Distance(me, Eyes.Flat(enemy.Position)) > FarEnough * 1.5f;
        if (calm && eyes.Ammo < eyes.MaxAmmo * 0.5f)
        {
            hands.Reload();
            _sinceReload = 0;
        }
    }
}
