using Wavefire.Game;
using Wavefire.Platform.Animation;

namespace Wavefire.Content.Animation.Enemies;

/// <summary>The laser titan's turret: a slow scanning idle, riding the stride, bracing with a humming, glowing barrel while it fires, and slumping as it topples.</summary>
/// <remarks>Its "Pose" pivot stands at the feet like the legs' one, so the two halves topple together about the same point.</remarks>
public sealed class TitanTurretAnimation : EnemyAnimationController
{
    /// <summary>The glowing rings on the barrel.</summary>
    public const int CoilRings = 3;

    private readonly int _pose;
    private readonly int _mount;
    private readonly int _barrel;
    private readonly int _coil;
    private readonly AnimationBone[] _rings = new AnimationBone[CoilRings];
    private readonly AnimationBone _lens;

    /// <summary>Declares the state parameter and the rig.</summary>
    public TitanTurretAnimation()
        : base(StringConts.BossLazerAnim)
    {
        _pose = Rig("Pose");
        _mount = Rig("Pose/Mount");
        _barrel = Rig("Pose/Mount/Barrel");
        _coil = Rig("Pose/Mount/Barrel/Coil");
        for (int i = 0; i < CoilRings; i++)
        {
            _rings[i] = AddBone("Pose/Mount/Barrel/Coil/Ring" + i);
        }

        _lens = AddBone("Pose/Mount/Barrel/Lens");
    }

    /// <inheritdoc/>
    protected override void PoseState(EnemyState state, in EnemyMotion motion, Span<BonePose> pose)
    {
        float t = motion.Time;
        switch (state)
        {
            case EnemyState.Run:
                Move(pose, _mount, 0f, -TitanMotion.StrideDrop(t), 0f);
                Turn(pose, _mount, 1.5f, 0f, 1.5f * MathF.Cos(TitanMotion.Phase(t)));
                Turn(pose, _barrel, 2f * MathF.Sin(TitanMotion.Phase(t) * 2f));
                break;
            case EnemyState.Attack:
                Brace(motion.AttackTime, pose);
                break;
            case EnemyState.Die:
                float d = motion.DieTime;
                Turn(pose, _pose, TitanMotion.Topple(d));
                Move(pose, _pose, 0f, TitanMotion.ToppleLift(d), 0f);
                Move(pose, _mount, 0f, -TitanMotion.BuckleDrop(d), 0f);
                Turn(pose, _mount, 10f * TitanMotion.Buckle(d), 12f * TitanMotion.Buckle(d));
                Turn(pose, _barrel, 22f * TitanMotion.Buckle(d));
                Grow(pose, _coil, new Vector3(-0.3f, -0.3f, 0f) * TitanMotion.Buckle(d));
                break;
            default:
                Move(pose, _mount, 0f, 0.03f * MathF.Sin(t * 1.6f), 0f);
                Turn(pose, _mount, 0f, 6f * MathF.Sin(t * 0.6f));
                Turn(pose, _barrel, 2f * MathF.Sin(t * 0.9f));
                break;
        }
    }

    /// <inheritdoc/>
    protected override void Finish(Animator animator, in EnemyMotion motion)
    {
        float glow = motion.Attack * Charge(motion.AttackTime);
        for (int i = 0; i < CoilRings; i++)
        {
            if (_rings[i].Find(animator)?.GetComponent<Renderer>() is { } ring)
            {
                // The glow runs down the barrel toward the muzzle.
                ring.Flash = glow * (0.35f + (0.35f * MathF.Sin((motion.AttackTime * 18f) - (i * 1.4f))));
            }
        }

        if (_lens.Find(animator)?.GetComponent<Renderer>() is { } lens)
        {
            lens.Flash = glow * 0.8f;
        }
    }

    /// <summary>0 → 1 as the barrel charges.</summary>
    private static float Charge(float attackSeconds) => Curves.Ease(attackSeconds, 0.1f, 0.7f);

    private void Brace(float a, Span<BonePose> pose)
    {
        float b = TitanMotion.Brace(a);
        float charge = Charge(a);
        float hum = MathF.Sin(a * 47f) * charge;
        Move(pose, _mount, 0.012f * hum, -TitanMotion.BraceDrop(a), -0.12f * b);
        Turn(pose, _mount, (-4f * b) + (0.8f * hum));
        Move(pose, _barrel, 0f, 0f, -0.15f * b);
        float swell = 0.22f * charge * (0.7f + (0.3f * MathF.Sin(a * 18f)));
        Grow(pose, _coil, new Vector3(swell, swell, 0f));
    }
}
