using System.Collections;
using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>When the boss lesson's boss falls: the fight ends, its brood falls with it, and the banner says the boss is beaten.</summary>
/// <remarks>
/// The lesson ends the tutorial at that moment, which switches hits to the main game's full damage;
/// enemies left standing would then beat the player on the shop lesson's menu.
/// </remarks>
public sealed class BossLessonCleared : Behaviour
{
    /// <summary>The banner's words.</summary>
    public const string Announcement = "Spider Queen Defeated";

    /// <summary>The boss lesson on the same wave.</summary>
    public TutorialLevel2? Lesson;

    /// <summary>The fight's node, hidden once the boss is down so that nothing more spawns.</summary>
    public Node? Fight;

    /// <summary>The wave banner.</summary>
    public Node? Banner;

    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(Watch());

    private IEnumerator Watch()
    {
        if (Lesson == null)
        {
            yield break;
        }

        TutorialLevel2 lesson = Lesson;
        yield return Wait.Until(() => lesson.FistBoss is { ActiveInHierarchy: true });
        yield return Wait.Until(() => lesson.FistBoss is not { ActiveInHierarchy: true });
        Fight?.SetActive(false);
        FellTheBrood();
        Announce();
    }

    private static void FellTheBrood()
    {
        if (HolderManager.Instance is not { } holders)
        {
            return;
        }

        foreach (Node holder in holders.ListHolder)
        {
            if (holder.Name != Holders.EnemiesName)
            {
                continue;
            }

            foreach (EnemiesReciver enemy in holder.GetComponentsInChildren<EnemiesReciver>())
            {
                if (enemy.CurrentHp > 0)
                {
                    enemy.DeductHp(enemy.CurrentHp);
                }
            }
        }
    }

    private void Announce()
    {
        if (Banner == null)
        {
            return;
        }

        if (Banner.GetComponentInChildren<Text>(includeInactive: true) is { } text)
        {
            text.Value = Announcement;
        }

        Banner.SetActive(true);
    }
}
