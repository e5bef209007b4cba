namespace Wavefire.Platform.Audio;

/// <summary>A silent backend for headless worlds.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <inheritdoc/>
    public bool IsAvailable => false;

    /// <inheritdoc/>
    public int LoadClip(AudioClip clip) => -1;

    /// <inheritdoc/>
    public int Play(int clipHandle, float volume, bool loop) => -1;

    /// <inheritdoc/>
    public void Stop(int voice)
    {
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc/>
    public void Update()
    {
    }
}
