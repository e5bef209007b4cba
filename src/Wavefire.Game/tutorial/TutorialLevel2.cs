using System.Collections;

namespace Wavefire.Game;

/// <summary>The second lesson: buy a health upgrade, start the level, switch on the shield when the boss comes, kill it; it ends the tutorial.</summary>
public class TutorialLevel2 : TutorialLevel
{
    /// <summary>The gameplay panel; it shows once the player has started the level.</summary>
    public Node? GamePlayPanel;

    /// <summary>The holder of the health bars.</summary>
    public Node? HpbarHolder;

    /// <summary>The boss to kill; found in the bosses' holder unless set in content.</summary>
    public Node? FistBoss;

    private const string BossesHolder = "BossesHolder";
    private const float BaseMaxHp = 100f;

    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(Flow());

    /// <summary>True once the boss is known; the last bosses' holder with a boss in it wins.</summary>
    private bool FindBoss()
    {
        if (FistBoss != null)
        {
            return true;
        }

        if (HolderManager.Instance is { } holders)
        {
            foreach (Node holder in holders.ListHolder)
            {
                if (holder.Name == BossesHolder && holder.ChildCount > 0)
                {
                    FistBoss = holder.GetChild(0);
                }
            }
        }

        return FistBoss != null;
    }

    private IEnumerator Flow()
    {
        yield return Wait.Until(static () => TutorialUI.Instance != null);
        PanelCtrl.Instance?.ShowPanel("MainMenuPannel");
        PanelCtrl.Instance?.HirePanel("GameplayPanel");
        TutorialUI.Instance?.ActiveButton(2);
        yield return Wait.Seconds(1);

        TutorialUI.Instance?.ActivePanel(6);
        yield return Wait.Until(static () => Reciver is { MaxHp: > BaseMaxHp });
        TutorialUI.Instance?.DeActivePanel();
        TutorialUI.Instance?.DeActiveTutorialPoint();
        yield return Wait.Seconds(1);

        TutorialUI.Instance?.ActiveButton(3);
        yield return Wait.Until(() => ActiveInScene(GamePlayPanel));
        TutorialUI.Instance?.DeActivePanel();
        HpbarHolder?.SetActive(true);
        yield return Wait.Until(FindBoss);
        yield return Wait.Seconds(4);

        TutorialUI.Instance?.ActiveButton(4);
        TutorialUI.Instance?.ActivePanel(2);
        GameManager.Instance?.PauseGame();
        yield return Wait.Until(static () => Reciver is { CurinvulnerableNumber: > 0 });
        GameManager.Instance?.ResumeGame();
        TutorialUI.Instance?.DeActivePanel();
        yield return Wait.Until(() => !ActiveInScene(FistBoss));

        if (DataManager.Instance is { } store)
        {
            store.TutorialLevel = 3;
        }

        // Saved at once: quitting on the shop lesson that follows must not replay the boss fight.
        Lsmanager.Instance?.SaveGame();

        yield return Wait.Seconds(5);
        IsDone = true;
    }
}
