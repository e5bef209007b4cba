using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Rendering;

public sealed partial class ParticleEmitter
{
    [NonSerialized]
    private bool _burstPending;

    [NonSerialized]
    private float _elapsed;

    [NonSerialized]
    private float _rateCarry;

    [NonSerialized]
    private Vector3 _lastOrigin;

    [NonSerialized]
    private Quaternion _lastRotation = Quaternion.Identity;

    /// <summary>Advances the particles by one frame; called by the render registry once per frame.</summary>
    internal void Step(float deltaTime, float unscaledDeltaTime)
    {
        if (!_wasActive)
        {
            return;
        }

        float dt = Unscaled ? unscaledDeltaTime : deltaTime;
        if (IsSpent)
        {
            // Nothing left to move or emit: only the clock goes on, as the full step would leave it, and
            // the buffer goes back for the next effect to start (a finished effect waits out its pool time).
            _elapsed += dt > 0f ? dt : 0f;
            ReleaseBuffer();
            return;
        }

        // Settings changed after the emitter was spent may make it emit again.
        _particles ??= World.Rendering.RentParticles(Math.Max(MaxParticles, 1));

        Vector3 origin = Node.Position;
        Quaternion rotation = Node.Rotation;
        if (!WorldSpace)
        {
            Follow(origin, rotation);
        }

        _lastOrigin = origin;
        _lastRotation = rotation;
        Integrate(dt);
        Emit(dt, origin, rotation);
    }

    /// <summary>True once a one-shot emitter has no live particle and nothing more to emit, as a finished effect waiting to go back to its pool.</summary>
    private bool IsSpent => _count == 0 && !_burstPending && !Loop && _elapsed >= Duration;

    /// <summary>Starts a fresh cycle: a buffer of the capacity is taken from the registry's spares (made only when none is free) and the burst armed.</summary>
    private void Restart()
    {
        int capacity = Math.Max(MaxParticles, 1);
        if (_particles == null || _particles.Length != capacity)
        {
            ReleaseBuffer();
            _particles = World.Rendering.RentParticles(capacity);
        }

        _elapsed = 0f;
        _rateCarry = 0f;
        _burstPending = true;
    }

    /// <summary>Hands the particle buffer back to the registry, so that a stopped effect waiting in its pool holds none.</summary>
    private void ReleaseBuffer()
    {
        if (_particles != null)
        {
            World.Rendering.ReturnParticles(_particles);
            _particles = null;
        }
    }

    /// <summary>Carries local-space particles along with the node's move and turn since the last update.</summary>
    private void Follow(Vector3 origin, Quaternion rotation)
    {
        if (origin == _lastOrigin && rotation == _lastRotation)
        {
            return;
        }

        Quaternion turn = rotation * Quaternion.Inverse(_lastRotation);
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles![i];
            p.Position = origin + Vector3.Transform(p.Position - _lastOrigin, turn);
            p.Velocity = Vector3.Transform(p.Velocity, turn);
        }
    }

    private void Integrate(float dt)
    {
        Particle[] particles = _particles!;
        float damping = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        Vector3 pull = Gravity * dt;
        int i = 0;
        while (i < _count)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--_count];
                continue;
            }

            p.Velocity = (p.Velocity + pull) * damping;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit(float dt, Vector3 origin, Quaternion rotation)
    {
        if (_burstPending)
        {
            _burstPending = false;
            Spawn(BurstCount, origin, rotation);
            return;
        }

        if (dt <= 0f)
        {
            return;
        }

        float before = _elapsed;
        _elapsed += dt;
        float rateTime = dt;
        if (Loop && Duration > 0f)
        {
            while (_elapsed >= Duration)
            {
                _elapsed -= Duration;
                Spawn(BurstCount, origin, rotation);
            }
        }
        else if (!Loop)
        {
            rateTime = Math.Max(Math.Min(_elapsed, Duration) - Math.Min(before, Duration), 0f);
        }

        if (Rate > 0f && rateTime > 0f)
        {
            _rateCarry += Rate * rateTime;
            int n = (int)_rateCarry;
            _rateCarry -= n;
            Spawn(n, origin, rotation);
        }
    }

    private void Spawn(int n, Vector3 origin, Quaternion rotation)
    {
        Particle[] particles = _particles!;
        n = Math.Min(n, particles.Length - _count);
        if (n <= 0)
        {
            return;
        }

        GameRandom random = World.Rendering.ParticleRandom(World.Options.Seed);
        for (int k = 0; k < n; k++)
        {
            Vector3 dir = Vector3.Transform(Direction(random), rotation);
            float reach = Shape == ParticleShape.Ring ? Radius : Radius * random.Value;
            particles[_count++] = new Particle
            {
                Position = origin + (dir * reach),
                Velocity = dir * Speed.Sample(random),
                Lifetime = Lifetime.Sample(random),
                Seed = random.Value,
            };
        }
    }

    /// <summary>A unit direction in the node's local frame for the shape.</summary>
    private Vector3 Direction(GameRandom random)
    {
        switch (Shape)
        {
            case ParticleShape.Hemisphere:
                Vector3 d = random.OnUnitSphere;
                return d with { Y = MathF.Abs(d.Y) };
            case ParticleShape.Cone:
                // Uniform over the spherical cap around +Z.
                float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * (MathF.PI / 180f));
                float cos = 1f - (random.Value * (1f - cosMax));
                float sin = MathF.Sqrt(Math.Max(1f - (cos * cos), 0f));
                float a = random.Range(0f, MathF.Tau);
                return new Vector3(sin * MathF.Cos(a), sin * MathF.Sin(a), cos);
            case ParticleShape.Ring:
                float r = random.Range(0f, MathF.Tau);
                return new Vector3(MathF.Cos(r), 0f, MathF.Sin(r));
            default:
                return random.OnUnitSphere;
        }
    }
}
