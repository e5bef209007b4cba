using Wavefire.Platform.Physics;

namespace Wavefire.Game;

/// <summary>On a boss attack: hurts the character on contact, with no miss sound.</summary>
public class BossDealtoPlayer : EnemyDealToPlayer
{
    /// <inheritdoc/>
    protected override void OnTriggerBegin(Collider other)
    {
        if (MayHit(other))
        {
            SendDametoObj(other.Node);
        }
    }
}
