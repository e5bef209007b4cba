namespace Wavefire.Platform.Runtime;

/// <summary>The world's seedable random source.</summary>
public sealed class GameRandom
{
    private readonly Random _random;

    /// <summary>Creates a source; the same seed gives the same sequence.</summary>
    public GameRandom(int seed)
    {
        _random = new Random(seed);
    }

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>], both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((maxInclusive - minInclusive) * Value);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    /// <summary>A direction of length 1 spread evenly over the sphere.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float a = Range(0f, MathF.Tau);
            float r = MathF.Sqrt(1f - (z * z));
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }
}
