using Wavefire.Platform.Animation;

namespace Wavefire.Content.Animation.Enemies;

/// <summary>An enemy's animation from one integer state parameter: idle, run, attack and die poses, cross-faded in animator time.</summary>
/// <remarks>
/// Each state's pose is an offset from the rest pose per bone and the shown pose is their weighted
/// sum, so a change of state eases over a fifth of a second instead of snapping. The attack and death
/// clocks keep running while their pose fades out, so a motion never jumps back to its start.
/// Rig bones are bare pivots with a scale of one; the looks hang below them. Once a death has
/// settled its pose no longer changes, so a body lying out its last seconds is posed once and left.
/// The blend runs every frame; the bones are written only when the animator says a pose is due.
/// </remarks>
public abstract class EnemyAnimationController : AnimationController
{
    private const float FadeTime = 0.2f;
    private const int StateCount = 4;

    // Far above any time a clock counts: the held death pose has been written.
    private const float Written = 1e6f;

    private readonly List<AnimationBone> _rig = [];
    private readonly AnimationClock[] _weights;
    private readonly AnimationClock _attack;
    private readonly AnimationClock _die;
    private readonly AnimationClock _held;

    /// <summary>Declares the state parameter <paramref name="parameter"/> and the blend's clocks.</summary>
    protected EnemyAnimationController(string parameter)
    {
        State = AddInteger(parameter);
        _weights = [AddClock(), AddClock(), AddClock(), AddClock()];
        _attack = AddClock();
        _die = AddClock();
        _held = AddClock();
    }

    /// <summary>The integer state the game sets: 1 run, 2 attack, 3 die, anything else idle.</summary>
    protected AnimationParameter State { get; }

    /// <summary>Seconds into a death after which the death pose no longer changes; never, unless a model says so.</summary>
    protected virtual float DeathSettles => float.PositiveInfinity;

    /// <summary>The motion a state value asks for.</summary>
    public static EnemyState StateOf(int value) => value switch
    {
        1 => EnemyState.Run,
        2 => EnemyState.Attack,
        3 => EnemyState.Die,
        _ => EnemyState.Idle,
    };

    /// <inheritdoc/>
    public sealed override void Pose(Animator animator, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(animator);
        EnemyMotion motion = Blend(animator, deltaTime);
        bool settled = motion.Die >= 1f && motion.DieTime >= DeathSettles;
        if (!settled)
        {
            animator.SetClock(_held, 0f);
        }

        // The pose follows from the blend alone, so a model skipped a frame, or unseen, is posed afresh when next due.
        if (!animator.PoseDue || (settled && animator.GetClock(_held) >= Written))
        {
            return;
        }

        Span<BonePose> sum = stackalloc BonePose[_rig.Count];
        if (motion.Single is { } only)
        {
            // A state alone at full weight is its own sum: nothing to clear, weigh or add.
            PoseState(only, motion, sum);
        }
        else
        {
            AddWeighted(motion, sum);
        }

        for (int i = 0; i < sum.Length; i++)
        {
            Vector3 turn = sum[i].Turn;
            _rig[i].PoseFromRest(animator, turn == Vector3.Zero ? Quaternion.Identity : MathUtil.Euler(turn), sum[i].Move, Vector3.One + sum[i].Grow);
        }

        Finish(animator, motion);
        if (settled)
        {
            animator.SetClock(_held, Written);
        }
    }

    /// <summary>Declares a rig bone at <paramref name="path"/> and returns its index in the pose spans.</summary>
    protected int Rig(string path)
    {
        _rig.Add(AddBone(path));
        return _rig.Count - 1;
    }

    /// <summary>Writes <paramref name="state"/>'s offsets into <paramref name="pose"/> (cleared beforehand), one entry per rig bone.</summary>
    protected abstract void PoseState(EnemyState state, in EnemyMotion motion, Span<BonePose> pose);

    /// <summary>Runs after the bones are posed, for looks that are not bones (glows, flashes).</summary>
    protected virtual void Finish(Animator animator, in EnemyMotion motion)
    {
    }

    /// <summary>Adds a turn of <paramref name="pitch"/>, <paramref name="yaw"/> and <paramref name="roll"/> degrees to a bone.</summary>
    protected static void Turn(Span<BonePose> pose, int bone, float pitch, float yaw = 0f, float roll = 0f) =>
        pose[bone].Turn += new Vector3(pitch, yaw, roll);

    /// <summary>Adds a move to a bone.</summary>
    protected static void Move(Span<BonePose> pose, int bone, float x, float y, float z) =>
        pose[bone].Move += new Vector3(x, y, z);

    /// <summary>Adds a growth to a bone's scale.</summary>
    protected static void Grow(Span<BonePose> pose, int bone, Vector3 growth) =>
        pose[bone].Grow += growth;

    /// <summary>Adds every weighted state's offsets into <paramref name="sum"/>.</summary>
    private void AddWeighted(in EnemyMotion motion, Span<BonePose> sum)
    {
        Span<BonePose> one = stackalloc BonePose[sum.Length];
        for (int s = 0; s < StateCount; s++)
        {
            var state = (EnemyState)s;
            float w = motion.Weight(state);
            if (w <= 0f)
            {
                continue;
            }

            one.Clear();
            PoseState(state, motion, one);
            for (int i = 0; i < sum.Length; i++)
            {
                sum[i].Turn += one[i].Turn * w;
                sum[i].Move += one[i].Move * w;
                sum[i].Grow += one[i].Grow * w;
            }
        }
    }

    private EnemyMotion Blend(Animator animator, float deltaTime)
    {
        EnemyState current = StateOf(animator.GetInteger(State));
        Span<float> w = stackalloc float[StateCount];
        float total = 0f;
        for (int s = 0; s < StateCount; s++)
        {
            float target = s == (int)current ? 1f : 0f;
            w[s] = RigMath.Approach(animator, _weights[s], target, 1f / FadeTime, deltaTime);
            total += w[s];
        }

        if (total <= 0f)
        {
            // The first frame starts in the asked state rather than fading in from the rest pose.
            animator.SetClock(_weights[(int)current], 1f);
            w[(int)current] = 1f;
            total = 1f;
        }

        int attack = (int)EnemyState.Attack;
        int die = (int)EnemyState.Die;
        float attackTime = RigMath.Since(animator, _attack, current == EnemyState.Attack || w[attack] > 0f);
        float dieTime = RigMath.Since(animator, _die, current == EnemyState.Die || w[die] > 0f);
        return new EnemyMotion(w[0] / total, w[1] / total, w[attack] / total, w[die] / total, animator.Time, attackTime, dieTime);
    }
}
