namespace Wavefire.SoundGen.Synth;

/// <summary>A mono sample buffer at <see cref="SampleRate"/>; processing methods change it in place and return it for chaining.</summary>
internal sealed partial class Signal
{
    /// <summary>The sample rate of every sound the tool writes.</summary>
    public const int SampleRate = 22050;

    private Signal(float[] samples) => Samples = samples;

    /// <summary>The samples, nominally in [-1, 1].</summary>
    public float[] Samples { get; private set; }

    /// <summary>Length in seconds.</summary>
    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>A silent buffer of the given length.</summary>
    public static Signal Silence(double seconds) => new(new float[ToSamples(seconds)]);

    /// <summary>Wraps existing samples without copying.</summary>
    public static Signal Of(float[] samples) => new(samples);

    /// <summary>Seconds to a whole number of samples.</summary>
    public static int ToSamples(double seconds) => Math.Max(0, (int)Math.Round(seconds * SampleRate));

    /// <summary>Mixes <paramref name="other"/> in, starting <paramref name="at"/> seconds in; grows the buffer if needed.</summary>
    public Signal Add(Signal other, double at = 0, double gain = 1)
    {
        int offset = ToSamples(at);
        EnsureLength(offset + other.Samples.Length);
        float[] src = other.Samples;
        float g = (float)gain;
        for (int i = 0; i < src.Length; i++)
        {
            Samples[offset + i] += src[i] * g;
        }

        return this;
    }

    /// <summary>Renders a tone and mixes it in at <paramref name="at"/> seconds.</summary>
    public Signal Add(Tone tone, double at = 0, double gain = 1) => Add(tone.Render(), at, gain);

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public Signal Gain(double gain)
    {
        float g = (float)gain;
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= g;
        }

        return this;
    }

    /// <summary>The largest absolute sample.</summary>
    public double Peak()
    {
        float peak = 0;
        foreach (float x in Samples)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        return peak;
    }

    /// <summary>Scales so the peak sits at <paramref name="peakDb"/> dBFS.</summary>
    public Signal Normalize(double peakDb)
    {
        double peak = Peak();
        return peak > 0 ? Gain(Math.Pow(10, peakDb / 20) / peak) : this;
    }

    /// <summary>Pads with silence (or cuts) to exactly <paramref name="seconds"/>.</summary>
    public Signal Resize(double seconds)
    {
        float[] next = new float[ToSamples(seconds)];
        Array.Copy(Samples, next, Math.Min(next.Length, Samples.Length));
        Samples = next;
        return this;
    }

    private void EnsureLength(int length)
    {
        if (length > Samples.Length)
        {
            float[] next = new float[length];
            Samples.CopyTo(next, 0);
            Samples = next;
        }
    }
}
