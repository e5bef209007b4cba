namespace Wavefire.Game;

/// <summary>Returns a sound instance to the sound pool once its clip has had time to finish, or once its holder is switched off.</summary>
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

    /// <summary>A sound silenced by its holder going off goes back now, so that switching the holder on again does not replay it.</summary>
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        if (Node.Parent is { IsAlive: true, ActiveSelf: true })
        {
            Timer = 0;
            DeSpawnObjects();
        }
    }
}
