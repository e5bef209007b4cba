namespace Wavefire.Game;

/// <summary>An enemy's or boss's damage receiver: silences, sinks and returns the enemy when its health is gone.</summary>
public class EnemiesReciver : DameReciver
{
    /// <summary>The enemy hub.</summary>
    public EnemieCtrl? EnemieCtrl;

    /// <summary>Set once the death sound and drop roll have run for the current life.</summary>
    public bool DropGate;
}
