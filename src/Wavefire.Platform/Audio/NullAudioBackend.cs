namespace Wavefire.Platform.Audio;

/// <summary>A silent backend for headless worlds.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <inheritdoc/>
    public bool IsAvailable => false;
}
