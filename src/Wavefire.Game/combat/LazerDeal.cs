using Wavefire.Platform.Physics;

namespace Wavefire.Game;

/// <summary>On the boss laser: hurts on entering, then again each time the counted time passes <see cref="timerate"/>.</summary>
/// <remarks>One clock serves every staying contact, so two contacts make it run twice as fast.</remarks>
public class LazerDeal : BossDealtoPlayer
{
    /// <summary>Seconds between repeated hits.</summary>
    public float timerate;

    /// <summary>Seconds counted since the last repeated hit.</summary>
    public float timer;

    /// <inheritdoc/>
    protected override void OnTriggerStay(Collider other)
    {
        if (!MayHit(other))
        {
            return;
        }

        timer += Time.DeltaTime;
        if (timer > timerate)
        {
            timer = 0;
            SendDametoObj(other.Node);
        }
    }
}
