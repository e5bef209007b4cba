/*
 * Poses two-legged melee enemies, with one BrawlerStyle supplying the run's numbers, the attack's
 * length and the choice between punch and slash. The constructor registers the bones and keeps
 * their indices; the base controller then calls PoseState with a cleared span, and the chosen
 * method adds offsets in degrees and units from the rest pose. Idle and run follow the animator's
 * time, while attack and death follow clocks of their own. Bones are nested, so a turn of the hips
 * or spine carries the head and arms along, and several lines below exist to counter that.
 */
using Wavefire.Game;

namespace Wavefire.Content.Animation.Enemies;

/// <summary>The two-legged melee enemies (brute and runner): breathing, a run cycle, a punch or slash loop and a collapse.</summary>
/// <remarks>Limbs hang along −Y from their pivots, so a negative pitch swings a limb forward and a positive knee pitch folds the shin back.</remarks>
public sealed class BrawlerAnimation : EnemyAnimationController
{
    private readonly BrawlerStyle _style;
    private readonly int _pose;
    private readonly int _hips;
    private readonly int _spine;
    private readonly int _head;
    private readonly int _legL;
    private readonly int _kneeL;
    private readonly int _legR;
    private readonly int _kneeR;
    private readonly int _armL;
    private readonly int _elbowL;
    private readonly int _armR;
    private readonly int _elbowR;

    /// <summary>Declares the state parameter and the rig, moving in <paramref name="style"/>.</summary>
    public BrawlerAnimation(BrawlerStyle style)
        : base(StringConts.Enemies01Anim)
    {
        ArgumentNullException.ThrowIfNull(style);
        _style = style;
        _pose = Rig("Pose");
        _hips = Rig("Pose/Hips");
        _spine = Rig("Pose/Hips/Spine");
        _head = Rig("Pose/Hips/Spine/Head");
        _legL = Rig("Pose/Hips/LegL");
        _kneeL = Rig("Pose/Hips/LegL/KneeL");
        _legR = Rig("Pose/Hips/LegR");
        _kneeR = Rig("Pose/Hips/LegR/KneeR");
        _armL = Rig("Pose/Hips/Spine/ArmL");
        _elbowL = Rig("Pose/Hips/Spine/ArmL/ElbowL");
        _armR = Rig("Pose/Hips/Spine/ArmR");
        _elbowR = Rig("Pose/Hips/Spine/ArmR/ElbowR");
    }

    /// <inheritdoc/>
    /// <remarks>The body lands at 0.75 s and its rebound is over 0.35 s later.</remarks>
    protected override float DeathSettles => 1.1f;

    /// <inheritdoc/>
    protected override void PoseState(EnemyState state, in EnemyMotion motion, Span<BonePose> pose)
    {
        switch (state)
        {
            case EnemyState.Run:
                Run(motion.Time, pose);
                break;
            // The guarded case takes styles that slash and leaves the rest to the plain Attack
            // case. AttackPeriod must be above zero, since Loop divides by it: 1 s into the
            // runner's 0.8 s loop gives 1.25, so u is 0.25.
            case EnemyState.Attack when _style.Slashes:
                Slash(Curves.Loop(motion.AttackTime, _style.AttackPeriod), pose);
                break;
            case EnemyState.Attack:
                Punch(Curves.Loop(motion.AttackTime, _style.AttackPeriod), pose);
                break;
            case EnemyState.Die:
                Die(motion.DieTime, pose);
                break;
            default:
                Idle(motion.Time, pose);
                break;
        }
    }

    private void Idle(float t, Span<BonePose> pose)
    {
        float b = MathF.Sin(t * 2.2f);
        Move(pose, _hips, 0f, -0.02f + (0.012f * b), 0f);
        Turn(pose, _spine, 2.5f * b);
        // The head pitches against the spine, leaving half a degree of nod, and looks around on a
        // slower rhythm of its own.
        Turn(pose, _head, -2f * b, 10f * MathF.Sin(t * 0.7f));
        Turn(pose, _armL, 3f * b, 0f, -4f - (2f * b));
        Turn(pose, _armR, 3f * b, 0f, 4f + (2f * b));
        Turn(pose, _elbowL, -15f);
        Turn(pose, _elbowR, -15f);
        Turn(pose, _kneeL, 6f);
        Turn(pose, _kneeR, 6f);
        Turn(pose, _legL, -3f);
        Turn(pose, _legR, -3f);
    }

    private void Run(float t, Span<BonePose> pose)
    {
        float p = t * _style.Cadence;
        float s = MathF.Sin(p);
        float c = MathF.Cos(p);
        // Squaring the sine sinks the hips twice per cycle, deepest when the legs are furthest
        // apart.
        Move(pose, _hips, 0f, -_style.Bob * s * s, 0f);
        Turn(pose, _hips, 0f, 8f * s, 4f * c);
        // The yaws of hips, spine and head (8, -12 and 4 times s) add up to zero, so the face
        // stays roughly ahead while the shoulders twist.
        Turn(pose, _spine, _style.Hunch, -12f * s);
        Turn(pose, _head, -_style.Hunch * 0.7f, 4f * s);
        Turn(pose, _legL, -_style.Stride * s);
        Turn(pose, _legR, _style.Stride * s);
        // The left leg swings forward while the cosine is positive, so its knee folds only then,
        // and the right knee takes the other half. At phase 0 the brute's left knee is at 10 + 45
        // = 55 degrees and the right at 10.
        Turn(pose, _kneeL, 10f + (_style.KneeBend * Math.Max(0f, c)));
        Turn(pose, _kneeR, 10f + (_style.KneeBend * Math.Max(0f, -c)));
        float back = _style.Slashes ? 45f : 0f;
        // Each arm swings against the leg on its own side; a slashing style starts from 45 degrees
        // back, which trails the blades behind.
        Turn(pose, _armL, back + (_style.ArmSwing * s), 0f, -8f);
        Turn(pose, _armR, back - (_style.ArmSwing * s), 0f, 8f);
        Turn(pose, _elbowL, _style.Slashes ? 20f : -40f);
        Turn(pose, _elbowR, _style.Slashes ? 20f : -40f);
    }

    /// <summary>A right haymaker: the arm draws back with the shoulders, then drives through as the body lunges.</summary>
    private void Punch(float u, Span<BonePose> pose)
    {
        // Between 0.45 and 0.56 of the loop, wind falls as blow rises and the two add up to 1, so
        // the arm passes straight from drawn back to driven through. Both are zero at either end
        // of the loop, so it repeats without a jump. With the brute's 1.2 s period the blow lands
        // at about 0.67 s.
        float wind = Curves.WindUp(u, 0.45f, 0.56f);
        float blow = Curves.Blow(u, 0.45f, 0.56f);
        Move(pose, _hips, 0f, -0.06f - (0.06f * blow), 0.2f * blow);
        Turn(pose, _spine, (-8f * wind) + (20f * blow), (30f * wind) - (25f * blow));
        Turn(pose, _head, (6f * wind) - (16f * blow), (-25f * wind) + (20f * blow));
        // The pitch runs from 50 degrees back to 95 forward; halfway through the strike it is 25 -
        // 47.5 = -22.5.
        Turn(pose, _armR, (50f * wind) - (95f * blow), 0f, (25f * wind) - (8f * blow));
        Turn(pose, _elbowR, (-100f * wind) - (8f * blow));
        // The left arm stays up as a guard and the legs hold a staggered stance, so only the right
        // side strikes.
        Turn(pose, _armL, -40f + (15f * blow), 0f, -10f);
        Turn(pose, _elbowL, -80f);
        Turn(pose, _legL, -22f, 0f, -4f);
        Turn(pose, _legR, 14f, 0f, 4f);
        Turn(pose, _kneeL, 22f);
        Turn(pose, _kneeR, 18f);
    }

    /// <summary>Both blades rise over the head and cross down in front as the body lunges.</summary>
    private void Slash(float u, Span<BonePose> pose)
    {
        float wind = Curves.WindUp(u, 0.5f, 0.62f);
        float blow = Curves.Blow(u, 0.5f, 0.62f);
        Move(pose, _hips, 0f, -0.08f - (0.08f * blow), 0.3f * blow);
        Turn(pose, _spine, (-22f * wind) + (22f * blow));
        Turn(pose, _head, (12f * wind) - (12f * blow));
        // Yaw and roll change sign between wind-up and blow and are mirrored on the other arm,
        // which makes the blades cross.
        Turn(pose, _armL, (-150f * wind) - (40f * blow), (-20f * wind) + (25f * blow), (-30f * wind) + (30f * blow));
        Turn(pose, _armR, (-150f * wind) - (40f * blow), (20f * wind) - (25f * blow), (30f * wind) - (30f * blow));
        Turn(pose, _elbowL, (40f * wind) - (25f * blow));
        Turn(pose, _elbowR, (40f * wind) - (25f * blow));
        // The 0.4 keeps a partial lunge between blows: the left leg goes from 11.2 degrees forward
        // to 39.2 as the blow lands.
        Turn(pose, _legL, -28f * (0.4f + blow));
        Turn(pose, _legR, 24f * (0.4f + blow));
        Turn(pose, _kneeL, 25f + (15f * blow));
        Turn(pose, _kneeR, 30f);
    }

    /// <summary>The knees buckle, then the body keels over (face first for the brute, onto its side for the runner) and stays.</summary>
    private void Die(float t, Span<BonePose> pose)
    {
        float buckle = Curves.Ease(t, 0f, 0.35f);
        // The fall starts at 0.2 s, before the knees finish buckling at 0.35 s, so the two motions
        // overlap; it lands at 0.75 s, and DeathSettles must not come before its rebound ends.
        float fall = Curves.Fall(t, 0.2f, 0.55f);
        Move(pose, _hips, 0f, -0.3f * buckle, 0f);
        Turn(pose, _legL, -35f * buckle);
        Turn(pose, _legR, -25f * buckle);
        Turn(pose, _kneeL, 70f * buckle);
        Turn(pose, _kneeR, 55f * buckle);
        Turn(pose, _head, 10f * fall, 35f * fall);
        if (_style.Slashes)
        {
            Turn(pose, _pose, 0f, 0f, 86f * fall);
            // Pose moves in its parent's space, so this lift is not tilted by the roll above.
            Move(pose, _pose, 0f, 0.16f * fall, 0f);
            Turn(pose, _spine, 25f * buckle);
            Turn(pose, _armL, -40f * fall, 0f, -60f * fall);
            Turn(pose, _armR, -70f * fall, 0f, 30f * fall);
            // Offsets add up, so running on would pitch the body forward on top of its sideways
            // roll.
            return;
        }

        Turn(pose, _pose, 82f * fall);
        Move(pose, _pose, 0f, 0.3f * fall, 0.1f * fall);
        Turn(pose, _spine, 12f * fall);
        Turn(pose, _armL, -150f * fall, 0f, -25f * fall);
        Turn(pose, _armR, -60f * fall, 0f, 45f * fall);
        Turn(pose, _elbowL, -20f * fall);
    }
}
