namespace Wavefire.Platform.Tweening;

/// <summary>Runs tweens once per frame.</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world)
    {
        _world = world;
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        _ = _world;
        _ = scaledDelta;
        _ = unscaledDelta;
    }
}
