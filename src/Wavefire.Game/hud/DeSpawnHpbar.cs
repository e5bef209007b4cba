namespace Wavefire.Game;

/// <summary>Returns an enemy's bar to the bar pool once the bar holds no health.</summary>
/// <remarks>It sits on the bar's node after the <see cref="EnemieHpbar"/>, so the bar refreshes before this test in every step.</remarks>
public class DeSpawnHpbar : Despawn
{
    /// <inheritdoc/>
    protected override bool CanDeSpawn() => Node.GetComponent<EnemieHpbar>() is { CurrentHp: <= 0 };

    /// <inheritdoc/>
    protected override void DeSpawnObjects()
    {
        if (Node.Parent != null)
        {
            HpbarSpawner.Instance?.DeSpawnToPool(Node.Parent);
        }
    }
}
