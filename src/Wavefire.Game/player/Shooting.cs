namespace Wavefire.Game;

/// <summary>A gun: fires while the aim stick is held, one bullet per fire interval, and reloads.</summary>
public class Shooting : PlayerAct
{
    private const float TimerNoise = 1e-5f;

    /// <summary>The gun controller.</summary>
    public GunCtrl? gunCtrl;

    /// <summary>The muzzle.</summary>
    public Node? Guntip;

    /// <summary>Seconds between shots.</summary>
    public float FireRate;

    /// <summary>Damage per bullet.</summary>
    public float Dame;

    /// <summary>Distance after which a bullet goes back.</summary>
    public float Range;

    /// <summary>Bullet speed.</summary>
    public float BulletSpeed;

    /// <summary>Magazine size.</summary>
    public float MaxAmmo;

    /// <summary>Reload duration.</summary>
    public float Reloadtime;

    /// <summary>Bullets pass through enemies.</summary>
    public bool CanThroughObj;

    /// <summary>The bullet template.</summary>
    public string Bulletname = string.Empty;

    /// <summary>The muzzle effect template.</summary>
    public string ThisExplosionFireName = string.Empty;

    /// <summary>The hit effect template.</summary>
    public string ThisExplosionHitName = string.Empty;

    /// <summary>Cartridges left.</summary>
    public float CurrentAmmo;

    /// <summary>Seconds of reload left.</summary>
    public float reloadtimer;

    /// <summary>A reload is running.</summary>
    public bool Reloadgate;

    /// <summary>Seconds the aim has been held since the last shot.</summary>
    public float firetimer;

    /// <summary>The reload indicator this gun shows.</summary>
    public Node? ReloadPanel;

    /// <summary>The last bullet fired.</summary>
    public Node? ThisBullet;

    /// <summary>The last aim vector.</summary>
    public Vector3 shootingVector;

    /// <summary>The damage bonus as a fraction.</summary>
    public float ExtraDame;

    /// <summary>Seconds since the bonus started.</summary>
    public float Timer;

    /// <summary>The damage pick-up's bonus in percent.</summary>
    public float BoostValue;

    /// <summary>The damage pick-up's duration.</summary>
    public float BoostTime;

    /// <summary>The damage the next bullet carries: <see cref="Dame"/> raised by the damage bonus.</summary>
    public float ShotDame => Dame * (ExtraDame + 1);

    /// <summary>Takes the gun's data and refills the magazine; a reload already running goes on.</summary>
    public virtual void reborn()
    {
        Getbulletdata();
        ReloadPanel?.SetActive(false);
        CurrentAmmo = MaxAmmo;
    }

    /// <summary>Starts a reload (again, if one runs) unless the magazine is full.</summary>
    public void Reloading()
    {
        if (MaxAmmo <= CurrentAmmo)
        {
            return;
        }

        ReloadPanel?.SetActive(true);
        SoundSpawner.Instance?.Spawn(CONSTSoundsName.Reload, Vector3.Zero, Quaternion.Identity);
        reloadtimer = Reloadtime;
        Reloadgate = true;
        Log.Info($"{Node.Parent}Reloading");
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        gunCtrl ??= Node.Parent?.GetComponentInParent<GunCtrl>();
    }

    /// <inheritdoc/>
    protected override void OnActivate() => reborn();

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        reborn();
    }

    /// <inheritdoc/>
    protected override void Action()
    {
        DameUp();
        Getbulletdata();
        AutoReload();
        Reload();
        if (CanDo())
        {
            Doing();
        }
    }

    /// <inheritdoc/>
    protected override void Doing() => Shot();

    /// <inheritdoc/>
    protected override bool CanDo() => CurrentAmmo > 0;

    /// <summary>Counts a running reload down; at its end the magazine is full.</summary>
    protected virtual void Reload()
    {
        if (!Reloadgate)
        {
            return;
        }

        if (reloadtimer > 0)
        {
            reloadtimer -= Time.DeltaTime;
            return;
        }

        ReloadPanel?.SetActive(false);
        Reloadgate = false;
        CurrentAmmo = MaxAmmo;
        reloadtimer = 0;
    }

    /// <summary>Starts a reload once the magazine is empty.</summary>
    protected virtual void AutoReload()
    {
        if (CurrentAmmo <= 0 && !Reloadgate)
        {
            Reloading();
        }
    }

    /// <summary>Copies the shown gun's data, at the selected gun's upgrade level, and cuts the magazine down to its size.</summary>
    /// <remarks>Every gun shown contributes in list order, so the last one shown wins.</remarks>
    protected virtual void Getbulletdata()
    {
        if (gunCtrl == null || DataManager.Instance is not { } store)
        {
            return;
        }

        int level = store.GetUpgradenumberfromUGAD(store.CurrentGunName);
        int count = Math.Min(gunCtrl.ListGuns.Count, gunCtrl.ListGunSO.Count);
        for (int i = 0; i < count; i++)
        {
            if (!gunCtrl.ListGuns[i].ActiveInHierarchy || gunCtrl.ListGunSO[i] is not { GunUpgrade.Count: > 0 } asset)
            {
                continue;
            }

            // A level past the data's last row uses the last row.
            ClassData.GunData row = asset.GunUpgrade[Math.Clamp(level, 0, asset.GunUpgrade.Count - 1)];
            Bulletname = asset.Bulletname;
            ThisExplosionFireName = asset.FireExplosionName;
            ThisExplosionHitName = asset.HitExplosionName;
            CanThroughObj = asset.CanThroughObj;
            BulletSpeed = asset.bulletSpeed;
            Range = row.Range;
            FireRate = row.Firerate;
            MaxAmmo = row.MaxAmmo;
            Reloadtime = row.Reloadtime;
            Dame = row.Dame;
        }

        if (CurrentAmmo > MaxAmmo)
        {
            CurrentAmmo = MaxAmmo;
        }
    }

    /// <summary>Applies the damage boost while the boost taken last is the damage pick-up and its time lasts.</summary>
    private void DameUp()
    {
        if (BuffManager.Instance is not { CurrentBuff: { } buff } manager)
        {
            return;
        }

        if (buff.Name != BuffManager.DameUpName)
        {
            ExtraDame = 0;
            Timer = 0;
            return;
        }

        Timer += Time.DeltaTime;
        if (BoostTime >= Timer)
        {
            ExtraDame = BoostValue / 100;
            return;
        }

        ExtraDame = 0;
        Timer = 0;
        manager.CurrentBuff = null;
    }

    /// <summary>Fires one bullet per fire interval while the aim stick is held; the first comes after one interval.</summary>
    /// <remarks>
    /// The time past the interval is carried to the next shot, so the rate follows the interval itself
    /// rather than the interval rounded up to whole physics steps. The timer must pass the interval by
    /// more than float noise, which keeps an interval of whole steps at exactly that many steps.
    /// </remarks>
    protected virtual void Shot()
    {
        InputManager? input = InputManager.Instance;
        if (Reloadgate || input?.Shootingstick is not { Node.ActiveInHierarchy: true })
        {
            return;
        }

        shootingVector = input.AimVector;
        if (shootingVector.Length() > 0)
        {
            float dt = Time.DeltaTime;
            firetimer += dt;
            if (firetimer > FireRate + TimerNoise)
            {
                // At most one shot per step, so an interval shorter than a step owes nothing.
                firetimer = Math.Min(firetimer - FireRate, dt);
                ThroughBulet();
                CurrentAmmo--;
            }
        }
        else
        {
            firetimer = 0;
        }
    }

    /// <summary>Sends one bullet from the muzzle with the gun's range, speed, damage and hit effect, and a muzzle flash that follows the muzzle.</summary>
    protected virtual void ThroughBulet()
    {
        Node tip = Guntip ?? Node;
        Flash(tip);
        ThisBullet = Send(tip.Position, tip.Rotation, ShotDame);
    }

    /// <summary>Spawns the muzzle effect at <paramref name="tip"/>, following it.</summary>
    protected void Flash(Node tip)
    {
        ArgumentNullException.ThrowIfNull(tip);
        Node? flash = EffectSpawner.Instance?.Spawn(ThisExplosionFireName, tip.Position, tip.Rotation);
        if (flash?.GetComponentInChildren<followObj>() is { } follower)
        {
            follower.Obj = tip;
        }
    }

    /// <summary>Spawns one bullet flying along <paramref name="rotation"/> with the gun's range, speed and hit effect and <paramref name="damage"/>.</summary>
    /// <returns>The bullet, or null when the pool has no such template.</returns>
    protected Node? Send(Vector3 position, Quaternion rotation, float damage)
    {
        Node? bullet = BulletSpawner.Instance?.Spawn(Bulletname, position, rotation);
        if (bullet == null)
        {
            return null;
        }

        DealToEnemies? dealer = bullet.GetComponentInChildren<DealToEnemies>();
        if (dealer == null)
        {
            Log.Warning(Log.Describe(bullet) + "dont have DealtoEnnemy");
        }

        if (bullet.GetComponentInChildren<BulletDeSpawn>() is { } despawn)
        {
            despawn.DistanceToDepSpawn = Range;
        }

        if (bullet.GetComponentInChildren<Through>() is { } mover)
        {
            mover.speed = BulletSpeed;
        }

        if (dealer != null)
        {
            dealer.CanThroughObj = CanThroughObj;
            dealer.dealnumber = damage;
            dealer.ExplosionHitName = ThisExplosionHitName;
        }

        return bullet;
    }
}
