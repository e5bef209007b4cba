using Wavefire.Platform.Physics;

namespace Wavefire.Game;

/// <summary>On the camera's volume: marks the scenery it overlaps, so that scenery can turn see-through.</summary>
public class CamDealToEnvironment : DameDealer
{
    /// <inheritdoc/>
    protected override void OnTriggerBegin(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GetComponent<EnvironmentReciver>() is { } scenery)
        {
            scenery.Camblock = true;
        }
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnd(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GetComponent<EnvironmentReciver>() is { } scenery)
        {
            scenery.Camblock = false;
        }
    }
}
