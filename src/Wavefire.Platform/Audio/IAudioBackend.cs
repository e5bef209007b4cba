namespace Wavefire.Platform.Audio;

/// <summary>Where sound is played: Raylib on the desktop, nothing headless.</summary>
/// <remarks>
/// The audio system decides when voices start and end (it counts real time itself, so a game runs the
/// same with or without a device); a backend only turns those decisions into sound. Handles and voice
/// ids are the backend's own; a negative value means "could not".
/// </remarks>
public interface IAudioBackend
{
    /// <summary>True when sound can be heard; false means the system never calls the other members.</summary>
    bool IsAvailable { get; }

    /// <summary>Uploads a clip's samples; returns a handle, or a negative value on failure.</summary>
    int LoadClip(AudioClip clip);

    /// <summary>Starts a voice of a loaded clip from its beginning; returns a voice id, or a negative value on failure.</summary>
    int Play(int clipHandle, float volume, bool loop);

    /// <summary>Stops a voice; unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    /// <summary>Sets a playing voice's linear volume, 0 to 1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Called once per frame after the voices were updated, for streaming and looping work.</summary>
    void Update();
}
