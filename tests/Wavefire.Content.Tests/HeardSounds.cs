using Wavefire.Platform.Audio;

namespace Wavefire.Content.Tests;

/// <summary>A sound device stand-in that lists the clips the player hears start, in order.</summary>
public sealed class HeardSounds : IAudioBackend
{
    private readonly List<AudioClip> _clips = [];
    private int _voices;

    /// <summary>Names of the clips started, in order.</summary>
    public List<string> Started { get; } = [];

    /// <summary>How loud each voice sounds now, by voice.</summary>
    public Dictionary<int, float> Loudness { get; } = [];

    /// <summary>The clip each voice plays, by voice.</summary>
    public Dictionary<int, string> Playing { get; } = [];

    /// <inheritdoc/>
    public bool IsAvailable => true;

    /// <inheritdoc/>
    public int LoadClip(AudioClip clip)
    {
        _clips.Add(clip);
        return _clips.Count - 1;
    }

    /// <inheritdoc/>
    public int Play(int clipHandle, float volume, bool loop)
    {
        Started.Add(_clips[clipHandle].Name);
        Loudness[_voices] = volume;
        Playing[_voices] = _clips[clipHandle].Name;
        return _voices++;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        Loudness.Remove(voice);
        Playing.Remove(voice);
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume) => Loudness[voice] = volume;

    /// <inheritdoc/>
    public void Update()
    {
    }
}
