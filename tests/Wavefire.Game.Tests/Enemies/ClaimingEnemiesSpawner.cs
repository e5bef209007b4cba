using Wavefire.Game;

namespace Wavefire.Game.Tests.Enemies;

/// <summary>The enemy pool, sure to be the live instance whether or not the pool claims that itself.</summary>
public sealed class ClaimingEnemiesSpawner : EnemiesSpawner
{
    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == null)
        {
            instance = this;
        }
    }
}
