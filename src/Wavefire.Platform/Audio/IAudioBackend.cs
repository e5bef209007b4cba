namespace Wavefire.Platform.Audio;

/// <summary>Where sound is played: Raylib on the desktop, nothing headless.</summary>
public interface IAudioBackend
{
    /// <summary>True when sound can be heard.</summary>
    bool IsAvailable { get; }
}
