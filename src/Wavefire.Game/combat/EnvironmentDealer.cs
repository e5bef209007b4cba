namespace Wavefire.Game;

/// <summary>On scenery: an ordinary enemy that overlaps it (a badly placed spawn) goes back to its pool and is listed for a new spawn.</summary>
public class EnvironmentDealer : DameDealer
{
    /// <summary>Returns the touched ordinary enemy's root and lists it; bosses and everything else are left alone.</summary>
    public override void SendDametoObj(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.GetComponent<NorEnemyReciver>() == null || obj.Parent is not { } root || EnemiesSpawner.Instance is not { } pool)
        {
            return;
        }

        foreach (string name in pool.EnemiesName)
        {
            if (name == root.Name)
            {
                pool.ListEnemiesDefectSpawn.Add(root);
                pool.DeSpawnToPool(root);
            }
        }
    }
}
