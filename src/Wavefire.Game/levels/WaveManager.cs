using System.Collections;

namespace Wavefire.Game;

/// <summary>Runs a level's waves one after another with a pause before each, and wins the level after the last.</summary>
/// <remarks>
/// The last entry of the wave list is switched on in the step that wins the level and off again with
/// the level, so it is never played: a level of n waves lists n + 1.
/// </remarks>
public class WaveManager : MyBehaviour
{
    /// <summary>The waves, in order; filled with the direct children when left empty.</summary>
    public List<Node> ListWave = [];

    /// <summary>The index of the next wave to start.</summary>
    public int CurrentWave;

    /// <summary>Seconds of pause before each wave.</summary>
    public float preparetime;

    /// <summary>Coins the level pays.</summary>
    public float CoinLevelReward;

    /// <summary>The pause clock.</summary>
    protected float timer;

    /// <summary>One step: mirrors the running wave's counts and, once every active wave is done and the pause is over, starts the next wave or wins the level.</summary>
    protected virtual void ChangeLvInEmty()
    {
        LevelManager? levels = LevelManager.Instance;
        foreach (Node wave in ListWave)
        {
            if (!wave.ActiveInHierarchy)
            {
                continue;
            }

            if (levels != null)
            {
                levels.CrLevelname = wave.Name;
            }

            SpawnEnemies? spawn = wave.GetComponent<SpawnEnemies>();
            if (spawn == null)
            {
                return;
            }

            if (levels != null)
            {
                levels.NumberofPreCE = spawn.NumberofPreEnemies;
                levels.NumberofAllCE = spawn.MaxNumberofEnemies;
                levels.NumberofAliveCE = spawn.NumberofAliveEnemies;
            }

            if (spawn.NumberofPreEnemies > 0 || AnyActive(spawn.ListEnemies) || AnyActive(spawn.ListBosses))
            {
                return;
            }
        }

        timer += Time.DeltaTime;
        if (timer <= preparetime)
        {
            return;
        }

        timer = 0;
        LevelList.ShowOnly(ListWave, CurrentWave);
        CurrentWave++;
        if (CurrentWave < ListWave.Count)
        {
            return;
        }

        ManagerAds.ins?.ShowInterstitial(null);
        PanelCtrl.Instance?.ShowPanel("Winpannel");
        LevelManager.Instance?.NextLevel();
        Node.Parent?.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadListWave();
    }

    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(DelayLoadRewardCoin());

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => ChangeLvInEmty();

    /// <summary>Hands the level's coin reward, cut to a whole number, to the coin pool once it exists.</summary>
    protected virtual IEnumerator DelayLoadRewardCoin()
    {
        yield return Wait.Until(() => CoinUISpawner.Instance != null);
        CoinUISpawner.Instance!.CurrentNumberofCoins = MathF.Truncate(CoinLevelReward);
    }

    /// <summary>Lists the direct children as the waves when none were set.</summary>
    protected virtual void LoadListWave()
    {
        LevelList.FillFromChildren(ListWave, Node);
    }

    private static bool AnyActive(List<Node> roots)
    {
        foreach (Node root in roots)
        {
            if (root.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }
}
