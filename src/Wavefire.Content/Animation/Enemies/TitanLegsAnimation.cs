/*
 * Poses the lower half of a two-part boss from a state and its clocks. The constructor turns bone
 * paths into indices through Rig, and PoseState picks one routine per state, which writes offsets
 * at those indices into the span. Hip drops, topple and lift come from TitanMotion, which the
 * turret reads too, so changing them only here would pull the halves apart. No motion is
 * remembered between calls; each pose follows from the seconds passed in.
 */
using Wavefire.Game;

namespace Wavefire.Content.Animation.Enemies;

/// <summary>The laser titan's legs: a hydraulic idle, a heavy stomping walk, a wide braced stance while it fires, and knees that give way before it topples.</summary>
/// <remarks>The legs bend backwards at the knee, so the knee's rest pitch folds the shin back and the ankle keeps the foot flat.</remarks>
public sealed class TitanLegsAnimation : EnemyAnimationController
{
    private readonly int _pose;
    private readonly int _hips;
    private readonly int[] _legs;
    private readonly int[] _knees;
    private readonly int[] _ankles;

    /// <summary>Declares the state parameter and the rig.</summary>
    public TitanLegsAnimation()
        : base(StringConts.BossLazerAnim)
    {
        _pose = Rig("Pose");
        _hips = Rig("Pose/Hips");
        // Index 0 is left and 1 is right in all three arrays; the signs in Walk and the uneven
        // angles in Fall rely on it.
        _legs = [Rig("Pose/Hips/LegL"), Rig("Pose/Hips/LegR")];
        _knees = [Rig("Pose/Hips/LegL/KneeL"), Rig("Pose/Hips/LegR/KneeR")];
        _ankles = [Rig("Pose/Hips/LegL/KneeL/AnkleL"), Rig("Pose/Hips/LegR/KneeR/AnkleR")];
    }

    /// <inheritdoc/>
    protected override void PoseState(EnemyState state, in EnemyMotion motion, Span<BonePose> pose)
    {
        switch (state)
        {
            case EnemyState.Run:
                Walk(motion.Time, pose);
                break;
            case EnemyState.Attack:
                Brace(motion.AttackTime, pose);
                break;
            case EnemyState.Die:
                Fall(motion.DieTime, pose);
                break;
            default:
                // The turret's idle moves its mount by this same expression, so both must change
                // together.
                Move(pose, _hips, 0f, 0.03f * MathF.Sin(motion.Time * 1.6f), 0f);
                break;
        }
    }

    private void Walk(float t, Span<BonePose> pose)
    {
        float p = TitanMotion.Phase(t);
        float s = MathF.Sin(p);
        float c = MathF.Cos(p);
        Move(pose, _hips, 0f, -TitanMotion.StrideDrop(t), 0f);
        Turn(pose, _hips, 0f, 5f * s, 3f * c);
        for (int i = 0; i < 2; i++)
        {
            float dir = i == 0 ? -1f : 1f;
            // Only the leg swinging forward lifts: at phase 0, c is 1, so the left gets 30 and the
            // right 0.
            float lift = 30f * Math.Max(0f, dir * -c);
            // Hip −15, knee 30 and ankle −15 cancel at full lift, leaving only the swing to tilt
            // the foot.
            Turn(pose, _legs[i], (dir * 22f * s) - (lift * 0.5f));
            Turn(pose, _knees[i], lift);
            Turn(pose, _ankles[i], -lift * 0.5f);
        }
    }

    private void Brace(float a, Span<BonePose> pose)
    {
        float b = TitanMotion.Brace(a);
        Move(pose, _hips, 0f, -TitanMotion.BraceDrop(a), 0f);
        Turn(pose, _legs[0], -14f * b, 0f, -9f * b);
        Turn(pose, _legs[1], -14f * b, 0f, 9f * b);
        for (int i = 0; i < 2; i++)
        {
            // With the hip's −14, the pitches sum to zero at any b, so the feet stay level.
            Turn(pose, _knees[i], 24f * b);
            Turn(pose, _ankles[i], -10f * b);
        }
    }

    private void Fall(float d, Span<BonePose> pose)
    {
        float buckle = TitanMotion.Buckle(d);
        Turn(pose, _pose, TitanMotion.Topple(d));
        Move(pose, _pose, 0f, TitanMotion.ToppleLift(d), 0f);
        Move(pose, _hips, 0f, -TitanMotion.BuckleDrop(d), 0f);
        // The legs buckle by different amounts, so the collapse looks lopsided.
        Turn(pose, _legs[0], -38f * buckle, 0f, -6f * buckle);
        Turn(pose, _legs[1], -30f * buckle, 0f, 10f * buckle);
        Turn(pose, _knees[0], 55f * buckle);
        Turn(pose, _knees[1], 45f * buckle);
        Turn(pose, _ankles[0], -15f * buckle);
        Turn(pose, _ankles[1], -10f * buckle);
    }
}
