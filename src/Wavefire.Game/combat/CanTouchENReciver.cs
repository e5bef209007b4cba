using System.Collections;
using Wavefire.Platform.Physics;

namespace Wavefire.Game;

/// <summary>Scenery that stops blocking 3 s after an enemy has pushed against it, for the rest of the scene.</summary>
public class CanTouchENReciver : DameReciver
{
    /// <summary>Set while an enemy's body touches this scenery.</summary>
    public bool Touched;

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        Touched = false;
        StartRoutine(Dead());
    }

    /// <summary>Waits for a touch, then 3 s, then switches the scenery's box volume off for good.</summary>
    protected override IEnumerator Dead()
    {
        yield return Wait.Until(Candead);
        yield return Wait.Seconds(3);
        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
    }

    /// <summary>True once touched.</summary>
    protected override bool Candead() => Touched;
}
