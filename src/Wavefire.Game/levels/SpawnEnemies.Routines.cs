using System.Collections;

namespace Wavefire.Game;

/// <summary>The wave's timed routines: the freeze on a boss's arrival and the pointer markers.</summary>
public partial class SpawnEnemies
{
    /// <summary>Seconds the crowd stands still when a boss arrives.</summary>
    public const float FreezeSeconds = 1f;

    /// <summary>Seconds after activation before the enemy markers are considered.</summary>
    public const float NorPointDelay = 0.5f;

    /// <summary>How few enemies may be left alive for them to get markers.</summary>
    public const int NorPointAlive = 3;

    /// <summary>Switches the tracking and attack objects of every active enemy off for a second; bosses go on.</summary>
    /// <remarks>Only enemies that were frozen are woken, and only those still alive.</remarks>
    protected virtual IEnumerator FreezeEnemies()
    {
        var frozen = new List<EnemieCtrl>();
        foreach (Node root in ListEnemies)
        {
            EnemieCtrl? ctrl = root.GetComponent<EnemieCtrl>();
            if (!root.ActiveInHierarchy || ctrl?.TrackPlayer == null || ctrl.EnemieAct == null)
            {
                continue;
            }

            Node track = ctrl.TrackPlayer.Node;
            Node act = ctrl.EnemieAct.Node;
            if (track.ActiveInHierarchy && act.ActiveInHierarchy)
            {
                track.SetActive(false);
                act.SetActive(false);
                frozen.Add(ctrl);
            }
        }

        yield return Wait.Seconds(FreezeSeconds);
        foreach (EnemieCtrl ctrl in frozen)
        {
            if (ctrl.Node.ActiveInHierarchy && ctrl.EnemiesReciver is { CurrentHp: > 0 })
            {
                ctrl.TrackPlayer?.Node.SetActive(true);
                ctrl.EnemieAct?.Node.SetActive(true);
            }
        }
    }

    /// <summary>Puts a boss marker on <see cref="CurrentBoss"/> once it is active.</summary>
    protected virtual IEnumerator SpawnBossPointDelay()
    {
        yield return Wait.Until(() => CurrentBoss != null && CurrentBoss.ActiveInHierarchy);
        Mark(nameof(BossPointEnum.BossPoint), CurrentBoss!);
    }

    /// <summary>Once nothing is left to spawn and at most three are alive, marks every active enemy; once per activation.</summary>
    protected virtual IEnumerator SpawnNorPointDelay()
    {
        yield return Wait.Seconds(NorPointDelay);
        yield return Wait.Until(() => NumberofPreEnemies <= 0);
        yield return Wait.Until(() => NumberofAliveEnemies <= NorPointAlive);
        foreach (Node root in ListEnemies)
        {
            if (root.ActiveInHierarchy)
            {
                Mark(nameof(BossPointEnum.EnemyPoint), root);
            }
        }
    }

    private static void Mark(string marker, Node target)
    {
        Node? point = BossPointSpawner.Instance?.Spawn(marker, target.Position, Quaternion.Identity);
        if (point == null)
        {
            return;
        }

        BossPoint? arrow = point.GetComponentInChildren<BossPoint>(includeInactive: true);
        if (arrow != null)
        {
            arrow.Obj = target;
        }

        EnePointDEspawn? despawn = point.GetComponentInChildren<EnePointDEspawn>(includeInactive: true);
        if (despawn != null)
        {
            despawn.Obj = target;
        }
    }
}
