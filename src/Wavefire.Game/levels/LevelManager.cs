using System.Collections;

namespace Wavefire.Game;

/// <summary>Switches on the level the player has reached and mirrors the running wave's counts for the interface.</summary>
/// <remarks>The levels are the direct children of this node, in level order, all authored inactive.</remarks>
public class LevelManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static LevelManager? instance;

    /// <summary>The interface object that announces a wave.</summary>
    public Node? WaveTag;

    /// <summary>The interface object that announces a level.</summary>
    public Node? Leveltag;

    /// <summary>The levels; filled with the direct children when left empty.</summary>
    public List<Node> ListLevels = [];

    /// <summary>The running wave's full size.</summary>
    public float NumberofAllCE;

    /// <summary>How many of the running wave are still to be spawned.</summary>
    public float NumberofPreCE;

    /// <summary>How many of the running wave are alive.</summary>
    public float NumberofAliveCE;

    /// <summary>The name of the wave being played; empty until the first wave runs.</summary>
    public string CrLevelname = string.Empty;

    /// <summary>The live instance, or null.</summary>
    public static LevelManager? Instance => SingletonRule.Live(instance);

    /// <summary>Moves the progress store to the next level and saves; after the last level play resumes at level 1.</summary>
    public void NextLevel()
    {
        DataManager? store = DataManager.Instance;
        if (store == null)
        {
            return;
        }

        store.CurrentLevel++;
        if (store.CurrentLevel == ListLevels.Count)
        {
            store.CurrentLevel = 1;
        }

        Lsmanager.Instance?.SaveGame();
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this, "Does Existed");
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadListLevels();
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        StartRoutine(StartLevel());
    }

    /// <summary>Lists the direct children as the levels when none were set.</summary>
    protected virtual void LoadListLevels() => LevelList.FillFromChildren(ListLevels, Node);

    /// <remarks>A level number the scene does not have (a hand-edited save, or one from another build) wraps to one it has.</remarks>
    private IEnumerator StartLevel()
    {
        yield return Wait.Until(static () => DataManager.Instance != null);
        DataManager store = DataManager.Instance!;
        int count = ListLevels.Count;
        if (count > 0 && (store.CurrentLevel < 0 || store.CurrentLevel >= count))
        {
            int level = ((store.CurrentLevel % count) + count) % count;
            Log.Warning(Node + " has no level " + store.CurrentLevel + ", plays level " + level + " instead");
            store.CurrentLevel = level;
        }

        LevelList.ShowOnly(ListLevels, store.CurrentLevel);
    }
}
