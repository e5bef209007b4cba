namespace Wavefire.SoundGen.Synth;

/// <summary>Effects: distortion, bit crushing, echo, tremolo and edge fades.</summary>
internal sealed partial class Signal
{
    /// <summary>Soft-clips with tanh; <paramref name="drive"/> above 1 adds grit, the peak level is kept.</summary>
    public Signal Drive(double drive)
    {
        double norm = 1 / Math.Tanh(drive);
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = (float)(Math.Tanh(Samples[i] * drive) * norm);
        }

        return this;
    }

    /// <summary>Quantises to <paramref name="bits"/> and holds each value for <paramref name="hold"/> samples (lo-fi crunch).</summary>
    public Signal Crush(int bits, int hold = 1)
    {
        double steps = Math.Pow(2, bits - 1);
        float value = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            if (i % Math.Max(1, hold) == 0)
            {
                value = (float)(Math.Round(Samples[i] * steps) / steps);
            }

            Samples[i] = value;
        }

        return this;
    }

    /// <summary>Adds <paramref name="repeats"/> echoes, each <paramref name="feedback"/> times the last; the buffer grows to hold them.</summary>
    public Signal Echo(double delay, double feedback, int repeats)
    {
        var dry = Of((float[])Samples.Clone());
        double gain = 1;
        for (int r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            Add(dry, delay * r, gain);
        }

        return this;
    }

    /// <summary>Amplitude wobble at <paramref name="rateHz"/>; depth 0..1.</summary>
    public Signal Tremolo(Curve rateHz, double depth)
    {
        double phase = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            phase += rateHz.At(i / (double)SampleRate) / SampleRate;
            double wobble = 1 - (depth * 0.5 * (1 - Math.Cos(2 * Math.PI * phase)));
            Samples[i] *= (float)wobble;
        }

        return this;
    }

    /// <summary>Raised-cosine fades at both ends so playback never starts or stops on a jump.</summary>
    public Signal Fade(double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(ToSamples(inSeconds), Samples.Length);
        int fadeOut = Math.Min(ToSamples(outSeconds), Samples.Length);
        for (int i = 0; i < fadeIn; i++)
        {
            Samples[i] *= (float)(0.5 - (0.5 * Math.Cos(Math.PI * i / fadeIn)));
        }

        for (int i = 0; i < fadeOut; i++)
        {
            Samples[Samples.Length - 1 - i] *= (float)(0.5 - (0.5 * Math.Cos(Math.PI * i / fadeOut)));
        }

        return this;
    }
}
