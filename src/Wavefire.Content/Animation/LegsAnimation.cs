/*
 * Drives the walking, aiming and dying legs from animator parameters, writing bone transforms
 * directly. Each call to Pose first updates four values held in the animator's clocks (shown
 * speed, gait phase, stance, time since death), then mixes them into joint angles. The
 * controller's own fields are only handles and constants. RigMath takes deltaTime off a clock
 * before using it as a plain value, so Pose must run once per animator step.
 */
using Wavefire.Game;
using Wavefire.Platform.Animation;

namespace Wavefire.Content.Animation;

/// <summary>The character's legs: a walk cycle paced by the walking speed, stepping backwards when not facing the walk, an aiming stance and a collapse on death.</summary>
public sealed class LegsAnimation : CharacterAnimationController
{
    private const float KneeBend = 55f;
    private static readonly Vector3 HipsRest = new(0f, 0.92f, 0f);

    private readonly AnimationParameter _facing;
    private readonly AnimationBone _pose;
    private readonly AnimationBone _hips;
    private readonly AnimationBone _legL;
    private readonly AnimationBone _kneeL;
    private readonly AnimationBone _legR;
    private readonly AnimationBone _kneeR;
    private readonly AnimationClock _speed;
    private readonly AnimationClock _phase;
    private readonly AnimationClock _stance;
    private readonly AnimationClock _sinceDeath;

    /// <summary>Declares the parameters the character's animation feed sets on the legs, and the legs' bones.</summary>
    public LegsAnimation()
    {
        _facing = AddBool(StringConts.PlayerFacingAnim, defaultValue: true);
        _pose = AddBone("Pose");
        _hips = AddBone("Pose/Hips");
        _legL = AddBone("Pose/Hips/LegL");
        _kneeL = AddBone("Pose/Hips/LegL/KneeL");
        _legR = AddBone("Pose/Hips/LegR");
        _kneeR = AddBone("Pose/Hips/LegR/KneeR");
        _speed = AddClock();
        _phase = AddClock();
        _stance = AddClock();
        _sinceDeath = AddClock();
    }

    /// <inheritdoc/>
    public override void Pose(Animator animator, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(animator);
        bool dead = animator.GetBool(Dead);
        float direction = animator.GetBool(_facing) ? 1f : -1f;
        // Death sets the target to 0 rather than the speed itself, so the stride shrinks quickly
        // instead of snapping; from 3 it takes 0.075 s.
        float speed = RigMath.Approach(animator, _speed, dead ? 0f : animator.GetFloat(Move), Gait.SpeedFollow, deltaTime);
        // Facing away runs the phase backwards. At speed 3 the cadence is about 10.7 radians per
        // second, or 0.59 s a cycle.
        float phase = RigMath.Advance(animator, _phase, Gait.Cadence(speed) * direction * deltaTime, deltaTime);
        float walk = Math.Clamp(speed / Gait.FullStrideSpeed, 0f, 1f);
        // Tests the smoothed speed, so the stance waits until the stride has almost died out, then
        // blends in over 0.125 s.
        bool braced = animator.GetFloat(Fire) > 0f && !dead && speed < 0.1f;
        float stance = RigMath.Approach(animator, _stance, braced ? 1f : 0f, 8f, deltaTime);
        float sinceDeath = RigMath.Since(animator, _sinceDeath, dead);
        float slack = dead ? Falling.Slack(sinceDeath) : 0f;

        // Needs no check for death: sinceDeath is 0 while alive, which gives zero tilt and lift.
        // After 0.95 s the tilt rests at −88 degrees.
        _pose.SetLocalRotation(animator, MathUtil.Euler(Falling.Pitch(sinceDeath), 0f, 0f));
        _pose.SetLocalPosition(animator, new Vector3(0f, Falling.Lift(sinceDeath), 0f));

        float sin = MathF.Sin(phase);
        float cos = MathF.Cos(phase);
        // This sets an absolute position, so the rest height must be included. The stride lowers
        // it by at most about 0.12, when the legs are furthest apart.
        _hips.SetLocalPosition(animator, HipsRest - new Vector3(0f, Gait.Drop(speed, phase) + (0.03f * stance), 0f));
        _hips.SetLocalRotation(animator, MathUtil.Euler(0f, 7f * walk * sin, 3f * walk * cos));

        // Forward swing is a negative pitch; the leg swinging forward is the one that bends its knee.
        float swing = Gait.Swing(speed) * MathUtil.Rad2Deg * sin;
        float bend = KneeBend * walk;
        // Walking forwards at full stride, phase 0 bends the left knee 55 degrees and the right
        // none; stance and slack add to both.
        float kneeL = (bend * Math.Max(0f, direction * cos)) + (8f * stance) + (25f * slack);
        float kneeR = (bend * Math.Max(0f, -direction * cos)) + (8f * stance) + (25f * slack);
        _legL.SetLocalRotation(animator, MathUtil.Euler(-swing - (14f * stance) - (20f * slack), 0f, -4f * stance));
        _legR.SetLocalRotation(animator, MathUtil.Euler(swing + (12f * stance), 0f, 4f * stance));
        _kneeL.SetLocalRotation(animator, MathUtil.Euler(kneeL, 0f, 0f));
        _kneeR.SetLocalRotation(animator, MathUtil.Euler(kneeR, 0f, 0f));
    }
}
