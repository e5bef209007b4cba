namespace Wavefire.Game;

/// <summary>Scenery that turns see-through while it stands between the camera and the character.</summary>
public class EnvironmentMaterial : ChanceMaterials
{
    /// <inheritdoc/>
    protected override bool CanChangce() => Node.GetComponent<EnvironmentReciver>() is { Camblock: true };
}
