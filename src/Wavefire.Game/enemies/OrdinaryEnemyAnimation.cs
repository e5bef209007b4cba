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
        animator?.SetInteger(Parameter, State);
    }
}
