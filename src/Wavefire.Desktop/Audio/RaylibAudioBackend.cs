using System.Runtime.InteropServices;
using Raylib_cs;
using Wavefire.Desktop.Window;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Audio;

/// <summary>Plays the audio system's voices through raylib's audio device; silent when there is no device.</summary>
/// <remarks>A raylib sound plays one instance at a time, so each voice is an alias of its clip's sound.</remarks>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly List<Sound> _clips = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private int _nextVoice;

    private RaylibAudioBackend(bool available)
    {
        IsAvailable = available;
    }

    /// <inheritdoc/>
    public bool IsAvailable { get; }

    /// <summary>Opens the audio device; without one, logs a single line and returns a silent backend.</summary>
    public static RaylibAudioBackend Open(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);

        // Raylib's own start-up and failure lines go to the log file only; the one line below says it on the console.
        RaylibTraceLog.FileOnly = true;
        Raylib.InitAudioDevice();
        RaylibTraceLog.FileOnly = false;
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log.Warning("audio device unavailable, playing silently");
        }

        return new RaylibAudioBackend(ready);
    }

    /// <inheritdoc/>
    public int LoadClip(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsAvailable || clip.Frames == 0)
        {
            return -1;
        }

        ReadOnlySpan<float> samples = clip.Samples.Span;
        short* pcm = (short*)NativeMemory.Alloc((nuint)samples.Length, sizeof(short));
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp((int)(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
        }

        var wave = new Wave
        {
            SampleCount = (uint)clip.Frames,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = (uint)clip.Channels,
            Data = pcm,
        };
        Sound sound = Raylib.LoadSoundFromWave(wave);
        NativeMemory.Free(pcm);
        if (!Raylib.IsSoundValid(sound))
        {
            return -1;
        }

        _clips.Add(sound);
        return _clips.Count - 1;
    }

    /// <inheritdoc/>
    public int Play(int clipHandle, float volume, bool loop)
    {
        if ((uint)clipHandle >= (uint)_clips.Count)
        {
            return -1;
        }

        Sound alias = Raylib.LoadSoundAlias(_clips[clipHandle]);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);

        // Ids are never reused, so a late Stop of a finished voice cannot silence a newer one.
        int id = _nextVoice++;
        _voices[id] = new Voice(alias, loop);
        return id;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out Voice v))
        {
            Release(v);
        }
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out Voice v))
        {
            Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    /// <inheritdoc/>
    public void Update()
    {
        _finished.Clear();
        foreach ((int id, Voice v) in _voices)
        {
            if (Raylib.IsSoundPlaying(v.Sound))
            {
                continue;
            }

            if (v.Loop)
            {
                Raylib.PlaySound(v.Sound);
            }
            else
            {
                _finished.Add(id);
            }
        }

        foreach (int id in _finished)
        {
            Stop(id);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (Voice v in _voices.Values)
        {
            Release(v);
        }

        _voices.Clear();
        foreach (Sound s in _clips)
        {
            Raylib.UnloadSound(s);
        }

        _clips.Clear();
        if (IsAvailable)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static void Release(Voice v)
    {
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
