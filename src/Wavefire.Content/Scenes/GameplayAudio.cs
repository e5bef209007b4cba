using Wavefire.Game;
using Wavefire.Platform.Audio;

namespace Wavefire.Content.Scenes;

/// <summary>The sound pool, the volume settings and the music loop of the gameplay scene.</summary>
public static class GameplayAudio
{
    /// <summary>Default volumes of a fresh profile.</summary>
    public const float DefaultMusicVolume = 0.6f;

    /// <summary>Default effect volume of a fresh profile.</summary>
    public const float DefaultEffectVolume = 0.9f;

    /// <summary>Builds the sound pool, the sound manager and the music.</summary>
    public static void Build(World world, Holders holders, SettingsPanel settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(holders);
        ArgumentNullException.ThrowIfNull(settings);
        AudioMixer mixer = world.Audio.Mixer;
        AudioMixerGroup effects = mixer.FindGroup(CONSTSoundsName.MixerSoundEffectVolume)!;

        var spawnerNode = new Node(world, "SoundSpawner");
        spawnerNode.AddChild("Prefabs");
        AudioSource oneShots = spawnerNode.AddComponent<AudioSource>();
        oneShots.PlayOnActivate = false;
        oneShots.OutputGroup = effects;
        SoundSpawner spawner = spawnerNode.AddComponent<SoundSpawner>();
        spawner.Holder = holders.Sounds;
        spawner.EffectMixer = effects;

        SoundManager manager = new Node(world, "SoundManager").AddComponent<SoundManager>();
        manager.ThisAudioMixer = mixer;
        manager.MusicVolume = settings.Music;
        manager.SoundEffectVolume = settings.Effects;

        AudioSource music = new Node(world, "Music").AddComponent<AudioSource>();
        music.Clip = world.Resources.Load<AudioClip>("Sounds/Music");
        music.Loop = true;
        music.OutputGroup = mixer.FindGroup(CONSTSoundsName.MixerMusicVolume);
    }
}
