using Wavefire.Game;

namespace Wavefire.Game.Tests.Waves;

/// <summary>The enemy pool, made the instance when created, for as long as the pool itself does not claim it.</summary>
public sealed class ClaimedEnemiesSpawner : EnemiesSpawner
{
    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == null)
        {
            instance = this;
        }
    }
}
