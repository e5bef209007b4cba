namespace Wavefire.Platform.Animation;

/// <summary>A per-animator timer a controller declares: it counts the animator's time and can be reset.</summary>
/// <remarks>
/// Resetting it every frame while a condition is false gives the time since the condition became
/// true, which is how a controller plays a one-shot motion (death, attack) without extra state.
/// </remarks>
public sealed class AnimationClock
{
    internal AnimationClock(int index)
    {
        Index = index;
    }

    internal int Index { get; }
}
