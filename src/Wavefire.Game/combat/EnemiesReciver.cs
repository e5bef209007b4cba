using Wavefire.Platform.Navigation;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>An enemy's or boss's damage receiver: silences, sinks and returns the enemy when its health is gone.</summary>
public class EnemiesReciver : DameReciver
{
    /// <summary>How far the model sinks after death.</summary>
    public const float SinkDepth = 2;

    /// <summary>The enemy hub.</summary>
    public EnemieCtrl? EnemieCtrl;

    /// <summary>Set once the death sound and drop roll have run for the current life.</summary>
    public bool DropGate;

    /// <summary>Refills health and brings every part of the enemy back: children, attacks, volumes, agent, model.</summary>
    public override void ReBorn()
    {
        CurrentHp = MaxHp;
        Node? root = EnemieCtrl?.Node;
        if (root != null)
        {
            // By index: the children list is read through its interface, whose enumerator would be boxed.
            IReadOnlyList<Node> children = root.Children;
            for (int i = 0; i < children.Count; i++)
            {
                children[i].SetActive(true);
            }
        }

        EnemieCtrl?.EnemieAct?.Node.SetActive(true);
        EnemieCtrl?.EnemieAct1?.SetActive(true);
        SetEnabled(RootVolume, true);
        SetEnabled(Agent, true);
        if (EnemieCtrl?.Model is { } model)
        {
            model.LocalPosition = Vector3.Zero;
        }

        DropGate = false;
        SetEnabled(OwnVolume, true);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadCtrl();
    }

    /// <summary>Finds the enemy hub on this node or its ancestors when none is set.</summary>
    protected virtual void LoadCtrl() => EnemieCtrl ??= Node.GetComponentInParent<EnemieCtrl>();

    /// <summary>One step of one run of the death routine: silence the enemy (sound and drop once), after 2 s sink it, 1 s later return it.</summary>
    /// <remarks>Runs that wake together each leave an effect and sink the model; the first to finish returns the enemy, which ends the rest.</remarks>
    protected override float Dead(int step)
    {
        switch (step)
        {
            case 0:
                Silence();
                if (!DropGate)
                {
                    DropGate = true;
                    SoundSpawner.Instance?.Spawn(CONSTSoundsName.EnemyDead, Node.Position, Quaternion.Identity);
                    EnemieCtrl?.SpawnDropItem?.spawnBuff();
                }

                return 2;
            case 1:
                if (EnemieCtrl?.Model is { } model)
                {
                    Sink(model);
                }

                return 1;
            default:
                Dying();
                return -1;
        }
    }

    /// <summary>Returns the enemy's root to the enemy pool; bosses go back to the same pool.</summary>
    protected override void Dying()
    {
        if (Node.Parent != null)
        {
            EnemiesSpawner.Instance?.DeSpawnToPool(Node.Parent);
        }
    }

    private BoxCollider? RootVolume => EnemieCtrl?.GetComponent<BoxCollider>();

    private CapsuleCollider? OwnVolume => GetComponent<CapsuleCollider>();

    private NavAgent? Agent => EnemieCtrl?.TrackPlayer?.thisNav;

    private static void SetEnabled(Component? component, bool enabled)
    {
        if (component != null)
        {
            component.Enabled = enabled;
        }
    }

    /// <summary>Starts one sinking tween, in one the tweens hand back once it ends: a crowd's deaths then sink their models without allocating.</summary>
    private static void Sink(Node model) => model.TweenMoveYPooled(-SinkDepth, 1).SetRelative().SetEase(Ease.Linear);

    /// <summary>Leaves the death effect and stops the enemy chasing, attacking and being hit.</summary>
    private void Silence()
    {
        EffectSpawner.Instance?.Spawn(CONSTEffect.EnemyDeadEffect, Node.Position, Node.Rotation);
        SetEnabled(Agent, false);
        EnemieCtrl?.EnemieAct?.Node.SetActive(false);
        EnemieCtrl?.EnemieAct1?.SetActive(false);
        EnemieCtrl?.TrackPlayer?.Node.SetActive(false);
        SetEnabled(OwnVolume, false);
        SetEnabled(RootVolume, false);
    }
}
