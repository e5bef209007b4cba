using Wavefire.Platform.Physics;

namespace Wavefire.Game;

/// <summary>On an enemy attack object: hurts the character; touching anything else it may hit plays the miss sound.</summary>
public class EnemyDealToPlayer : DameDealer
{
    /// <summary>The layers whose volumes this attack acts on; volumes on other layers pass through it unnoticed.</summary>
    /// <remarks>Keeps an attack from "missing" on its own attacker, on other enemies or on the camera's volume.</remarks>
    public int HitLayers = Layers.All;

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

    /// <summary>Whether <paramref name="other"/> lies on one of <see cref="HitLayers"/>.</summary>
    protected bool MayHit(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return (HitLayers & (1 << other.Node.Layer)) != 0;
    }

    /// <inheritdoc/>
    protected override void OnTriggerBegin(Collider other)
    {
        if (!MayHit(other))
        {
            return;
        }

        if (other.Node.Tag != CONSTtag.Playertag)
        {
            Node at = Node.Parent ?? Node;
            SoundSpawner.Instance?.Spawn(CONSTSoundsName.AttackMiss, at.Position, Quaternion.Identity);
        }

        SendDametoObj(other.Node);
    }
}
