namespace Wavefire.Platform.Animation;

/// <summary>Poses animated models from their parameters each frame, after the routines.</summary>
/// <remarks>Animators tick in the order they were attached; destroyed ones are dropped in place.</remarks>
public sealed class AnimationSystem
{
    private readonly World _world;
    private readonly List<Animator> _animators = [];

    internal AnimationSystem(World world)
    {
        _world = world;
    }

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Update(float deltaTime)
    {
        int count = _animators.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Animator a = _animators[i];
            if (a.IsActiveAndEnabled)
            {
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
