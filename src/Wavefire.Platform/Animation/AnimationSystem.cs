namespace Wavefire.Platform.Animation;

/// <summary>Poses animated models from their parameters each frame.</summary>
public sealed class AnimationSystem
{
    private readonly World _world;

    internal AnimationSystem(World world)
    {
        _world = world;
    }

    internal void Update(float deltaTime)
    {
        _ = _world;
        _ = deltaTime;
    }
}
