namespace Wavefire.Game;

/// <summary>A gun: fires while the aim stick is held, one bullet per fire interval, and reloads.</summary>
public class Shooting : PlayerAct
{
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

    /// <inheritdoc/>
    protected override bool CanDo() => false;
}
