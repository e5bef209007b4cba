using Wavefire.Platform.Physics;

namespace Wavefire.Game;

/// <summary>On an enemy's body: marks touchable scenery for as long as the body pushes against it.</summary>
public class EnemyTouched : DameDealer
{
    /// <summary>Marks <paramref name="obj"/> as touched when it is touchable scenery.</summary>
    public override void SendDametoObj(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.GetComponent<CanTouchENReciver>() is { } scenery)
        {
            scenery.Touched = true;
        }
    }

    /// <summary>Trigger contacts mean nothing to the body.</summary>
    protected override void OnTriggerBegin(Collider other)
    {
    }

    /// <inheritdoc/>
    protected override void OnContactStay(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        SendDametoObj(other.Node);
    }
}
