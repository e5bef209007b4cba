namespace Wavefire.Game;

/// <summary>Returns a bullet to the bullet pool once it has flown its range.</summary>
public class BulletDeSpawn : DespawnbyDistance
{
    /// <inheritdoc/>
    protected override void DeSpawnObjects()
    {
        if (Node.Parent != null)
        {
            BulletSpawner.Instance?.DeSpawnToPool(Node.Parent);
        }
    }
}
