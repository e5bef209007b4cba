namespace Wavefire.Game;

/// <summary>The hub on an enemy's root: finds and exposes the enemy's parts.</summary>
public class EnemieCtrl : MyBehaviour
{
    /// <summary>The tracking behaviour.</summary>
    public TrackPlayer? trackPlayer;

    /// <summary>The drop roller.</summary>
    public SpawnDropItem? spawnDropItem;

    /// <summary>The damage receiver.</summary>
    public EnemiesReciver? enemiesReciver;

    /// <summary>The first attack behaviour among the root and its descendants.</summary>
    public EnemieAct? enemieAct;

    /// <summary>An optional second attack object, switched with the first on death and rebirth.</summary>
    public Node? EnemieAct1;

    /// <summary>The animated model.</summary>
    public Node? Model;

    /// <summary>The tracking behaviour.</summary>
    public TrackPlayer? TrackPlayer => trackPlayer;

    /// <summary>The drop roller.</summary>
    public SpawnDropItem? SpawnDropItem => spawnDropItem;

    /// <summary>The damage receiver.</summary>
    public EnemiesReciver? EnemiesReciver => enemiesReciver;

    /// <summary>The first attack behaviour.</summary>
    public EnemieAct? EnemieAct => enemieAct;
}
