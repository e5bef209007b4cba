using System.Collections;

namespace Wavefire.Game;

/// <summary>Shows a tutorial level's waves one after another; a wave with a lesson holds the level until the lesson is done.</summary>
/// <remarks>
/// The last entry is shown in the step that wins the level and hidden with the stepper, so it is
/// never played: the lists end with a plain marker. A plain wave earlier in the list would hold the
/// level for good.
/// </remarks>
public class TutorialWaveManager : MyBehaviour
{
    /// <summary>The waves, in order; filled with the direct children when left empty.</summary>
    public List<Node> ListWave = [];

    /// <summary>The index of the next wave to show.</summary>
    public int CurrentWave;

    /// <summary>Seconds between the end of a wave and the start of the next.</summary>
    public float preparetime;

    /// <summary>Coins the level pays.</summary>
    public float CoinLevelReward;

    /// <summary>The pause clock.</summary>
    protected float timer;

    /// <summary>One step: once no shown wave is busy and the pause is over, shows the next wave or wins the level.</summary>
    protected virtual void ChangeLvInEmty()
    {
        foreach (Node wave in ListWave)
        {
            if (wave.ActiveInHierarchy && wave.GetComponent<TutorialLevel>() is not { IsDone: true })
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

        PanelCtrl.Instance?.ShowPanel("Winpannel");
        TutorialLevelManager.Instance?.NextLevel();
        Node.SetActive(false);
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

    /// <summary>Lists the direct children as the waves when none were set.</summary>
    protected virtual void LoadListWave()
    {
        LevelList.FillFromChildren(ListWave, Node);
    }

    /// <summary>Hands the level's reward, in whole coins, to the reward display once it exists.</summary>
    private IEnumerator DelayLoadRewardCoin()
    {
        yield return Wait.Until(static () => CoinUISpawner.Instance != null);
        CoinUISpawner.Instance!.CurrentNumberofCoins = MathF.Truncate(CoinLevelReward);
    }
}
