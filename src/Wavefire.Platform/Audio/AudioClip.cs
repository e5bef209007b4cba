namespace Wavefire.Platform.Audio;

/// <summary>A sound: interleaved float samples in [−1, 1] with their rate and channel count.</summary>
/// <remarks>Clips are assets: shared by every source that plays them and never changed after loading.</remarks>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>Creates a clip from interleaved samples.</summary>
    /// <param name="name">The clip's name, which is also its lookup key.</param>
    /// <param name="samples">Interleaved samples in [−1, 1]; the clip keeps this array.</param>
    /// <param name="channels">1 (mono) or 2 (stereo).</param>
    /// <param name="sampleRate">Sample frames per second.</param>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("the samples are not whole frames", nameof(samples));
        }

        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name (the file name without extension when loaded from resources).</summary>
    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>The number of sample frames (one sample per channel each).</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>The duration in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The duration in 100 ns ticks, as the world counts time.</summary>
    internal long LengthTicks => (long)Math.Ceiling(Frames * (double)Runtime.GameTime.TicksPerSecond / SampleRate);

    /// <summary>The interleaved samples.</summary>
    public ReadOnlyMemory<float> Samples => _samples;

    /// <summary>Reads a PCM WAV file (8 or 16 bit, mono or stereo); null when the bytes are not such a file.</summary>
    public static AudioClip? FromWav(string name, ReadOnlySpan<byte> wav) => WavCodec.Decode(name, wav);

    /// <summary>Writes the clip as a 16-bit PCM WAV file.</summary>
    public byte[] ToWav() => WavCodec.Encode(this);

    /// <summary>The clip's description in log lines.</summary>
    public override string ToString() => $"{Name} (AudioClip)";
}
