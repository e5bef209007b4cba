using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Rendering;

/// <summary>A closed range of floats that random values are drawn from.</summary>
/// <param name="Min">The smallest value.</param>
/// <param name="Max">The largest value.</param>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A value in [Min, Max] drawn from <paramref name="random"/>.</summary>
    public float Sample(GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Range(Min, Max);
    }
}
