using Wavefire.Platform.Animation;

namespace Wavefire.Game;

/// <summary>Feeds an ordinary enemy's animation controller its state every physics step; the kinds differ only by the parameter they set.</summary>
public abstract class OrdinaryEnemyAnimation : MyBehaviour
{
    /// <summary>The enemy hub.</summary>
    public EnemieCtrl? enemieCtrl;

    /// <summary>The model's animation controller.</summary>
    public Animator? animator;

    /// <summary>The state last sent.</summary>
    public int State;

    /// <summary>The running code.</summary>
    public int RUN = 1;

    /// <summary>The attacking code.</summary>
    public int ATTACK = 2;

    /// <summary>The dying code.</summary>
    public int DIE = 3;

    [NonSerialized]
    private AnimationParameter? _handle;

    /// <summary>The controller's integer parameter that carries the state.</summary>
    protected abstract string Parameter { get; }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        enemieCtrl ??= Node.GetComponentInParent<EnemieCtrl>();
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        State = EnemyAnimationState.Of(enemieCtrl, RUN, ATTACK, DIE);
        if (animator == null)
        {
            return;
        }

        // Set through the controller's handle, found once: a crowd sets it every step.
        if (_handle == null || !ReferenceEquals(_handle.Owner, animator.Controller))
        {
            _handle = animator.Controller is { } controller && controller.TryGetParameter(Parameter, out AnimationParameter p) ? p : null;
        }

        if (_handle != null)
        {
            animator.SetInteger(_handle, State);
        }
        else
        {
            animator.SetInteger(Parameter, State);
        }
    }
}
