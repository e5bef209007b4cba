using Wavefire.SoundGen.Synth;

namespace Wavefire.SoundGen.Designs.Music;

/// <summary>The pitched parts of the loop: bass, arpeggio, lead and pad.</summary>
internal static class SynthTracks
{
    /// <summary>A pulsing eighth-note saw bass with a plucky filter on every note and a sine sub.</summary>
    public static Signal Bass()
    {
        var track = Signal.Silence(Timing.LoopSeconds);
        double length = Timing.StepSeconds * 1.8;
        for (int bar = 0; bar < Timing.Bars; bar++)
        {
            int root = Score.Roots[bar % 4];
            foreach (var (step, offset) in Score.BassBar)
            {
                double hz = Pitch.Hz(root + offset);
                var saw = new Tone { Wave = Waveform.Saw, Seconds = length, Hz = hz, Env = new Envelope(0.003, 0.12, 0.5, 0.03), Unison = 2, DetuneCents = 8 }
                    .Render()
                    .LowPass(Curve.Exp(2200, 260, length), 1.6);
                var sub = new Tone { Wave = Waveform.Sine, Seconds = length, Hz = Pitch.Hz(root), Env = Envelope.Pad(0.004, 0.03) }.Render();
                track.Add(saw.Add(sub, 0, 0.6), Timing.At(bar, step));
            }
        }

        return track;
    }

    /// <summary>A sixteenth-note arpeggio over the chords, with a dotted-eighth echo; it opens up after the intro.</summary>
    public static Signal Arp()
    {
        var track = Signal.Silence(Timing.LoopSeconds);
        var pluck = new Tone { Wave = Waveform.Square, Duty = 0.25, Seconds = 0.09, Env = Envelope.Perc(0.002) };
        for (int bar = 0; bar < Timing.Bars; bar++)
        {
            int[] chord = Score.Chords[bar % 4];
            for (int step = 0; step < Timing.StepsPerBar; step++)
            {
                int index = Score.ArpPattern[step];
                int note = chord[index % 3] + (12 * (index / 3)) + 12;
                double gain = bar < 4 ? 0.6 : 1.0;
                track.Add(pluck with { Hz = Pitch.Hz(note) }, Timing.At(bar, step), step % 4 == 0 ? gain : gain * 0.7);
            }
        }

        return track.LowPass(3200).Echo(Timing.StepSeconds * 3, 0.3, 2);
    }

    /// <summary>The lead: phrase A on bars 5–8, phrase B on 9–12, phrase A an octave up on 13–16.</summary>
    public static Signal Lead()
    {
        var track = Signal.Silence(Timing.LoopSeconds);
        var voice = new Tone { Wave = Waveform.Saw, Env = new Envelope(0.006, 0.15, 0.65, 0.05), Unison = 2, DetuneCents = 14, VibratoHz = 5.5, VibratoDepth = 0.08 };
        AddPhrase(track, voice, Score.PhraseA, 4, 0);
        AddPhrase(track, voice, Score.PhraseB, 8, 0);
        AddPhrase(track, voice, Score.PhraseA, 12, 12);
        return track.LowPass(3800).Echo(Timing.StepSeconds * 3, 0.25, 2);
    }

    /// <summary>A soft detuned pad holding each chord through the second half.</summary>
    public static Signal Pad()
    {
        var track = Signal.Silence(Timing.LoopSeconds);
        var pad = new Tone { Wave = Waveform.Saw, Seconds = Timing.StepSeconds * 16, Env = Envelope.Pad(0.12, 0.25), Unison = 3, DetuneCents = 20 };
        for (int bar = 8; bar < Timing.Bars; bar++)
        {
            track.Add(Parts.Chord(pad, Score.Chords[bar % 4]), Timing.At(bar, 0));
        }

        return track.LowPass(1300);
    }

    private static void AddPhrase(Signal track, Tone voice, (int Step, int Length, int Note)[] phrase, int bar, int transpose)
    {
        foreach (var (step, length, note) in phrase)
        {
            var tone = voice with { Hz = Pitch.Hz(note + transpose), Seconds = (length * Timing.StepSeconds) - 0.01 };
            track.Add(tone, Timing.At(bar, step));
        }
    }
}
