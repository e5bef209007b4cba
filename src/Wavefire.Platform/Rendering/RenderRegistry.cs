using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Rendering;

/// <summary>Every rendering component of a world, so the renderer draws without walking the tree.</summary>
/// <remarks>The renderer skips components that are not active and enabled.</remarks>
public sealed class RenderRegistry
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<LineRenderer> _lines = [];
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<TextMesh> _texts = [];
    private readonly List<Light> _lights = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly OnBits _emittersOn = new();
    private readonly Dictionary<int, Stack<Particle[]>> _spareParticles = [];
    private GameRandom? _particleRandom;

    private float _pendingShake;

    internal RenderRegistry()
    {
    }

    /// <summary>Meshes.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Lines.</summary>
    public IReadOnlyList<LineRenderer> Lines => _lines;

    /// <summary>Sprites.</summary>
    public IReadOnlyList<SpriteRenderer> Sprites => _sprites;

    /// <summary>World texts.</summary>
    public IReadOnlyList<TextMesh> Texts => _texts;

    /// <summary>Lights.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Cameras.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Asks the renderer for a small camera shake (0.2 a hit, 0.6 an explosion); the view shakes, never the rig.</summary>
    public void Shake(float strength) => _pendingShake += Math.Max(0f, strength);

    /// <summary>The shake asked for since the last call, for the renderer.</summary>
    public float TakeShake()
    {
        float s = _pendingShake;
        _pendingShake = 0f;
        return s;
    }

    /// <summary>Particle emitters.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>The active camera tagged "MainCamera", else the first active camera, else null.</summary>
    public Camera? MainCamera()
    {
        Camera? first = null;
        foreach (Camera c in _cameras)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c.Node.Tag == "MainCamera")
            {
                return c;
            }

            first ??= c;
        }

        return first;
    }

    internal void Add(Renderer r) => _renderers.Add(r);

    internal void Remove(Renderer r) => _renderers.Remove(r);

    internal void Add(LineRenderer r) => _lines.Add(r);

    internal void Remove(LineRenderer r) => _lines.Remove(r);

    internal void Add(SpriteRenderer r) => _sprites.Add(r);

    internal void Remove(SpriteRenderer r) => _sprites.Remove(r);

    internal void Add(TextMesh r) => _texts.Add(r);

    internal void Remove(TextMesh r) => _texts.Remove(r);

    internal void Add(Light r) => _lights.Add(r);

    internal void Remove(Light r) => _lights.Remove(r);

    internal void Add(Camera r) => _cameras.Add(r);

    internal void Remove(Camera r) => _cameras.Remove(r);

    internal void Add(ParticleEmitter e)
    {
        e.RegistrySlot = _emitters.Count;
        _emitters.Add(e);
        _emittersOn.Set(e.RegistrySlot, e.Running);
    }

    internal void Remove(ParticleEmitter e)
    {
        int slot = e.RegistrySlot;
        if (slot >= _emitters.Count || _emitters[slot] != e)
        {
            return;
        }

        _emitters.RemoveAt(slot);
        for (int i = slot; i < _emitters.Count; i++)
        {
            _emitters[i].RegistrySlot = i;
            _emittersOn.Set(i, _emitters[i].Running);
        }

        _emittersOn.Set(_emitters.Count, false);
    }

    /// <summary>Notes that <paramref name="e"/> started or stopped running, so the particle pass visits only running emitters.</summary>
    internal void EmitterSwitched(ParticleEmitter e)
    {
        int slot = e.RegistrySlot;
        if (slot < _emitters.Count && _emitters[slot] == e)
        {
            _emittersOn.Set(slot, e.Running);
        }
    }

    /// <summary>Advances every running emitter once per frame, after animation, in the order they were made.</summary>
    /// <remarks>Pooled effects waiting inactive are skipped without being touched.</remarks>
    internal void UpdateParticles(float deltaTime, float unscaledDeltaTime)
    {
        int count = _emitters.Count;
        for (int i = _emittersOn.NextOn(0, count); i < count; i = _emittersOn.NextOn(i + 1, count))
        {
            _emitters[i].Step(deltaTime, unscaledDeltaTime);
        }
    }

    /// <summary>A particle buffer of <paramref name="capacity"/>: a spare one when there is one, else a new one.</summary>
    internal Particle[] RentParticles(int capacity) =>
        _spareParticles.TryGetValue(capacity, out Stack<Particle[]>? spares) && spares.TryPop(out Particle[]? buffer) ? buffer : new Particle[capacity];

    /// <summary>Keeps a stopped emitter's buffer for the next emitter that starts.</summary>
    internal void ReturnParticles(Particle[] buffer)
    {
        if (!_spareParticles.TryGetValue(buffer.Length, out Stack<Particle[]>? spares))
        {
            spares = new Stack<Particle[]>();
            _spareParticles[buffer.Length] = spares;
        }

        spares.Push(buffer);
    }

    /// <summary>The random stream particle spawns draw from, seeded once with the world's seed.</summary>
    /// <remarks>Kept apart from the world's random so that effects never shift the game's own sequence.</remarks>
    internal GameRandom ParticleRandom(int seed) => _particleRandom ??= new GameRandom(seed);
}
