using Wavefire.Platform.Animation;

namespace Wavefire.Game;

/// <summary>Feeds the laser boss's upper and lower body controllers the same state every physics step.</summary>
public class BossLaserAnimation : MyBehaviour
{
    /// <summary>Idle; the controllers have the state but it is never sent.</summary>
    public const int INDLE = 0;

    /// <summary>The running code.</summary>
    public const int RUN = 1;

    /// <summary>The attacking code.</summary>
    public const int ATTACK = 2;

    /// <summary>The dying code.</summary>
    public const int DIE = 3;

    /// <summary>The enemy hub.</summary>
    public EnemieCtrl? enemieCtrl;

    /// <summary>The upper body's animation controller.</summary>
    public Animator? TopAnimator;

    /// <summary>The lower body's animation controller.</summary>
    public Animator? UnderAnimator;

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
        TopAnimator?.SetInteger(StringConts.BossLazerAnim, State);
        UnderAnimator?.SetInteger(StringConts.BossLazerAnim, State);
    }
}
