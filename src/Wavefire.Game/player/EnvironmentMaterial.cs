namespace Wavefire.Game;

/// <summary>Scenery that shows its replacement material while it stands between the camera and the character.</summary>
public class EnvironmentMaterial : ChanceMaterials
{
    /// <inheritdoc/>
    // The scenery receiver that reports the camera's block is not in the game yet, so nothing blocks.
    protected override bool CanChangce() => false;
}
