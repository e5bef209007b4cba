using Wavefire.Platform.Animation;

namespace Wavefire.Game;

/// <summary>Feeds the spider boss's animation controller its state every physics step.</summary>
public class BossSpiderAnimation : MyBehaviour
{
    /// <summary>Idle; the controller has the state but it is never sent.</summary>
    public const int INDLE = 0;

    /// <summary>The running code.</summary>
    public const int RUN = 1;

    /// <summary>The attacking code.</summary>
    public const int ATTACK = 2;

    /// <summary>The dying code.</summary>
    public const int DIE = 3;

    /// <summary>The enemy hub.</summary>
    public EnemieCtrl? enemieCtrl;

    /// <summary>The model's animation controller.</summary>
    public Animator? animator;

    /// <summary>The state last sent.</summary>
    public int State;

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
        animator?.SetInteger(StringConts.BossSpiderAnim, State);
    }
}
