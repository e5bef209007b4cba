namespace Wavefire.Game;

/// <summary>A pick-up's time-out: it goes back to the pick-up pool and is uncounted.</summary>
public class BuffDespawn : Despawnbytime
{
    /// <inheritdoc/>
    protected override void DeSpawnObjects()
    {
        if (Node.Parent is not { } pickUp)
        {
            return;
        }

        BuffSpawner.Instance?.DeSpawnToPool(pickUp);
        BuffManager.Instance?.DeductCurrentNumberofBuff(pickUp.Name);
    }
}
