/*
 * Maps each sounding voice to its volume for tests to read. A voice leaves the map only through
 * Stop, as Update does nothing and no time is kept here.
 */
using Wavefire.Platform.Audio;

namespace Wavefire.Platform.Tests.Audio;

/// <summary>A sound device stand-in that remembers which voices are sounding and how loud.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private int _nextVoice;

    public bool IsAvailable => true;

    public List<AudioClip> Loaded { get; } = [];

    public Dictionary<int, float> Sounding { get; } = [];

    public int LoadClip(AudioClip clip)
    {
        Loaded.Add(clip);
        // The handle is the clip's index in Loaded.
        return Loaded.Count - 1;
    }

    public int Play(int clipHandle, float volume, bool loop)
    {
        Sounding[_nextVoice] = volume;
        // Numbers only go up, so a stopped voice's number is not handed to a later one.
        return _nextVoice++;
    }

    public void Stop(int voice) => Sounding.Remove(voice);

    public void SetVolume(int voice, float volume) => Sounding[voice] = volume;

    public void Update()
    {
    }
}
