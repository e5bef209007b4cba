namespace Wavefire.SoundGen.Synth;

/// <summary>An ADSR amplitude envelope; the release starts <see cref="Release"/> seconds before the tone ends.</summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A percussive shape: a quick rise then a fall to silence over the whole tone.</summary>
    public static Envelope Perc(double attack = 0.002) => new(attack, double.PositiveInfinity, 0, 0);

    /// <summary>A held note with soft edges.</summary>
    public static Envelope Pad(double attack, double release) => new(attack, 0, 1, release);

    /// <summary>The gain at <paramref name="t"/> seconds into a tone lasting <paramref name="duration"/>.</summary>
    public double At(double t, double duration)
    {
        if (t < 0 || t >= duration)
        {
            return 0;
        }

        double gateEnd = duration - Release;
        double level = Held(Math.Min(t, gateEnd), duration);
        if (t > gateEnd && Release > 0)
        {
            double u = (t - gateEnd) / Release;
            level *= (1 - u) * (1 - u);
        }

        return level;
    }

    private double Held(double t, double duration)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        // An infinite decay means "fall over the rest of the tone" (percussive).
        double decay = double.IsPositiveInfinity(Decay) ? duration - Attack - Release : Decay;
        if (decay <= 0)
        {
            return Sustain;
        }

        double u = Math.Min(1, (t - Attack) / decay);
        double fall = (1 - u) * (1 - u);
        return Sustain + ((1 - Sustain) * fall);
    }
}
