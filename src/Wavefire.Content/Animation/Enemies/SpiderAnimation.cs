using Wavefire.Game;

namespace Wavefire.Content.Animation.Enemies;

/// <summary>The spider queen: a breathing crouch, an alternating four-and-four scuttle, a rear-up and slam with the front legs, and a collapse with the legs curled in.</summary>
/// <remarks>
/// Each leg's rest pose points its local +Z outward and up from the thorax, so a negative pitch lifts
/// it and a yaw swings it. Legs are numbered front to back; legs 0 and 2 of the left and 1 and 3 of the
/// right step together, the others half a cycle later.
/// </remarks>
public sealed class SpiderAnimation : EnemyAnimationController
{
    /// <summary>Legs on each side.</summary>
    public const int LegsPerSide = 4;

    private const float Cadence = 11f;
    private const float AttackPeriod = 1.4f;

    private readonly int _body;
    private readonly int _abdomen;
    private readonly int _head;
    private readonly int _fangL;
    private readonly int _fangR;
    private readonly int[] _hips = new int[LegsPerSide * 2];
    private readonly int[] _knees = new int[LegsPerSide * 2];

    /// <summary>Declares the state parameter and the rig.</summary>
    public SpiderAnimation()
        : base(StringConts.BossSpiderAnim)
    {
        _body = Rig("Pose/Body");
        _abdomen = Rig("Pose/Body/Abdomen");
        _head = Rig("Pose/Body/Head");
        _fangL = Rig("Pose/Body/Head/FangL");
        _fangR = Rig("Pose/Body/Head/FangR");
        for (int i = 0; i < _hips.Length; i++)
        {
            string leg = "Pose/Body/" + LegName(i);
            _hips[i] = Rig(leg);
            _knees[i] = Rig(leg + "/Knee");
        }
    }

    /// <summary>The name of leg <paramref name="index"/>: "LegL0" … "LegL3", then "LegR0" … "LegR3", front to back.</summary>
    public static string LegName(int index) => (index < LegsPerSide ? "LegL" : "LegR") + (index % LegsPerSide);

    /// <inheritdoc/>
    protected override void PoseState(EnemyState state, in EnemyMotion motion, Span<BonePose> pose)
    {
        switch (state)
        {
            case EnemyState.Run:
                Scuttle(motion.Time, pose);
                break;
            case EnemyState.Attack:
                Slam(Curves.Loop(motion.AttackTime, AttackPeriod), pose);
                break;
            case EnemyState.Die:
                Collapse(motion.DieTime, pose);
                break;
            default:
                Idle(motion.Time, pose);
                break;
        }
    }

    /// <summary>+1 for a right leg, −1 for a left one.</summary>
    private static float Side(int leg) => leg < LegsPerSide ? -1f : 1f;

    private void Idle(float t, Span<BonePose> pose)
    {
        float b = MathF.Sin(t * 1.5f);
        Move(pose, _body, 0f, 0.05f * b, 0f);
        Turn(pose, _abdomen, 3f * b);
        Grow(pose, _abdomen, new Vector3(0.03f * b));
        Turn(pose, _head, 0f, 7f * MathF.Sin(t * 0.8f));
        float twitch = 10f * MathF.Max(0f, MathF.Sin(t * 4f));
        Turn(pose, _fangL, 0f, -twitch);
        Turn(pose, _fangR, 0f, twitch);
        for (int i = 0; i < _hips.Length; i++)
        {
            Turn(pose, _hips[i], 3f * MathF.Sin((t * 1.3f) + i), 0f);
        }
    }

    private void Scuttle(float t, Span<BonePose> pose)
    {
        float p = t * Cadence;
        Move(pose, _body, 0f, 0.06f * MathF.Sin(2f * p), 0f);
        Turn(pose, _body, 3f, 0f, 2.5f * MathF.Sin(p));
        Turn(pose, _abdomen, 4f * MathF.Sin(2f * p), 5f * MathF.Sin(p));
        Turn(pose, _fangL, 0f, -8f);
        Turn(pose, _fangR, 0f, 8f);
        for (int i = 0; i < _hips.Length; i++)
        {
            int n = i % LegsPerSide;
            bool second = (n % 2 == 0) == (i >= LegsPerSide);
            float phase = p + (second ? MathF.PI : 0f);
            float lift = MathF.Max(0f, MathF.Cos(phase));
            Turn(pose, _hips[i], -20f * lift, -Side(i) * 18f * MathF.Sin(phase));
            Turn(pose, _knees[i], -12f * lift);
        }
    }

    /// <summary>The queen rears up with her front legs raised and fangs spread, then slams them into the ground.</summary>
    private void Slam(float u, Span<BonePose> pose)
    {
        float wind = Curves.WindUp(u, 0.5f, 0.6f);
        float blow = Curves.Blow(u, 0.5f, 0.6f);
        Turn(pose, _body, (-24f * wind) + (10f * blow));
        Move(pose, _body, 0f, (0.4f * wind) - (0.2f * blow), (-0.25f * wind) + (0.35f * blow));
        Turn(pose, _abdomen, (-14f * wind) + (10f * blow));
        Turn(pose, _head, (-12f * wind) + (16f * blow));
        Turn(pose, _fangL, 0f, (-30f * wind) + (12f * blow));
        Turn(pose, _fangR, 0f, (30f * wind) - (12f * blow));
        for (int i = 0; i < _hips.Length; i++)
        {
            float s = Side(i);
            switch (i % LegsPerSide)
            {
                case 0:
                    Turn(pose, _hips[i], (-75f * wind) + (28f * blow), -s * 22f * wind);
                    Turn(pose, _knees[i], (-35f * wind) + (22f * blow));
                    break;
                case 1:
                    Turn(pose, _hips[i], (-28f * wind) + (12f * blow));
                    break;
                default:
                    Turn(pose, _hips[i], (12f * wind) - (6f * blow));
                    Turn(pose, _knees[i], -14f * wind);
                    break;
            }
        }
    }

    /// <summary>The body drops to the floor and tips a little while every leg curls in over it; it stays that way.</summary>
    private void Collapse(float d, Span<BonePose> pose)
    {
        float fall = Curves.Fall(d, 0.1f, 0.5f);
        float curl = Curves.Ease(d, 0.05f, 0.9f);
        Move(pose, _body, 0f, -0.78f * fall, 0f);
        Turn(pose, _body, 6f * fall, 0f, 12f * fall);
        Turn(pose, _abdomen, 8f * fall);
        Move(pose, _abdomen, 0f, -0.1f * fall, 0f);
        Turn(pose, _head, 18f * fall);
        Turn(pose, _fangL, 0f, 12f * curl);
        Turn(pose, _fangR, 0f, -12f * curl);
        for (int i = 0; i < _hips.Length; i++)
        {
            Turn(pose, _hips[i], -32f * curl, Side(i) * 6f * curl);
            Turn(pose, _knees[i], 62f * curl);
        }
    }
}
