using Wavefire.Game;
using Wavefire.Platform.Animation;

namespace Wavefire.Content.Animation;

/// <summary>The character's upper body: breathing, aiming with a recoil kick, reloading, waving through the opening and falling dead.</summary>
/// <remarks>
/// The hands are placed, not the arms: each frame the grip and the fore-grip are chosen in the upper
/// body's space, the arms point at them and the gun sits in the right hand. The gun itself never
/// pitches while it can fire, so bullets leave the muzzle level whatever the torso does.
/// </remarks>
public sealed class UpperBodyAnimation : CharacterAnimationController
{
    private const float Reach = 0.56f;
    private static readonly Vector3 SpineRest = new(0f, 0.95f, 0f);
    private static readonly Vector3 ShoulderL = new(-0.31f, 0.47f, 0f);
    private static readonly Vector3 ShoulderR = new(0.31f, 0.47f, 0f);
    private static readonly Vector3 IdleGrip = new(0.2f, 1.0f, 0.32f);
    private static readonly Vector3 AimGrip = new(0.13f, 1.3f, 0.5f);
    private static readonly Vector3 ReloadGrip = new(0.1f, 1.14f, 0.36f);
    private static readonly Vector3 ForeGrip = new(0f, 0.03f, 0.28f);
    private static readonly Vector3 Magazine = new(0f, -0.14f, 0.1f);
    private static readonly Vector3 SlackR = new(0.5f, 0.15f, -0.15f);
    private static readonly Vector3 SlackL = new(-0.5f, 0.15f, -0.15f);
    private static readonly Vector3 Wave = new(-0.3f, 0.52f, 0.08f);
    private static readonly Quaternion ReloadTilt = MathUtil.Euler(-35f, -10f, 35f);

    private readonly AnimationBone _pose;
    private readonly AnimationBone _spine;
    private readonly AnimationBone _armL;
    private readonly AnimationBone _armR;
    private readonly AnimationBone _gun;
    private readonly AnimationClock _speed;
    private readonly AnimationClock _phase;
    private readonly AnimationClock _aim;
    private readonly AnimationClock _firing;
    private readonly AnimationClock _reloadBlend;
    private readonly AnimationClock _reloading;
    private readonly AnimationClock _wave;
    private readonly AnimationClock _sinceDeath;

    /// <summary>Declares the parameters the character's animation feed sets, and the upper body's bones.</summary>
    public UpperBodyAnimation()
    {
        _pose = AddBone("Pose");
        _spine = AddBone("Pose/Spine");
        _armL = AddBone("Pose/Spine/ArmL");
        _armR = AddBone("Pose/Spine/ArmR");
        _gun = AddBone("Pose/Spine/GunCtrl");
        _speed = AddClock();
        _phase = AddClock();
        _aim = AddClock();
        _firing = AddClock();
        _reloadBlend = AddClock();
        _reloading = AddClock();
        _wave = AddClock();
        _sinceDeath = AddClock();
    }

    /// <inheritdoc/>
    public override void Pose(Animator animator, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(animator);
        float t = animator.Time;
        bool dead = animator.GetBool(Dead);
        bool firing = animator.GetFloat(Fire) > 0f && !dead;
        bool reloading = animator.GetFloat(Reload) > 0f && !dead;

        float speed = RigMath.Approach(animator, _speed, dead ? 0f : animator.GetFloat(Move), Gait.SpeedFollow, deltaTime);
        float phase = RigMath.Advance(animator, _phase, Gait.Cadence(speed) * deltaTime, deltaTime);
        float walk = Math.Clamp(speed / Gait.FullStrideSpeed, 0f, 1f);
        float aim = RigMath.Approach(animator, _aim, firing && !reloading ? 1f : 0f, 12f, deltaTime);
        float reload = RigMath.Approach(animator, _reloadBlend, reloading ? 1f : 0f, 8f, deltaTime);
        bool greet = !animator.GetBool(Intro) && !firing && !reloading && !dead && speed < 0.1f;
        float wave = RigMath.Approach(animator, _wave, greet ? 1f : 0f, 4f, deltaTime);
        float kick = aim * Kick(RigMath.Since(animator, _firing, firing));
        float sinceDeath = RigMath.Since(animator, _sinceDeath, dead);
        float slack = dead ? Falling.Slack(sinceDeath) : 0f;

        _pose.SetLocalRotation(animator, MathUtil.Euler(Falling.Pitch(sinceDeath), 0f, 0f));
        _pose.SetLocalPosition(animator, new Vector3(0f, Falling.Lift(sinceDeath), 0f));

        // Breathing fades while walking or aiming; the torso sinks with the hips and blades into the aim.
        float breath = 0.012f * MathF.Sin(t * 2.4f) * (1f - walk) * (1f - aim);
        var spinePos = new Vector3(0f, SpineRest.Y + breath - Gait.Drop(speed, phase), 0f);
        Quaternion spineRot = MathUtil.Euler((5f * walk) - (4f * kick), 18f * aim, 2.5f * walk * MathF.Sin(phase));
        _spine.SetLocalPosition(animator, spinePos);
        _spine.SetLocalRotation(animator, spineRot);

        Vector3 grip = Vector3.Lerp(IdleGrip, AimGrip, aim);
        grip = Vector3.Lerp(grip, ReloadGrip, reload);
        grip += new Vector3(0.015f * MathF.Sin(phase) * walk, breath * 0.8f, -0.09f * kick);
        Quaternion gunRot = Quaternion.Slerp(Quaternion.Identity, ReloadTilt, reload);
        Vector3 fore = grip + Vector3.Transform(ForeGrip, gunRot);
        float pull = 0.5f - (0.5f * MathF.Cos(MathF.Tau * RigMath.Since(animator, _reloading, reloading) / 0.8f));
        Vector3 magazine = grip + Vector3.Transform(Magazine, gunRot) + new Vector3(-0.04f, -0.22f * pull, -0.06f * pull);

        // Into the spine's space, where the shoulders and the gun mount live.
        Quaternion toSpine = Quaternion.Conjugate(spineRot);
        Vector3 gripS = Vector3.Transform(grip - spinePos, toSpine);
        Vector3 leftS = Vector3.Transform(Vector3.Lerp(fore, magazine, reload) - spinePos, toSpine);
        leftS = Vector3.Lerp(leftS, ShoulderL + Wave + new Vector3(0.12f * MathF.Sin(t * 9f), 0f, 0f), wave);
        gripS = Vector3.Lerp(gripS, ShoulderR + SlackR, slack);
        leftS = Vector3.Lerp(leftS, ShoulderL + SlackL, slack);

        Vector3 dirR = Point(_armR, animator, ShoulderR, gripS);
        Point(_armL, animator, ShoulderL, leftS);
        _gun.SetLocalPosition(animator, ShoulderR + (dirR * Reach));
        _gun.SetLocalRotation(animator, toSpine * gunRot);
    }

    /// <summary>A sharp kick back repeated about seven times a second while the trigger is held.</summary>
    private static float Kick(float seconds)
    {
        if (seconds <= 0f)
        {
            return 0f;
        }

        float k = 1f - ((seconds * 7f) % 1f);
        return k * k * k;
    }

    /// <summary>Turns an arm hanging along −Y to point from its shoulder at <paramref name="target"/>; returns the direction.</summary>
    private static Vector3 Point(AnimationBone arm, Animator animator, Vector3 shoulder, Vector3 target)
    {
        Vector3 d = target - shoulder;
        d = d.LengthSquared() < 1e-8f ? -Vector3.UnitY : Vector3.Normalize(d);
        arm.SetLocalRotation(animator, RigMath.FromTo(-Vector3.UnitY, d));
        return d;
    }
}
