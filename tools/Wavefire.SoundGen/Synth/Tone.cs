namespace Wavefire.SoundGen.Synth;

/// <summary>One synthesized voice: waveform, pitch curve, envelope and optional vibrato or unison.</summary>
internal sealed record Tone
{
    /// <summary>The oscillator shape.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Length in seconds, release included.</summary>
    public double Seconds { get; init; } = 0.2;

    /// <summary>Frequency in Hz over the tone's time (for noise: the rate new values are drawn).</summary>
    public Curve Hz { get; init; } = 440;

    /// <summary>The amplitude envelope.</summary>
    public Envelope Env { get; init; } = Envelope.Perc();

    /// <summary>Linear output gain.</summary>
    public double Gain { get; init; } = 1;

    /// <summary>Pulse width of the square wave.</summary>
    public double Duty { get; init; } = 0.5;

    /// <summary>Vibrato speed in Hz.</summary>
    public double VibratoHz { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public double VibratoDepth { get; init; }

    /// <summary>Number of detuned copies summed together (a fatter sound).</summary>
    public int Unison { get; init; } = 1;

    /// <summary>Total spread of the unison copies in cents.</summary>
    public double DetuneCents { get; init; } = 12;

    /// <summary>Noise seed, so every render is identical.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Renders the tone into a new signal.</summary>
    public Signal Render()
    {
        var output = Signal.Silence(Seconds);
        float[] s = output.Samples;
        int voices = Math.Max(1, Unison);
        var oscillators = new Oscillator[voices];
        var ratios = new double[voices];
        for (int v = 0; v < voices; v++)
        {
            // Spread start phases so unison copies do not add up into a click at t = 0.
            oscillators[v] = new Oscillator(Wave, Duty, Seed + (v * 7919), voices == 1 ? 0 : v / (double)voices);
            double cents = voices == 1 ? 0 : DetuneCents * ((v / (double)(voices - 1)) - 0.5);
            ratios[v] = Math.Pow(2, cents / 1200);
        }

        double norm = Gain / Math.Sqrt(voices);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Signal.SampleRate;
            double hz = Hz.At(t);
            if (VibratoDepth > 0)
            {
                hz = Pitch.Shift(hz, VibratoDepth * Math.Sin(2 * Math.PI * VibratoHz * t));
            }

            double sum = 0;
            for (int v = 0; v < voices; v++)
            {
                sum += oscillators[v].Next(hz * ratios[v]);
            }

            s[i] = (float)(sum * norm * Env.At(t, Seconds));
        }

        return output;
    }
}
