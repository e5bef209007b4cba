using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Animation;

/// <summary>Poses animated models from their parameters each frame, after the routines.</summary>
/// <remarks>
/// Animators tick in the order they were attached; destroyed ones are dropped in place. Each frame
/// every animator learns whether the main camera may see its model, so a controller can leave the
/// bones of a model out of view alone: nothing reads them, and a crowd is mostly out of view. A model
/// far enough to look small is posed every second frame, half the crowd on each, which a few pixels'
/// limb hides; a near one every frame.
/// </remarks>
public sealed class AnimationSystem
{
    /// <summary>How far outside the view a model still counts as seen: the largest model's reach, and then some for the camera's shake and follow.</summary>
    public const float ViewMargin = 6f;

    /// <summary>A model is posed every frame while one metre at its distance spans at least this share of the view's height.</summary>
    public const float EveryFrameShare = 1f / 16f;

    // Room for rounding between a model's position and the bound read off its parent, far above it
    // (a further share of the coordinates' size keeps it so far from the origin).
    private const float PlaceSlack = 0.05f;

    private readonly World _world;
    private readonly List<Animator> _animators = [];
    private ViewVolume _view;
    private int _frame;
    private int _registered;

    internal AnimationSystem(World world)
    {
        _world = world;
    }

    internal void Register(Animator animator)
    {
        animator.PoseTurn = _registered++ & 1;
        _animators.Add(animator);
    }

    internal void Update(float deltaTime)
    {
        Rendering.Camera? camera = Rendering.Camera.Main(_world);
        _view.Update(camera);
        _frame++;
        int turn = _frame & 1;
        Vector3 eye = camera?.Node.Position ?? default;
        float near = camera == null ? float.PositiveInfinity : EveryFrameDistance(camera.FieldOfView);
        float nearSquared = near * near;
        int count = _animators.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Animator a = _animators[i];
            if (a.IsActiveAndEnabled)
            {
                Place(a, turn, eye, nearSquared);
                Tick(a, deltaTime);
            }

            if (a.IsAlive)
            {
                _animators[kept++] = a;
            }
        }

        for (int i = count; i < _animators.Count; i++)
        {
            _animators[kept++] = _animators[i];
        }

        _animators.RemoveRange(kept, _animators.Count - kept);
    }

    /// <summary>Sets whether the animator's model may be seen and is due a pose, as its world position says.</summary>
    /// <remarks>
    /// The model's node is usually a child of a body that moved this step, so its own world pose is
    /// stale. Its parent's is fresh, and the model lies within a known reach of it, so the answer is
    /// read off the parent whenever that reach leaves no doubt; only a model near an edge of the view,
    /// or near the every-frame distance, has its own position worked out. Leaving the model's pose
    /// stale also keeps the next move of the body from walking the model's parts.
    /// </remarks>
    private void Place(Animator a, int turn, Vector3 eye, float nearSquared)
    {
        Node node = a.Node;
        if (node.Parent is { } parent)
        {
            Matrix4x4 m = parent.LocalToWorld;
            float spread = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12) + (m.M13 * m.M13)
                + (m.M21 * m.M21) + (m.M22 * m.M22) + (m.M23 * m.M23)
                + (m.M31 * m.M31) + (m.M32 * m.M32) + (m.M33 * m.M33));
            Vector3 anchor = m.Translation;
            float far = MathF.Abs(anchor.X) + MathF.Abs(anchor.Y) + MathF.Abs(anchor.Z) + MathF.Abs(eye.X) + MathF.Abs(eye.Y) + MathF.Abs(eye.Z);
            float reach = (node.LocalPosition.Length() * spread * 1.001f) + PlaceSlack + (far * 1e-5f);
            float inside = _view.Inside(anchor);
            if (inside < -(ViewMargin + reach))
            {
                a.InView = false;
                a.PoseDue = false;
                return;
            }

            if (inside >= -(ViewMargin - reach))
            {
                a.InView = true;
                if (a.PoseTurn == turn)
                {
                    a.PoseDue = true;
                    return;
                }

                float distance = Vector3.Distance(anchor, eye);
                if ((distance + reach) * (distance + reach) <= nearSquared)
                {
                    a.PoseDue = true;
                    return;
                }

                if (distance > reach && (distance - reach) * (distance - reach) > nearSquared)
                {
                    a.PoseDue = false;
                    return;
                }
            }
        }

        Vector3 at = node.Position;
        a.InView = _view.MaySee(at, ViewMargin);
        a.PoseDue = a.InView && (a.PoseTurn == turn || Vector3.DistanceSquared(at, eye) <= nearSquared);
    }

    /// <summary>How far from the eye a metre still spans <see cref="EveryFrameShare"/> of the view's height, for a vertical field of view in degrees.</summary>
    private static float EveryFrameDistance(float fieldOfView)
    {
        float tan = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f);
        return 1f / (2f * tan * EveryFrameShare);
    }

    private void Tick(Animator animator, float deltaTime)
    {
        try
        {
            animator.Tick(deltaTime);
        }
#pragma warning disable CA1031 // A failing controller must not stop the frame.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _world.Log.Error($"{animator}: {e}");
        }
    }
}
