/*
 * Builds each sound from short synthesised layers, mixed at offsets in seconds and shaped by a
 * chain of effects. The methods are independent of one another and take no input. Order within a
 * chain matters: an effect shapes only what was added before it, so a layer joined later escapes
 * the earlier filters.
 */
using Wavefire.SoundGen.Synth;

namespace Wavefire.SoundGen.Designs;

/// <summary>Pick-ups and power-ups: upgrade, healing, damage, shield, speed and coins.</summary>
internal static class PickupSounds
{
    /// <summary>A quick rising arpeggio with a sparkly echo.</summary>
    public static Signal Upgrade()
    {
        // Neither voice sets a pitch or length, because Arpeggio fills in both for each note.
        var pulse = new Tone { Wave = Waveform.Square, Duty = 0.25, Env = Envelope.Perc(0.003) };
        var glint = new Tone { Wave = Waveform.Sine, Env = Envelope.Perc(0.002) };
        // Notes start 0.055 s apart but last 0.16 s, so they overlap; the sixth runs from 0.275 to
        // 0.435 s. The glint plays the same notes 12 semitones higher.
        return Parts.Arpeggio(pulse, 0.055, 0.16, 72, 76, 79, 84, 88, 91)
            .Add(Parts.Arpeggio(glint, 0.055, 0.2, 84, 88, 91, 96, 100, 103), 0.01, 0.35)
            .Echo(0.09, 0.35, 3)
            .HighPass(300);
    }

    /// <summary>A soft, slow rising chime in A major.</summary>
    public static Signal Healing()
    {
        var bell = new Tone { Wave = Waveform.Sine, Env = new Envelope(0.015, 0.5, 0.15, 0.2) };
        var body = new Tone { Wave = Waveform.Triangle, Env = new Envelope(0.03, 0.4, 0.1, 0.2) };
        // The body doubles the bell 12 semitones lower, note for note, so both lists must change
        // together.
        return Parts.Arpeggio(bell, 0.13, 0.65, 76, 81, 85, 88)
            .Add(Parts.Arpeggio(body, 0.13, 0.6, 64, 69, 73, 76), 0, 0.35)
            .Tremolo(5, 0.15)
            .LowPass(5000);
    }

    /// <summary>An aggressive rising power-up: distorted detuned saws under an opening resonant filter.</summary>
    public static Signal DamageUp()
    {
        var riser = new Tone
        {
            Wave = Waveform.Saw,
            Seconds = 0.55,
            Hz = Curve.Exp(98, 392, 0.5),
            Env = new Envelope(0.01, 0, 1, 0.08),
            Unison = 3,
            DetuneCents = 30,
        }.Render();
        // Both glides rise by a factor of four in 0.5 s, which keeps the sub an octave below the
        // riser throughout.
        var sub = new Tone
        {
            Wave = Waveform.Square,
            Seconds = 0.55,
            Hz = Curve.Exp(49, 196, 0.5),
            Env = new Envelope(0.01, 0, 1, 0.08),
        }.Render();
        var stab = Parts.Chord(new Tone { Wave = Waveform.Saw, Seconds = 0.22, Env = Envelope.Perc(0.004) }, 55, 62, 67);
        // The stab joins after the tremolo and filter sweep, so only the drive treats it together
        // with the rest. It enters at 0.52 s, when the glides have finished and the riser is
        // already in its release (0.47 to 0.55 s).
        return riser.Add(sub, 0, 0.6)
            .Tremolo(Curve.Exp(10, 28, 0.5), 0.5)
            .LowPass(Curve.Exp(300, 6000, 0.5), 3)
            .Add(stab.LowPass(4000), 0.52, 0.9)
            .Drive(4);
    }

    /// <summary>A shimmering shield hum with a rising sweep through it.</summary>
    public static Signal Invulnerable()
    {
        var hum = new Tone
        {
            Wave = Waveform.Saw,
            Seconds = 1.2,
            Hz = 110,
            Env = Envelope.Pad(0.08, 0.35),
            Unison = 5,
            DetuneCents = 28,
        }.Render().LowPass(900).Tremolo(8, 0.35);
        var sweep = new Tone
        {
            Wave = Waveform.Sine,
            Seconds = 1.0,
            Hz = Curve.Exp(300, 1900, 0.95),
            Env = new Envelope(0.1, 0, 1, 0.3),
            VibratoHz = 6,
            VibratoDepth = 0.3,
        }.Render();
        var shimmer = Parts.Chord(new Tone { Wave = Waveform.Triangle, Seconds = 1.1, Env = Envelope.Pad(0.2, 0.4) }, 93, 100, 105)
            .Tremolo(14, 0.8);
        // The shimmer starts at 0.1 s and lasts 1.1 s, so it ends with the 1.2 s hum.
        return hum.Add(sweep, 0.05, 0.5).Add(shimmer, 0.1, 0.3);
    }

    /// <summary>A fast upward whoosh: a noise band and a pulse racing up together.</summary>
    public static Signal SpeedUp()
    {
        // Attack plus decay equals the 0.38 s length, so the noise reaches zero just as the tone
        // ends; lengthening one means adjusting the others. Running at the sample rate draws a new
        // noise value for each sample.
        var whoosh = new Tone
        {
            Wave = Waveform.Noise,
            Seconds = 0.38,
            Hz = Signal.SampleRate,
            Env = new Envelope(0.12, 0.26, 0, 0),
            Seed = 111,
        }.Render().BandPass(Curve.Exp(400, 7000, 0.35), 2.2);
        var zip = new Tone
        {
            Wave = Waveform.Square,
            Seconds = 0.3,
            Hz = Curve.Exp(220, 1760, 0.3),
            Duty = 0.2,
            Env = new Envelope(0.02, 0.28, 0, 0),
        }.Render().Tremolo(40, 0.6);
        return whoosh.Gain(1.6).Add(zip, 0.02, 0.35);
    }

    /// <summary>The classic two-tone coin: a short B then a ringing E above it.</summary>
    public static Signal Coin()
    {
        var low = new Tone { Wave = Waveform.Square, Seconds = 0.075, Hz = Pitch.Hz(83), Env = Envelope.Pad(0.002, 0.005) };
        var high = new Tone { Wave = Waveform.Square, Seconds = 0.4, Hz = Pitch.Hz(88), Env = new Envelope(0.002, 0.38, 0, 0) };
        // The high note starts exactly where the low one stops, at 0.075 s, so there is neither
        // gap nor overlap.
        return Signal.Silence(0)
            .Add(low)
            .Add(high, 0.075)
            .LowPass(7000);
    }
}
