namespace Wavefire.Game;

/// <summary>Scenery that stops bullets; the camera's volume marks it while it stands between camera and character.</summary>
public class EnvironmentReciver : DameReciver
{
    /// <summary>True while the camera's volume overlaps this scenery.</summary>
    public bool Camblock;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        MaxHp = 100000000;
    }
}
