namespace Wavefire.Game;

/// <summary>Returns an enemy's bar to the bar pool once the bar holds no health or its enemy has left play.</summary>
/// <remarks>It sits on the bar's node after the <see cref="EnemieHpbar"/>, so the bar refreshes before this test in every step.</remarks>
public class DeSpawnHpbar : Despawn
{
    [NonSerialized]
    private EnemieHpbar? _bar;

    /// <inheritdoc/>
    /// <remarks>An enemy that exploded or that scenery removed leaves without dying; its bar goes with it instead of hanging in the air.</remarks>
    protected override bool CanDeSpawn()
    {
        if (_bar is not { IsAlive: true })
        {
            _bar = Node.GetComponent<EnemieHpbar>();
        }

        return _bar is { } bar && (bar.CurrentHp <= 0 || bar.DameReciver is { ActiveInHierarchy: false });
    }

    /// <inheritdoc/>
    protected override void DeSpawnObjects()
    {
        if (Node.Parent != null)
        {
            HpbarSpawner.Instance?.DeSpawnToPool(Node.Parent);
        }
    }
}
