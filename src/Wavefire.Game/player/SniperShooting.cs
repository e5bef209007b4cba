using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>The charge gun: holding the aim charges it and draws an aiming line, releasing fires.</summary>
public class SniperShooting : Shooting
{
    /// <summary>The aiming line on the same node.</summary>
    public LineRenderer? line;

    /// <summary>The charge is ready.</summary>
    public bool Canfire;

    /// <summary>The charge in percent.</summary>
    public float BulletDameLoad;

    /// <summary>Damage at full charge.</summary>
    public float DameBase;
}
