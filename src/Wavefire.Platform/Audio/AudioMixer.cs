namespace Wavefire.Platform.Audio;

/// <summary>Named groups of sources with volumes in decibels, exposed as parameters by group name.</summary>
/// <remarks>
/// Every world starts with "Master" and, under it, "Music" and "SoundEffect". Settings sliders write
/// 20·log10(v), so a slider at 0 sends −∞: that, NaN and anything at or below −80 dB are silence.
/// </remarks>
public sealed class AudioMixer
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilenceDecibels = -80f;

    /// <summary>The loudest a group can be set.</summary>
    public const float MaxDecibels = 20f;

    private readonly List<AudioMixerGroup> _groups = [];

    /// <summary>Creates a mixer with the default groups.</summary>
    public AudioMixer()
    {
        Master = new AudioMixerGroup("Master", null);
        _groups.Add(Master);
        AddGroup("Music");
        AddGroup("SoundEffect");
    }

    /// <summary>The group every other group feeds into.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindGroup(name) != null)
        {
            throw new ArgumentException($"the mixer already has a group named {name}", nameof(name));
        }

        var group = new AudioMixerGroup(name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    /// <summary>The group with exactly this name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (AudioMixerGroup g in _groups)
        {
            if (g.Name == name)
            {
                return g;
            }
        }

        return null;
    }

    /// <summary>Sets an exposed volume parameter in decibels; false when there is no such parameter.</summary>
    public bool SetFloat(string name, float decibels)
    {
        AudioMixerGroup? group = FindGroup(name);
        if (group == null)
        {
            return false;
        }

        group.VolumeDecibels = float.IsNaN(decibels) ? SilenceDecibels : Math.Clamp(decibels, SilenceDecibels, MaxDecibels);
        return true;
    }

    /// <summary>Reads an exposed volume parameter in decibels; false when there is no such parameter.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        AudioMixerGroup? group = FindGroup(name);
        decibels = group?.VolumeDecibels ?? 0f;
        return group != null;
    }

    /// <summary>Decibels to a linear gain: 0 dB is 1; −80 dB and below, −∞ and NaN are 0.</summary>
    public static float DecibelsToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= SilenceDecibels)
        {
            return 0f;
        }

        return MathF.Pow(10f, Math.Min(decibels, MaxDecibels) / 20f);
    }
}
