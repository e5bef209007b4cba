namespace Wavefire.Desktop.Rendering;

/// <summary>Screen effects owned by the renderer; for now a small camera shake on hits and explosions.</summary>
/// <remarks>The shake offsets the drawn view only, never the camera rig the game moves, so game logic never sees it.</remarks>
public sealed class RenderEffects
{
    private const float MaxOffset = 0.35f;
    private const float DecayPerSecond = 1.8f;
    private float _trauma;
    private float _time;

    /// <summary>False turns shaking off (a setting).</summary>
    public bool ShakeEnabled { get; set; } = true;

    /// <summary>The current shake amount, 0 to 1.</summary>
    public float Trauma => _trauma;

    /// <summary>Adds a shake of <paramref name="strength"/> (0.2 a hit, 0.6 an explosion; the sum is capped at 1).</summary>
    public void Shake(float strength) => _trauma = Math.Clamp(_trauma + Math.Max(0f, strength), 0f, 1f);

    /// <summary>Lets the shake die down over <paramref name="deltaSeconds"/> of real time.</summary>
    public void Update(float deltaSeconds)
    {
        _time += deltaSeconds;
        _trauma = Math.Max(0f, _trauma - (DecayPerSecond * deltaSeconds));
    }

    /// <summary>The view-space offset of the eye this frame.</summary>
    public Vector3 ViewOffset()
    {
        if (!ShakeEnabled || _trauma <= 0f)
        {
            return Vector3.Zero;
        }

        // Squared trauma: small knocks barely move the view, big ones clearly do.
        float amount = _trauma * _trauma * MaxOffset;
        return new Vector3(MathF.Sin(_time * 61f) * MathF.Cos(_time * 23f), MathF.Sin((_time * 47f) + 1.3f), 0f) * amount;
    }
}
