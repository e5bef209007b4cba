namespace Wavefire.Game;

/// <summary>Returns its parent, a pooled object, to its pool when its test says so; checked every physics step.</summary>
public abstract class Despawn : MyBehaviour
{
    /// <inheritdoc/>
    protected override void OnPhysicsStep() => DeSpawning();

    /// <summary>Returns the parent when <see cref="CanDeSpawn"/> says so.</summary>
    protected virtual void DeSpawning()
    {
        if (CanDeSpawn())
        {
            DeSpawnObjects();
        }
    }

    /// <summary>Whether the parent should go back to its pool now.</summary>
    protected abstract bool CanDeSpawn();

    /// <summary>Returns the parent to its pool; nothing in the base.</summary>
    protected virtual void DeSpawnObjects()
    {
    }
}
