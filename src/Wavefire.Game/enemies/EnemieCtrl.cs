using Wavefire.Platform.Animation;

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

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadTrackPlayer();
        LoadSpawnDropItem();
        enemiesReciver ??= Node.GetComponentInChildren<EnemiesReciver>(includeInactive: true);
        enemieAct = Node.GetComponentInChildren<EnemieAct>(includeInactive: true);
        LoadModel();
    }

    /// <summary>Finds the tracking behaviour when none is set.</summary>
    protected virtual void LoadTrackPlayer()
    {
        if (trackPlayer != null)
        {
            return;
        }

        trackPlayer = Node.GetComponentInChildren<TrackPlayer>(includeInactive: true);
        Log.Warning(Node.Name + "Load TrackPlayer");
    }

    /// <summary>Finds the drop roller when none is set.</summary>
    protected virtual void LoadSpawnDropItem()
    {
        if (spawnDropItem != null)
        {
            return;
        }

        spawnDropItem = Node.GetComponentInChildren<SpawnDropItem>(includeInactive: true);
        Log.Warning(Node.Name + "Load SpawnDropItem");
    }

    /// <summary>Takes the last direct child with an animator as the model.</summary>
    protected virtual void LoadModel()
    {
        foreach (Node child in Node.Children)
        {
            if (child.GetComponent<Animator>() != null)
            {
                Model = child;
            }
        }
    }
}
