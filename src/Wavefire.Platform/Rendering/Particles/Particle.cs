namespace Wavefire.Platform.Rendering;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>, in world space.</summary>
/// <remarks>A plain mutable struct so the emitter updates its buffer in place and the renderer reads it without copies.</remarks>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age;

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;

    /// <summary>A random value in [0, 1] fixed at emission, for per-particle variation such as spin.</summary>
    public float Seed;
}
