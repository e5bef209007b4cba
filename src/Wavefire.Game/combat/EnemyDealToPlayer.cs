using Wavefire.Platform.Physics;

namespace Wavefire.Game;

/// <summary>On an enemy attack object: hurts the character; touching anything else plays the miss sound.</summary>
public class EnemyDealToPlayer : DameDealer
{
    /// <summary>Hurts the character by <see cref="DameDealer.dealnumber"/> when <paramref name="obj"/> is its receiver.</summary>
    public override void SendDametoObj(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        PlayerReciver? reciver = obj.GetComponent<PlayerReciver>();
        if (reciver == null || reciver != PlayerController.Instance?.PlayerReciver)
        {
            return;
        }

        reciver.DeductHp(dealnumber);
        base.SendDametoObj(obj);
    }

    /// <inheritdoc/>
    protected override void OnTriggerBegin(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Node.Tag != CONSTtag.Playertag)
        {
            Node at = Node.Parent ?? Node;
            SoundSpawner.Instance?.Spawn(CONSTSoundsName.AttackMiss, at.Position, Quaternion.Identity);
        }

        SendDametoObj(other.Node);
    }
}
