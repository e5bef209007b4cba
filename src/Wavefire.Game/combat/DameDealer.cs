using Wavefire.Platform.Physics;

namespace Wavefire.Game;

/// <summary>Acts on what its trigger volume touches: harm, healing or a boost, as the subclass decides.</summary>
public class DameDealer : MyBehaviour
{
    /// <summary>The amount this dealer applies.</summary>
    public float dealnumber;

    /// <summary>Acts on the touched object; the base only logs the contact.</summary>
    public virtual void SendDametoObj(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Log.Info($"{obj.Parent} is Taken dame by {Node.Parent}");
    }

    /// <inheritdoc/>
    protected override void OnTriggerBegin(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        SendDametoObj(other.Node);
    }
}
