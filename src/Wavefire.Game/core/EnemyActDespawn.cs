namespace Wavefire.Game;

/// <summary>Returns an enemy attack object to the attack pool when its lifetime is over.</summary>
public class EnemyActDespawn : Despawnbytime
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
