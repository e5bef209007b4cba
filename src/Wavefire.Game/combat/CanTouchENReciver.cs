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
        StartDeathRun();
    }

    /// <summary>Waits for a touch, then 3 s, then switches the scenery's box volume off for good.</summary>
    protected override float Dead(int step)
    {
        if (step == 0)
        {
            return 3;
        }

        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        return -1;
    }

    /// <summary>True once touched.</summary>
    protected override bool Candead() => Touched;
}
