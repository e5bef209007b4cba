using Wavefire.Platform.Physics;
using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>The laser boss's beam: winds up, aims for a while, then fires a beam toward its aim marker.</summary>
/// <remarks>
/// The phase clock only runs during a shot, so outside one the aim step runs every step and the
/// marker keeps drifting toward the character; it holds still only while the beam fires.
/// </remarks>
public class Lazer : EnemieAct
{
    /// <summary>Farthest reach of the beam.</summary>
    private const float BeamRange = 50;

    /// <summary>Aiming phase length in seconds.</summary>
    public float PreShootTime;

    /// <summary>Firing phase length in seconds.</summary>
    public float ShootingTime;

    /// <summary>The layers the beam can hit.</summary>
    public int LazerCanHit;

    /// <summary>The aim marker the beam points at.</summary>
    public Node? TarGet;

    /// <summary>The current beam-end damage object, if any.</summary>
    public Node? DamePoint;

    /// <summary>The beam's line on the same node.</summary>
    public LineRenderer? Laser;

    /// <summary>The last hit of the beam.</summary>
    public RaycastHit obj;

    /// <summary>The phase clock.</summary>
    public float Shoottimer;

    /// <summary>True until the damage object of the current shot has been placed.</summary>
    public bool lazergate;

    /// <summary>The beam texture scale; its first two components are used.</summary>
    public Vector4 Length = new(1, 1, 1, 1);

    /// <summary>Sets the beam's texture scale, runs the phase clock, then arms or holds the wind-up.</summary>
    protected override void Action()
    {
        if (Laser != null)
        {
            Laser.Material.TextureScale = new Vector2(Length.X, Length.Y);
        }

        TimeController();
        base.Action();
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        Laser ??= Node.GetComponent<LineRenderer>();
    }

    /// <summary>One step of the phase clock: idle, wind-up, aiming, firing, shot over.</summary>
    protected virtual void TimeController()
    {
        float dt = Time.DeltaTime;
        if (timer <= timerate)
        {
            Shoottimer = 0;
            HideBeam();
        }

        if (gate)
        {
            timer += dt;
        }

        if (timer > timerate)
        {
            Shoottimer += dt;
        }

        if (Shoottimer >= 0 && Shoottimer < PreShootTime)
        {
            lazergate = true;
            LockTarget();
            return;
        }

        if (Shoottimer >= PreShootTime && Shoottimer < PreShootTime + ShootingTime)
        {
            lazering();
            return;
        }

        Disarm();
    }

    /// <summary>Draws the aim marker's parent a little toward the character.</summary>
    protected virtual void LockTarget()
    {
        if (TarGet?.Parent is not { } holder || PlayerController.Instance is not { } player)
        {
            return;
        }

        Vector3 m = TarGet.Position;
        Vector3 c = player.Node.Position;
        holder.Position = m + ((c - m) * Math.Clamp(Time.DeltaTime * 0.5f, 0f, 1f));
    }

    /// <summary>Casts the beam from the muzzle toward the marker and keeps one damage object on its end.</summary>
    protected virtual void lazering()
    {
        if (TarGet == null)
        {
            return;
        }

        Vector3 muzzle = Node.Position;
        if (Laser != null)
        {
            Laser.PositionCount = 2;
            Laser.SetPosition(0, muzzle);
        }

        Vector3 v = TarGet.Position - muzzle;
        float reach = v == Vector3.Zero ? 0 : BeamRange;
        if (!World.Physics.RayCast(muzzle, v, reach, LazerCanHit, out obj))
        {
            return;
        }

        Laser?.SetPosition(1, obj.Point);
        if (lazergate)
        {
            lazergate = false;
            DamePoint = EnemieActSpawner.Instance?.Spawn(nameof(ActEnum.LazerHit), obj.Point, Quaternion.Identity);
            if (DamePoint?.GetComponentInChildren<DespawnLazerHit>() is { } despawn)
            {
                despawn.Obj = TarGet;
            }
        }

        if (DamePoint != null)
        {
            DamePoint.Position = obj.Point;
        }
    }

    private void HideBeam()
    {
        if (Laser != null)
        {
            Laser.PositionCount = 0;
        }

        if (DamePoint != null)
        {
            if (DamePoint.ActiveSelf)
            {
                EnemieActSpawner.Instance?.DeSpawnToPool(DamePoint);
            }

            DamePoint = null;
        }
    }
}
