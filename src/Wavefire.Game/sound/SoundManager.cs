using System.Collections;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>Keeps the music and effect volume sliders in step with the progress store and drives the mixer in decibels.</summary>
public class SoundManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static SoundManager? instance;

    /// <summary>The mixer whose "Music" and "SoundEffect" parameters it sets.</summary>
    public AudioMixer? ThisAudioMixer;

    /// <summary>The music volume slider.</summary>
    public Slider? MusicVolume;

    /// <summary>The sound-effect volume slider.</summary>
    public Slider? SoundEffectVolume;

    /// <summary>The live instance, or null.</summary>
    public static SoundManager? Instance => SingletonRule.Live(instance);

    /// <summary>Applies the music slider's value to the mixer and stores it.</summary>
    public void SettingMusicVolume() => Apply(MusicVolume, CONSTSoundsName.MixerMusicVolume, v =>
    {
        if (DataManager.Instance is { } store)
        {
            store.MusicVolume = v;
        }
    });

    /// <summary>Applies the effect slider's value to the mixer and stores it.</summary>
    public void SettingSoundEffectVolume() => Apply(SoundEffectVolume, CONSTSoundsName.MixerSoundEffectVolume, v =>
    {
        if (DataManager.Instance is { } store)
        {
            store.SoundEffectVolume = v;
        }
    });

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        if (MusicVolume == null || SoundEffectVolume == null)
        {
            Log.Warning(Node + " Dont have Volume Slider");
        }

        if (ThisAudioMixer == null)
        {
            Log.Warning(Node + " Dont have AudioMixer");
        }
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        StartRoutine(DelayStart());
    }

    private IEnumerator DelayStart()
    {
        yield return Wait.Until(() => DataManager.Instance != null);
        DataManager store = DataManager.Instance!;
        if (MusicVolume != null)
        {
            MusicVolume.Value = store.MusicVolume;
        }

        if (SoundEffectVolume != null)
        {
            SoundEffectVolume.Value = store.SoundEffectVolume;
        }

        SettingMusicVolume();
        SettingSoundEffectVolume();
    }

    /// <remarks>A slider at 0 gives −∞ dB, which the mixer takes as silence.</remarks>
    private void Apply(Slider? slider, string parameter, Action<float> store)
    {
        if (slider == null)
        {
            return;
        }

        float v = slider.Value;
        ThisAudioMixer?.SetFloat(parameter, 20f * MathF.Log10(v));
        store(v);
    }
}
