namespace Wavefire.Platform.Audio;

/// <summary>Audio sources, clips and the mixer: decides which voices sound and tells the backend.</summary>
/// <remarks>
/// Voices are timed here in real (unscaled) world time, so a headless world and a desktop with or
/// without a device agree on when a clip ends. Without a device nothing is sent to the backend; the
/// desktop program logs that once. The player's master volume scales what reaches the backend, above
/// the mixer, so the game's own music and effect settings stay as the game set them.
/// </remarks>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<Voice> _voices = [];
    private readonly Dictionary<AudioClip, int> _clipHandles = new(ReferenceEqualityComparer.Instance);

    internal AudioSystem(World world, IAudioBackend backend)
    {
        _world = world;
        Backend = backend;
    }

    /// <summary>Where sound goes.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>The mixer every source plays through.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>The number of voices sounding now, one-shots included.</summary>
    public int VoiceCount => _voices.Count;

    private long Now => _world.Time.RealTicks;

    /// <summary>Ends finished voices and sends current volumes to the backend; once per frame.</summary>
    internal void Update()
    {
        long now = Now;
        float master = _world.Preferences.MasterVolume;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            Voice v = _voices[i];
            if (v.HasEnded(now))
            {
                Release(i);
                continue;
            }

            float volume = v.Scale * v.Source.EffectiveVolume * master;
            if (v.BackendVoice >= 0 && volume != v.SentVolume)
            {
                Backend.SetVolume(v.BackendVoice, Math.Min(volume, 1f));
                v.SentVolume = volume;
                _voices[i] = v;
            }
        }

        if (Backend.IsAvailable)
        {
            Backend.Update();
        }
    }

    internal void Start(AudioSource source, AudioClip clip, float scale, bool loop, bool oneShot)
    {
        if (clip.Frames == 0)
        {
            return;
        }

        float volume = scale * source.EffectiveVolume * _world.Preferences.MasterVolume;
        int backendVoice = -1;
        int handle = ClipHandle(clip);
        if (handle >= 0)
        {
            backendVoice = Backend.Play(handle, Math.Min(volume, 1f), loop);
        }

        _voices.Add(new Voice(source, clip, scale, loop, oneShot, Now, backendVoice, volume));
    }

    internal void StopMain(AudioSource source) => Stop(source, mainOnly: true);

    internal void StopAll(AudioSource source) => Stop(source, mainOnly: false);

    internal bool IsPlaying(AudioSource source)
    {
        long now = Now;
        foreach (Voice v in _voices)
        {
            if (v.Source == source && !v.HasEnded(now))
            {
                return true;
            }
        }

        return false;
    }

    private void Stop(AudioSource source, bool mainOnly)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Source == source && !(mainOnly && _voices[i].OneShot))
            {
                Release(i);
            }
        }
    }

    private void Release(int index)
    {
        Voice v = _voices[index];
        if (v.BackendVoice >= 0)
        {
            Backend.Stop(v.BackendVoice);
        }

        int last = _voices.Count - 1;
        _voices[index] = _voices[last];
        _voices.RemoveAt(last);
    }

    private int ClipHandle(AudioClip clip)
    {
        if (!Backend.IsAvailable)
        {
            return -1;
        }

        if (!_clipHandles.TryGetValue(clip, out int handle))
        {
            handle = Backend.LoadClip(clip);
            _clipHandles[clip] = handle;
        }

        return handle;
    }

    private record struct Voice(
        AudioSource Source,
        AudioClip Clip,
        float Scale,
        bool Loop,
        bool OneShot,
        long StartTicks,
        int BackendVoice,
        float SentVolume)
    {
        public readonly bool HasEnded(long now) => !Loop && now - StartTicks >= Clip.LengthTicks;
    }
}
