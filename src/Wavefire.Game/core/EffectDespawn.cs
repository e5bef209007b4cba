namespace Wavefire.Game;

/// <summary>Returns an effect to the effect pool when its lifetime is over.</summary>
public class EffectDespawn : Despawnbytime
{
    /// <inheritdoc/>
    protected override void DeSpawnObjects()
    {
        if (Node.Parent != null)
        {
            EffectSpawner.Instance?.DeSpawnToPool(Node.Parent);
        }
    }
}
