using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Audio;

/// <summary>Plays clips through a mixer group while its node is active.</summary>
/// <remarks>
/// Sound runs in real time: pausing the game (time scale 0) does not pause clips, and
/// <see cref="IsPlaying"/> turns false once the clip's length of real time has passed, with or without
/// a sound device. A source whose node leaves the hierarchy, or that is disabled, stops at once; when it
/// becomes active again with <see cref="PlayOnActivate"/> set, its clip restarts from the beginning.
/// </remarks>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    [NonSerialized]
    private bool _wasActive;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Start the clip each time the source becomes active.</summary>
    public bool PlayOnActivate { get; set; } = true;

    /// <summary>Repeat the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>The source's volume, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The mixer group the source plays through; null means the master group.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>True while the clip or a one-shot of this source is still sounding.</summary>
    public bool IsPlaying => IsAlive && World.Audio.IsPlaying(this);

    /// <summary>The linear volume the source plays at now: its volume times its group's gain.</summary>
    public float EffectiveVolume => Volume * (OutputGroup ?? World.Audio.Mixer.Master).Gain;

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing the clip already playing; ignored while inactive.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        World.Audio.StopMain(this);
        World.Audio.Start(this, Clip, 1f, Loop, oneShot: false);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (IsAlive)
        {
            World.Audio.StopAll(this);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing; ignored while inactive.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        World.Audio.Start(this, clip, float.IsNaN(volumeScale) ? 0f : Math.Max(volumeScale, 0f), loop: false, oneShot: true);
    }

    internal override void ActiveChanged()
    {
        bool active = IsActiveAndEnabled;
        if (active == _wasActive)
        {
            return;
        }

        _wasActive = active;
        if (!active)
        {
            World.Audio.StopAll(this);
        }
        else if (PlayOnActivate)
        {
            Play();
        }
    }

    internal override void Detached() => World.Audio.StopAll(this);
}
