namespace Wavefire.Game;

/// <summary>Returns a sound instance to the sound pool once its clip has had time to finish.</summary>
public class SoundDeSpawn : Despawnbytime
{
    /// <inheritdoc/>
    protected override void DeSpawnObjects()
    {
        if (Node.Parent != null)
        {
            SoundSpawner.Instance?.DeSpawnToPool(Node.Parent);
        }
    }
}
