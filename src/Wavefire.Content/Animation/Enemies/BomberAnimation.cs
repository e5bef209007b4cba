/*
 * Poses the bomber for each state and drives the two looks that are not rig bones, its heat shell
 * and glowing core. The constructor registers the bones; after that the base controller blends the
 * states, calls PoseState with a cleared span for each state that has weight, writes the bones and
 * then calls Finish. Pose methods only add offsets to that span, so they hold nothing between
 * frames. Swell and Finish share the same ramp and Pulse, which keeps the body's throb and the
 * core's flash in step.
 */
using Wavefire.Game;
using Wavefire.Platform.Animation;

namespace Wavefire.Content.Animation.Enemies;

/// <summary>The bomber: a bobbing idle, a waddling run on stubby legs, a swell with a white-hot flashing core before it blows, and a deflating slump.</summary>
public sealed class BomberAnimation : EnemyAnimationController
{
    /// <summary>
    /// Radians per second: a full left-right waddle takes 2π / 16, about 0.39 s.
    /// </summary>
    private const float Cadence = 16f;

    private readonly int _pose;
    private readonly int _body;
    private readonly int _core;
    private readonly int _fuse;
    private readonly int _spark;
    private readonly int[] _feet;
    private readonly AnimationBone _heat;
    private readonly AnimationBone _glow;

    /// <summary>Declares the state parameter and the rig.</summary>
    public BomberAnimation()
        : base(StringConts.Enemies02Anim)
    {
        _pose = Rig("Pose");
        _body = Rig("Pose/Body");
        _core = Rig("Pose/Body/Core");
        _fuse = Rig("Pose/Body/Fuse");
        _spark = Rig("Pose/Body/Fuse/Spark");
        // The feet hang from Pose rather than Body, so the body's bobbing and swelling leave them
        // planted. The order is front left, front right, back left, back right, and the pose
        // methods index by it.
        _feet = [Rig("Pose/FootFL"), Rig("Pose/FootFR"), Rig("Pose/FootBL"), Rig("Pose/FootBR")];
        // AddBone rather than Rig: these two get no entry in the pose span, so only Finish moves
        // them.
        _heat = AddBone("Pose/Body/Heat");
        _glow = AddBone("Pose/Body/Core/Glow");
    }

    /// <inheritdoc/>
    /// <remarks>The slump lands at 0.45 s and its rebound is over 0.35 s later; a dead bomber's fuse neither glows nor swells.</remarks>
    protected override float DeathSettles => 0.8f;

    /// <inheritdoc/>
    protected override void PoseState(EnemyState state, in EnemyMotion motion, Span<BonePose> pose)
    {
        float t = motion.Time;
        switch (state)
        {
            case EnemyState.Run:
                Run(t, pose);
                break;
            case EnemyState.Attack:
                Swell(motion.AttackTime, pose);
                break;
            case EnemyState.Die:
                Slump(motion.DieTime, pose);
                break;
            default:
                Move(pose, _body, 0f, 0.03f * MathF.Sin(t * 2.4f), 0f);
                Turn(pose, _body, 0f, 0f, 3f * MathF.Sin(t * 1.2f));
                Turn(pose, _fuse, 0f, 0f, 8f * MathF.Sin(t * 3f));
                Grow(pose, _core, new Vector3(0.06f * MathF.Sin(t * 3f)));
                Grow(pose, _spark, new Vector3(0.3f * MathF.Sin(t * 17f)));
                break;
        }
    }

    /// <inheritdoc/>
    protected override void Finish(Animator animator, in EnemyMotion motion)
    {
        float ramp = Curves.Ease(motion.AttackTime, 0f, 0.8f);
        float pulse = Pulse(motion.AttackTime);
        float heat = motion.Attack * ramp;
        // Scaled by the attack weight, the shell shrinks to nothing as the attack fades out; at
        // full heat it beats between 1.06 and 1.18.
        _heat.SetLocalScale(animator, new Vector3(heat * (1.12f + (0.06f * pulse))));

        // The hit flash belongs to the body; only the core flashes here.
        if (_glow.Find(animator)?.GetComponent<Renderer>() is { } core)
        {
            // Only the positive half of the beat flashes, peaking at 0.3 as the fuse starts and at
            // 1 once the ramp is full.
            core.Flash = motion.Attack * Math.Max(0f, pulse) * (0.3f + (0.7f * ramp));
        }
    }

    /// <summary>Beats that quicken the longer the fuse burns.</summary>
    private static float Pulse(float seconds) => MathF.Sin(seconds * (9f + (9f * Math.Min(seconds, 2f))));

    private void Run(float t, Span<BonePose> pose)
    {
        float s = MathF.Sin(t * Cadence);
        // The absolute value gives two hops per waddle, one for each side the body leans to.
        Move(pose, _body, 0f, 0.08f * MathF.Abs(s), 0f);
        Turn(pose, _body, 10f, 0f, 12f * s);
        Turn(pose, _fuse, -25f, 0f, -15f * s);
        Grow(pose, _spark, new Vector3(0.3f * MathF.Sin(t * 23f)));
        // Diagonal pairs swing together, front left with back right, against the other two.
        Turn(pose, _feet[0], -40f * s);
        Turn(pose, _feet[3], -40f * s);
        Turn(pose, _feet[1], 40f * s);
        Turn(pose, _feet[2], 40f * s);
    }

    private void Swell(float a, Span<BonePose> pose)
    {
        float ramp = Curves.Ease(a, 0f, 0.8f);
        float pulse = Pulse(a);
        // At full ramp the growth beats between 0.18 and 0.30, and the lift below follows it.
        float g = ramp * (0.24f + (0.06f * pulse));
        Grow(pose, _body, new Vector3(g, g * 0.85f, g));
        Move(pose, _body, 0.025f * MathF.Sin(a * 61f) * ramp, 0.45f * g, 0f);
        Grow(pose, _core, new Vector3((0.45f * ramp) + (0.2f * pulse * ramp)));
        Grow(pose, _spark, new Vector3(0.8f * ramp));
        Turn(pose, _fuse, 0f, 0f, 20f * MathF.Sin(a * 40f) * ramp);
        Turn(pose, _feet[0], 0f, 0f, -25f * ramp);
        Turn(pose, _feet[2], 0f, 0f, -25f * ramp);
        Turn(pose, _feet[1], 0f, 0f, 25f * ramp);
        Turn(pose, _feet[3], 0f, 0f, 25f * ramp);
    }

    private void Slump(float d, Span<BonePose> pose)
    {
        float fall = Curves.Fall(d, 0f, 0.45f);
        Grow(pose, _body, new Vector3(0.16f, -0.38f, 0.16f) * fall);
        Move(pose, _body, 0f, -0.3f * fall, 0f);
        Turn(pose, _pose, 0f, 0f, 22f * fall);
        Turn(pose, _fuse, 70f * fall);
        // Growth is added to a scale of one, so the spark is gone when the fall reaches 1.
        Grow(pose, _spark, new Vector3(-fall));
        Grow(pose, _core, new Vector3(-0.45f * fall));
        Turn(pose, _feet[0], 0f, 0f, -55f * fall);
        Turn(pose, _feet[2], 0f, 0f, -55f * fall);
        Turn(pose, _feet[1], 0f, 0f, 55f * fall);
        Turn(pose, _feet[3], 0f, 0f, 55f * fall);
    }
}
