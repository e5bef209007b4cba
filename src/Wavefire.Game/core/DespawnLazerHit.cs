namespace Wavefire.Game;

/// <summary>Returns the laser's beam-end damage object to the attack pool once the aim marker it watches is gone.</summary>
public class DespawnLazerHit : DespawnbyObj
{
    /// <inheritdoc/>
    protected override void DeSpawnObjects()
    {
        if (Node.Parent != null)
        {
            EnemieActSpawner.Instance?.DeSpawnToPool(Node.Parent);
        }
    }
}
