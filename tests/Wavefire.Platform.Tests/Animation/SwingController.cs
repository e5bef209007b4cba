/*
 * Registers its two driving parameters, a bone and a clock in the constructor and keeps the
 * handles. Pose then reads and writes values through the animator it is handed.
 */
using Wavefire.Platform.Animation;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Animation;

/// <summary>A small controller for tests: tilts "Body/Arm" by the "Swing" angle and counts time since "Dead" turned on.</summary>
public sealed class SwingController : AnimationController
{
    private readonly AnimationParameter _swing;
    private readonly AnimationParameter _dead;
    private readonly AnimationBone _arm;
    private readonly AnimationClock _sinceDeath;

    public SwingController()
    {
        _swing = AddFloat("Swing");
        _dead = AddBool("Dead");
        AddInteger("State", 1);
        _arm = AddBone("Body/Arm");
        _sinceDeath = AddClock();
    }

    public int Poses { get; private set; }

    public float SinceDeath(Animator animator) => animator.GetClock(_sinceDeath);

    public override void Pose(Animator animator, float deltaTime)
    {
        Poses++;
        _arm.RotateFromRest(animator, MathUtil.Euler(animator.GetFloat(_swing), 0, 0));
        // While "Dead" is off each pose puts the clock back to zero, so SinceDeath counts from the
        // last such pose.
        if (!animator.GetBool(_dead))
        {
            animator.SetClock(_sinceDeath, 0f);
        }
        else
        {
            // Raised on each pose with "Dead" on, not just the first.
            animator.RaiseEvent("Fall");
        }
    }
}
