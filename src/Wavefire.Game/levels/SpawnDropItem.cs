namespace Wavefire.Game;

/// <summary>An enemy's drop roller: weighs the pick-up chances and spawns the pick-up drawn on death.</summary>
public class SpawnDropItem : MyBehaviour
{
    /// <summary>Percentages per pick-up type, from the enemy data.</summary>
    public List<float> BaseListDropRate = [];

    /// <summary>The re-weighed percentages.</summary>
    public List<float> CurrentListDropRate = [];

    /// <summary>True once the rates are loaded.</summary>
    public bool Gate;

    /// <summary>The last draw's result.</summary>
    public List<float> Element = [];

    /// <summary>Rolls a drop and spawns the pick-up drawn.</summary>
    public void spawnBuff()
    {
    }
}
