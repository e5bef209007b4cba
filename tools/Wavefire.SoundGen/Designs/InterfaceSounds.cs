/*
 * Synthesises three one-shot sounds by layering tones, note sequences and filtered noise at start
 * times given in seconds. DesignTable holds each method as the renderer of its clip, and Report
 * checks the measured result against that entry's length and level limits. Start times are written
 * by hand from the note lengths before them, so changing a length means moving what follows.
 */
using Wavefire.SoundGen.Synth;

namespace Wavefire.SoundGen.Designs;

/// <summary>Menu and round-end sounds: the tap, the victory fanfare and the game-over phrase.</summary>
internal static class InterfaceSounds
{
    /// <summary>A crisp, short UI tick.</summary>
    public static Signal ButtonTap()
    {
        var tick = new Tone { Wave = Waveform.Sine, Seconds = 0.045, Hz = Curve.Exp(2100, 1700, 0.03) }.Render();
        // The noise adds a click at the very start, and the final length is set a little beyond
        // the tone's 0.045 s.
        return tick.Add(Parts.Noise(0.008, seed: 171).HighPass(5000), 0, 0.5)
            .Resize(0.055);
    }

    /// <summary>A bright fanfare in C major: a rising pickup, a bounce, then a held chord.</summary>
    public static Signal Success()
    {
        var brass = new Tone { Wave = Waveform.Saw, Env = new Envelope(0.01, 0.08, 0.7, 0.04), Unison = 3, DetuneCents = 10 };
        // Three notes of 0.11 s end at 0.33, the next lasts 0.24 s to 0.57, and the last 0.12 s to
        // 0.69, where the chord enters.
        var lead = Signal.Silence(0)
            .Add(Parts.Arpeggio(brass, 0.11, 0.11, 67, 72, 76), 0)
            .Add(brass with { Hz = Pitch.Hz(79), Seconds = 0.24 }, 0.33)
            .Add(brass with { Hz = Pitch.Hz(76), Seconds = 0.12 }, 0.57);
        var held = brass with { Seconds = 1.35, Env = new Envelope(0.015, 0.3, 0.6, 0.6), VibratoHz = 5.5, VibratoDepth = 0.12 };
        var chord = Parts.Chord(held, 60, 64, 67, 72, 79);
        var bell = Parts.Arpeggio(new Tone { Wave = Waveform.Square, Duty = 0.25, Env = Envelope.Perc() }, 0.05, 0.3, 84, 88, 91, 96);
        var crash = Parts.Noise(0.8, seed: 181).HighPass(4000).Gain(0.35);
        // The low-pass comes before the bell and crash are added, so only the brass is dulled.
        return lead.Add(chord, 0.69)
            .LowPass(4500)
            .Add(bell, 0.69, 0.25)
            .Add(crash, 0.69)
            .Echo(0.12, 0.2, 2);
    }

    /// <summary>A slow, sad descending phrase in A minor that sinks on its last note.</summary>
    public static Signal GameOver()
    {
        var voice = new Tone { Wave = Waveform.Triangle, Env = new Envelope(0.02, 0.1, 0.75, 0.08), VibratoHz = 5, VibratoDepth = 0.1 };
        // Notes start 0.32 s apart and last 0.3 s, so four of them bring the final note to 4 *
        // 0.32 = 1.28.
        var phrase = Parts.Arpeggio(voice, 0.32, 0.3, 76, 74, 72, 71);
        var last = voice with
        {
            Seconds = 1.05,
            Hz = new Curve(Pitch.Hz(69), Pitch.Hz(67.6), 1.0),
            Env = new Envelope(0.02, 0.2, 0.7, 0.5),
            VibratoHz = 4,
            VibratoDepth = 0.25,
        };
        var shadow = new Tone { Wave = Waveform.Square, Duty = 0.4, Env = new Envelope(0.02, 0.1, 0.5, 0.08) };
        var low = Parts.Chord(new Tone { Wave = Waveform.Sine, Seconds = 1.05, Env = Envelope.Pad(0.05, 0.6) }, 45, 57, 60, 64);
        // The shadow doubles the phrase 12 notes lower. The final note and low chord end together
        // near 1.28 + 1.05 = 2.33 s, inside the 2.5 s limit in DesignTable.
        return phrase
            .Add(Parts.Arpeggio(shadow, 0.32, 0.3, 64, 62, 60, 59).LowPass(1500), 0, 0.3)
            .Add(last, 1.28)
            .Add(low, 1.28, 0.7)
            .LowPass(3500);
    }
}
