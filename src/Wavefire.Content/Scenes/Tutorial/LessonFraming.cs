using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>While the tutorial pointer shows, pulls the camera back and across just enough that the character and the pointed-at target are both in view, clear of the HUD.</summary>
/// <remarks>
/// It sits on the pointer's root, so it works exactly while a lesson shows the pointer. It only rewrites the
/// camera follower's three offsets (zoomed along the view line through the character, plus a sideways and
/// forward shift); the follower's own smoothing moves the rig. Hiding the pointer puts the offsets back.
/// </remarks>
public sealed class LessonFraming : Behaviour
{
    /// <summary>The most the view pulls back, as a multiple of its ordinary distance.</summary>
    public float MaxZoom = 2.4f;

    /// <summary>Where on screen (fractions, from the bottom left) the target may stand: above the ammo chip and the sticks, also while the banner lifts them, below the top bar.</summary>
    public Vector2 TargetMin = new(0.16f, 0.62f);

    /// <summary>The top right of the target's area.</summary>
    public Vector2 TargetMax = new(0.8f, 0.84f);

    /// <summary>Where on screen the character may stand.</summary>
    public Vector2 CharacterMin = new(0.16f, 0.3f);

    /// <summary>The top right of the character's area.</summary>
    public Vector2 CharacterMax = new(0.86f, 0.84f);

    /// <summary>How tall the character and the targets are counted, from their feet.</summary>
    public float Height = 2.4f;

    private const float ZoomStep = 0.02f;
    private const float NearestDepth = 1f;

    [NonSerialized]
    private CameraFollow? _follow;

    [NonSerialized]
    private Vector3 _play;

    [NonSerialized]
    private Vector3 _move;

    [NonSerialized]
    private Vector3 _fire;

    [NonSerialized]
    private TutorialPointFollow? _pointer;

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        _pointer ??= Node.GetComponentInChildren<TutorialPointFollow>(includeInactive: true);
        if (_follow == null)
        {
            _follow = CameraManager.Instance?.Node.GetComponentInChildren<CameraFollow>(includeInactive: true);
            if (_follow == null)
            {
                return;
            }

            _play = _follow.DefaultCamPOS;
            _move = _follow.MoveCamPos;
            _fire = _follow.FireCamPOS;
        }

        Node? character = PlayerController.Instance?.Node;
        Camera? eye = CameraManager.Instance?.Node.GetComponentInChildren<Camera>();
        if (_pointer?.Obj is not { ActiveInHierarchy: true } target || character == null || eye == null || !Fit(character.Position, target.Position, eye, out float zoom, out Vector3 shift))
        {
            Apply(1f, Vector3.Zero);
            return;
        }

        Apply(zoom, shift);
    }

    /// <inheritdoc/>
    protected override void OnDeactivate()
    {
        if (_follow != null)
        {
            Apply(1f, Vector3.Zero);
        }
    }

    private void Apply(float zoom, Vector3 shift)
    {
        Vector3 pivot = Pivot();
        _follow!.DefaultCamPOS = shift + pivot + (zoom * (_play - pivot));
        _follow.MoveCamPos = shift + pivot + (zoom * (_move - pivot));
        _follow.FireCamPOS = shift + pivot + (zoom * (_fire - pivot));
    }

    /// <summary>The point, relative to the character, that the ordinary view line runs through above its feet: zooming keeps it in place.</summary>
    private Vector3 Pivot()
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, _follow!.DefaultCamRotation);
        return MathF.Abs(forward.Z) < 1e-4f ? Vector3.Zero : _play - (forward * (_play.Z / forward.Z));
    }

    /// <summary>The least zoom, and the smallest shift with it, that puts both feet and heads inside their areas.</summary>
    private bool Fit(Vector3 c, Vector3 t, Camera eye, out float zoom, out Vector3 shift)
    {
        Quaternion rotation = _follow!.DefaultCamRotation;
        Vector3 f = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 u = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 r = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 ahead = Vector3.Normalize(new Vector3(f.X, 0f, f.Z));
        float tan = MathF.Tan(eye.FieldOfView * MathUtil.Deg2Rad / 2f);
        float aspect = eye.Aspect;
        Vector3 pivot = Pivot();
        Vector3 up = Vector3.UnitY * Height;
        Span<Vector3> points = [c, c + up, t, t + up];
        for (zoom = 1f; zoom <= MaxZoom; zoom += ZoomStep)
        {
            // The player's own zoom slides the eye further along the same line: frame what is really seen.
            Vector3 from = c + pivot + (zoom * World.Preferences.CameraZoom * (_play - pivot));

            // The forward shift b moves every point's depth and height alike; find the range that keeps all in their bands.
            float low = float.NegativeInfinity;
            float high = float.PositiveInfinity;
            for (int i = 0; i < points.Length; i++)
            {
                (Vector2 min, Vector2 max) = i < 2 ? (CharacterMin, CharacterMax) : (TargetMin, TargetMax);
                Vector3 d = points[i] - from;
                Band(Vector3.Dot(d, u), Vector3.Dot(d, f), Vector3.Dot(ahead, u), Vector3.Dot(ahead, f), (2f * min.Y) - 1f, (2f * max.Y) - 1f, tan, ref low, ref high);
            }

            if (low > high)
            {
                continue;
            }

            float b = Math.Clamp(0f, low, high);
            float left = float.NegativeInfinity;
            float right = float.PositiveInfinity;
            bool inFront = true;
            for (int i = 0; i < points.Length; i++)
            {
                (Vector2 min, Vector2 max) = i < 2 ? (CharacterMin, CharacterMax) : (TargetMin, TargetMax);
                Vector3 d = points[i] - from;
                float depth = Vector3.Dot(d, f) - (b * Vector3.Dot(ahead, f));
                inFront &= depth > NearestDepth;
                float halfWidth = depth * tan * aspect;
                float across = Vector3.Dot(d, r);
                left = MathF.Max(left, across - (((2f * max.X) - 1f) * halfWidth));
                right = MathF.Min(right, across - (((2f * min.X) - 1f) * halfWidth));
            }

            if (inFront && left <= right)
            {
                shift = (Math.Clamp(0f, left, right) * r) + (b * ahead);
                return true;
            }
        }

        shift = Vector3.Zero;
        return false;
    }

    /// <summary>Narrows [low, high] to the forward shifts b for which a point's screen height lies in [yMin, yMax] (from −1 to 1).</summary>
    /// <remarks>With height h − b·hu and depth z − b·zu, each bound is linear in b once multiplied by the depth.</remarks>
    private static void Band(float h, float z, float hu, float zu, float yMin, float yMax, float tan, ref float low, ref float high)
    {
        Narrow(h - (yMin * tan * z), -hu + (yMin * tan * zu), ref low, ref high);
        Narrow((yMax * tan * z) - h, hu - (yMax * tan * zu), ref low, ref high);
    }

    /// <summary>Narrows [low, high] to the b with a + k·b ≥ 0.</summary>
    private static void Narrow(float a, float k, ref float low, ref float high)
    {
        if (MathF.Abs(k) < 1e-6f)
        {
            if (a < 0f)
            {
                low = float.PositiveInfinity;
            }
        }
        else if (k > 0f)
        {
            low = MathF.Max(low, -a / k);
        }
        else
        {
            high = MathF.Min(high, -a / k);
        }
    }
}
