using Wavefire.Platform.Audio;

namespace Wavefire.Game;

/// <summary>The pool of one-shot sounds: one template per clip under "Sounds/", spawned by clip name.</summary>
public class SoundSpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static SoundSpawner? instance;

    /// <summary>Every sound clip, in load order; the resources are read only when this is empty.</summary>
    public List<AudioClip> ListAudioClips = [];

    /// <summary>The output group of every sound-effect instance.</summary>
    public AudioMixerGroup? EffectMixer;

    /// <summary>The source on the spawner's own node, for one-shots that overlap.</summary>
    public AudioSource? audioSource;

    /// <summary>The live instance, or null.</summary>
    public static SoundSpawner? Instance => SingletonRule.Live(instance);

    /// <summary>Hands out a sound instance, which starts its clip as it becomes active; none while the holder is switched off.</summary>
    /// <remarks>The game-over step switches the holder off to silence play; a sound handed out there would wait and play at the revive.</remarks>
    public override Node? Spawn(string name, Vector3 position, Quaternion rotation)
    {
        if (Holder is { ActiveInHierarchy: false })
        {
            return null;
        }

        Node? obj = base.Spawn(name, position, rotation);
        if (obj == null)
        {
            return null;
        }

        AudioSource? source = obj.GetComponent<AudioSource>();
        if (source != null)
        {
            source.OutputGroup = EffectMixer;
        }
        else
        {
            Log.Warning("Can founnd audiosourse" + name);
        }

        return obj;
    }

    /// <summary>Plays the clip named <paramref name="Name"/> once on the spawner's own source, over whatever it plays.</summary>
    public void Play_audio(string Name) => audioSource?.PlayOneShot(GetAudioClipbyName(Name));

    /// <summary>The first clip with that exact name, or null.</summary>
    public AudioClip? GetAudioClipbyName(string name)
    {
        foreach (AudioClip clip in ListAudioClips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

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
        LoadListtAudioClips();
        LoadPrefabs();
        audioSource ??= Node.GetComponent<AudioSource>();
    }

    /// <summary>Loads every clip under "Sounds/" when none were set in content.</summary>
    protected virtual void LoadListtAudioClips()
    {
        if (ListAudioClips.Count == 0)
        {
            ListAudioClips.AddRange(World.Resources.LoadAll<AudioClip>("Sounds"));
        }
    }

    /// <summary>Makes one inactive template per clip, each with a source and a despawner timed to the clip.</summary>
    protected override void LoadPrefabs()
    {
        if (prefabs.Count > 0)
        {
            return;
        }

        Node holder = Node.Find("Prefabs") ?? Node.AddChild("Prefabs");
        foreach (AudioClip clip in ListAudioClips)
        {
            // Made inactive from the start so that no clip plays while its template is put together.
            Node template = holder.AddChild(clip.Name, active: false);
            AudioSource source = template.AddComponent<AudioSource>();
            source.OutputGroup = EffectMixer;
            source.Clip = GetAudioClipbyName(clip.Name);
            template.AddChild("Despawn").AddComponent<SoundDeSpawn>().DespawnTime = clip.Length;
            prefabs.Add(template);
        }
    }
}
