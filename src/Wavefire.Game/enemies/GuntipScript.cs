namespace Wavefire.Game;

/// <summary>Keeps an enemy's muzzle in its rest pose while the enemy chases or is dead, and hides its aim marker once dead.</summary>
public class GuntipScript : MyBehaviour
{
    /// <summary>The enemy hub.</summary>
    public EnemieCtrl? enemieCtrl;

    /// <summary>The enemy's aim marker.</summary>
    public Node? Target;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        enemieCtrl ??= Node.Parent?.GetComponentInParent<EnemieCtrl>();
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        bool dead = enemieCtrl?.EnemiesReciver is { CurrentHp: <= 0 };
        if (enemieCtrl?.TrackPlayer is { Tracking: true } || dead)
        {
            Node.LocalPosition = Vector3.Zero;
            Node.LocalRotation = Quaternion.Identity;
        }

        if (dead)
        {
            Target?.SetActive(false);
        }
    }
}
