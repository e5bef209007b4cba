using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Rendering;

/// <summary>Emits and simulates particles around its node; the renderer draws them, this never does.</summary>
/// <remarks>
/// Effects are pooled template nodes: activating the node starts the emitter afresh (old particles
/// cleared, burst emitted), deactivating it clears every particle. The burst comes out in the next
/// particle update of the frame rather than at activation, so a pooled effect that is activated and
/// then moved in the same frame still bursts where it was placed. Only an emitter with particles to
/// move or emit holds a particle buffer: a stopped or spent one hands it back to the render registry,
/// whose spares the next emitter to start takes, so effects waiting in or for their pool hold none
/// and a new clone rarely makes one.
/// </remarks>
public sealed partial class ParticleEmitter : Component
{
    [NonSerialized]
    private Particle[]? _particles;

    [NonSerialized]
    private int _count;

    [NonSerialized]
    private bool _wasActive;

    /// <summary>The emitter's place in the render registry's list.</summary>
    [NonSerialized]
    internal int RegistrySlot;

    /// <summary>Particles emitted at once when the emitter becomes active (and at each loop when looping with a duration).</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles per second while emitting; 0 emits none.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds emission by rate lasts after activation; 0 means only the burst.</summary>
    public float Duration { get; set; }

    /// <summary>Whether emission repeats: with a duration the cycle (burst included) restarts, without one the rate never stops.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds each particle lives, drawn from the range.</summary>
    public FloatRange Lifetime { get; set; } = new(0.4f, 0.8f);

    /// <summary>Starting speed in units per second, drawn from the range.</summary>
    public FloatRange Speed { get; set; } = new(1f, 3f);

    /// <summary>Where particles spawn and which way they fly.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;

    /// <summary>Half-angle in degrees of the cone shape.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Spawn radius around the node's world position.</summary>
    public float Radius { get; set; } = 0.1f;

    /// <summary>World size of a particle when emitted.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>World size of a particle when it dies; sizes blend linearly with age.</summary>
    public float EndSize { get; set; }

    /// <summary>Colour of a particle when emitted.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour of a particle when it dies; colours (alpha included) blend linearly with age.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>World acceleration applied to every particle.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Velocity damping per second (0 keeps speed; 1 loses about 63% each second).</summary>
    public float Drag { get; set; }

    /// <summary>The primitive drawn for each particle, unless <see cref="Billboard"/> is set.</summary>
    public PrimitiveShape Mesh { get; set; } = PrimitiveShape.Cube;

    /// <summary>Whether particles are drawn as camera-facing quads instead of <see cref="Mesh"/>.</summary>
    public bool Billboard { get; set; }

    /// <summary>Glow strength the renderer adds to the particle colour.</summary>
    public float Emission { get; set; }

    /// <summary>Whether particles stay where they were emitted when the node moves (otherwise they move with it).</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Whether the emitter runs on unscaled time (keeps playing while the game is paused).</summary>
    public bool Unscaled { get; set; }

    /// <summary>How many particles can be alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 64;

    /// <summary>The number of live particles.</summary>
    public int Count => _count;

    /// <summary>True while the node is active and the emitter enabled: it is then stepped every frame.</summary>
    internal bool Running => _wasActive;

    /// <summary>The live particles, in no particular order; valid until the next particle update.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>The current world size of <paramref name="particle"/>, from its age.</summary>
    public float SizeOf(in Particle particle) => StartSize + ((EndSize - StartSize) * Progress(particle));

    /// <summary>The current colour of <paramref name="particle"/>, from its age.</summary>
    public Color ColorOf(in Particle particle) => Color.Lerp(StartColor, EndColor, Progress(particle));

    internal override void Attached() => World.Rendering.Add(this);

    internal override void Detached()
    {
        _count = 0;
        ReleaseBuffer();
        World.Rendering.Remove(this);
    }

    internal override void ActiveChanged()
    {
        bool active = IsActiveAndEnabled;
        if (active == _wasActive)
        {
            return;
        }

        _wasActive = active;
        _count = 0;
        if (active)
        {
            Restart();
        }
        else
        {
            ReleaseBuffer();
        }

        World.Rendering.EmitterSwitched(this);
    }

    private static float Progress(in Particle p) => p.Lifetime > 0f ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
}
