namespace Wavefire.Game;

/// <summary>Returns its parent after <see cref="DespawnTime"/> seconds of physics steps.</summary>
/// <remarks>The clock restarts on every activation, so an object returned early by another route still lives its full time on its next use.</remarks>
public class Despawnbytime : Despawn
{
    /// <summary>Seconds counted so far.</summary>
    public float Timer;

    /// <summary>The lifetime in seconds.</summary>
    public float DespawnTime;

    /// <inheritdoc/>
    protected override void OnActivate() => Timer = 0;

    /// <inheritdoc/>
    protected override bool CanDeSpawn()
    {
        float dt = Time.DeltaTime;
        if (Timer + dt > DespawnTime)
        {
            Timer = 0;
            return true;
        }

        Timer += dt;
        return false;
    }

    /// <inheritdoc/>
    protected override void DeSpawnObjects()
    {
        if (Node.Parent != null)
        {
            BulletSpawner.Instance?.DeSpawnToPool(Node.Parent);
        }
    }
}
