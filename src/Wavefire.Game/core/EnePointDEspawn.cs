namespace Wavefire.Game;

/// <summary>Returns a pointer marker to the marker pool once the enemy it marks is gone.</summary>
public class EnePointDEspawn : DespawnbyObj
{
    /// <inheritdoc/>
    protected override void DeSpawnObjects()
    {
        if (Node.Parent != null)
        {
            BossPointSpawner.Instance?.DeSpawnToPool(Node.Parent);
        }
    }
}
