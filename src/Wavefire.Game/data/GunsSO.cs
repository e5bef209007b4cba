namespace Wavefire.Game;

/// <summary>A gun's data: its bullet, effects, bullet speed and one row of statistics per upgrade level.</summary>
public sealed class GunsSO
{
    /// <summary>The gun's display name.</summary>
    public string GunName = "Pistol";

    /// <summary>Template name of the bullet it fires.</summary>
    public string Bulletname = "Pistolbullet";

    /// <summary>Its bullets pass through what they hit.</summary>
    public bool CanThroughObj;

    /// <summary>Template name of the effect where a bullet hits.</summary>
    public string HitExplosionName = string.Empty;

    /// <summary>Template name of the muzzle effect.</summary>
    public string FireExplosionName = string.Empty;

    /// <summary>Speed of its bullets.</summary>
    public float bulletSpeed = 20;

    /// <summary>Row k holds the statistics at upgrade level k.</summary>
    public List<ClassData.GunData> GunUpgrade = [];
}
