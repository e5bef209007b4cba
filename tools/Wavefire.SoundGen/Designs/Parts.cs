using Wavefire.SoundGen.Synth;

namespace Wavefire.SoundGen.Designs;

/// <summary>Small building blocks several designs share.</summary>
internal static class Parts
{
    /// <summary>A burst of noise with a percussive envelope; <paramref name="holdHz"/> below the sample rate makes it grainier.</summary>
    public static Signal Noise(double seconds, int seed, double holdHz = Signal.SampleRate, double attack = 0.001) =>
        new Tone
        {
            Wave = Waveform.Noise,
            Seconds = seconds,
            Hz = holdHz,
            Env = Envelope.Perc(attack),
            Seed = seed,
        }.Render();

    /// <summary>A sine whose pitch drops fast: the body of kicks, thuds and shots.</summary>
    public static Signal Thump(double fromHz, double toHz, double dropSeconds, double seconds) =>
        new Tone
        {
            Wave = Waveform.Sine,
            Seconds = seconds,
            Hz = Curve.Exp(fromHz, toHz, dropSeconds),
            Env = Envelope.Perc(0.001),
        }.Render();

    /// <summary>A short metallic ping from a few inharmonic partials.</summary>
    public static Signal Ring(double seconds, params double[] partialsHz)
    {
        var mix = Signal.Silence(seconds);
        for (int i = 0; i < partialsHz.Length; i++)
        {
            mix.Add(new Tone { Hz = partialsHz[i], Seconds = seconds * (1 - (0.2 * i / partialsHz.Length)) }, 0, 1.0 / (i + 1));
        }

        return mix;
    }

    /// <summary>Plays <paramref name="notes"/> (MIDI) one after another every <paramref name="step"/> seconds, each lasting <paramref name="noteSeconds"/>.</summary>
    public static Signal Arpeggio(Tone voice, double step, double noteSeconds, params int[] notes)
    {
        var mix = Signal.Silence(0);
        for (int i = 0; i < notes.Length; i++)
        {
            mix.Add(voice with { Hz = Pitch.Hz(notes[i]), Seconds = noteSeconds, Seed = voice.Seed + i }, i * step);
        }

        return mix;
    }

    /// <summary>Plays <paramref name="notes"/> (MIDI) together as a chord.</summary>
    public static Signal Chord(Tone voice, params int[] notes)
    {
        var mix = Signal.Silence(voice.Seconds);
        for (int i = 0; i < notes.Length; i++)
        {
            mix.Add(voice with { Hz = Pitch.Hz(notes[i]), Seed = voice.Seed + i }, 0, 1.0 / Math.Sqrt(notes.Length));
        }

        return mix;
    }
}
