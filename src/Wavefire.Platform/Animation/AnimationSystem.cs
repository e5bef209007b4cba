namespace Wavefire.Platform.Animation;

/// <summary>Poses animated models from their parameters each frame, after the routines.</summary>
/// <remarks>
/// Animators tick in the order they were attached; destroyed ones are dropped in place. Each frame
/// every animator learns whether the main camera may see its model, so a controller can leave the
/// bones of a model out of view alone: nothing reads them, and a crowd is mostly out of view.
/// </remarks>
public sealed class AnimationSystem
{
    /// <summary>How far outside the view a model still counts as seen: the largest model's reach, and then some for the camera's shake and follow.</summary>
    public const float ViewMargin = 6f;

    private readonly World _world;
    private readonly List<Animator> _animators = [];
    private ViewVolume _view;

    internal AnimationSystem(World world)
    {
        _world = world;
    }

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Update(float deltaTime)
    {
        _view.Update(Rendering.Camera.Main(_world));
        int count = _animators.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Animator a = _animators[i];
            if (a.IsActiveAndEnabled)
            {
                a.InView = _view.MaySee(a.Node.Position, ViewMargin);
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
