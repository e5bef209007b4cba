namespace Wavefire.Game;

/// <summary>The ordinary enemy pool.</summary>
public class EnemiesSpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static EnemiesSpawner? instance;

    /// <summary>The template names, in template order.</summary>
    public List<string> EnemiesName = [];

    /// <summary>Ordinary enemies removed by scenery, waiting to be credited back to their wave.</summary>
    public List<Node> ListEnemiesDefectSpawn = [];

    /// <summary>The live instance, or null.</summary>
    public static EnemiesSpawner? Instance => SingletonRule.Live(instance);
}
