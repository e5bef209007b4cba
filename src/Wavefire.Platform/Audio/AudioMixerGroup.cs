namespace Wavefire.Platform.Audio;

/// <summary>A mixer channel that sources play through; its volume multiplies with its parent's.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    /// <summary>The group's name, also the name of its exposed volume parameter.</summary>
    public string Name { get; }

    /// <summary>The group this one feeds into; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels, clamped to [−80, 20].</summary>
    public float VolumeDecibels { get; internal set; }

    /// <summary>The linear gain of this group and every group above it.</summary>
    public float Gain => AudioMixer.DecibelsToGain(VolumeDecibels) * (Parent?.Gain ?? 1f);

    /// <summary>The group's description in log lines.</summary>
    public override string ToString() => $"{Name} (AudioMixerGroup)";
}
