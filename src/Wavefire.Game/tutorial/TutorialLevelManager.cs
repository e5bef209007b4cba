using System.Collections;

namespace Wavefire.Game;

/// <summary>Shows the tutorial level the progress store's tutorial counter has reached.</summary>
/// <remarks>The levels are the direct children of this node, in order, all authored hidden; a counter past the last shows none.</remarks>
public class TutorialLevelManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static TutorialLevelManager? instance;

    /// <summary>The tutorial levels; filled with the direct children when left empty.</summary>
    public List<Node> ListLevels = [];

    /// <summary>The live instance, or null.</summary>
    public static TutorialLevelManager? Instance => SingletonRule.Live(instance);

    /// <summary>Moves the tutorial counter on by one and saves at once, so quitting on the win panel does not repeat the level.</summary>
    public void NextLevel()
    {
        if (DataManager.Instance is not { } store)
        {
            return;
        }

        store.TutorialLevel++;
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
        StartRoutine(LoadLevelDelay());
    }

    /// <summary>Lists the direct children as the levels when none were set.</summary>
    protected virtual void LoadListLevels() => LevelList.FillFromChildren(ListLevels, Node);

    private IEnumerator LoadLevelDelay()
    {
        yield return Wait.Until(static () => DataManager.Instance != null);
        LevelList.ShowOnly(ListLevels, DataManager.Instance!.TutorialLevel);
    }
}
