using Wavefire.SoundGen.Synth;

namespace Wavefire.SoundGen.Designs;

/// <summary>Sounds of the character: being hit, steps, a missed swing and reviving.</summary>
internal static class PlayerSounds
{
    /// <summary>A crunchy low thud with a short noise burst on top.</summary>
    public static Signal Attacked()
    {
        var body = new Tone
        {
            Wave = Waveform.Square,
            Seconds = 0.3,
            Hz = Curve.Exp(140, 48, 0.2),
            Duty = 0.35,
        }.Render().LowPass(Curve.Exp(1400, 300, 0.25));
        var burst = Parts.Noise(0.09, seed: 11, holdHz: 9000).BandPass(Curve.Exp(2600, 900, 0.09), 0.9);
        return Parts.Thump(170, 52, 0.12, 0.34)
            .Add(body, 0, 0.55)
            .Add(burst, 0, 0.8)
            .Drive(3.5)
            .Crush(7, 2)
            .LowPass(7000);
    }

    /// <summary>The first of two alternating steps: a soft low scuff.</summary>
    public static Signal Footstep1() => Step(seed: 21, thumpHz: 95, scuffHz: 650, seconds: 0.09);

    /// <summary>The second step: a touch higher and brighter so the pair alternates.</summary>
    public static Signal Footstep2() => Step(seed: 22, thumpHz: 118, scuffHz: 950, seconds: 0.075);

    /// <summary>A dull swish: filtered noise that swells and falls, with no hit at the end.</summary>
    public static Signal AttackMissed()
    {
        var swish = new Tone
        {
            Wave = Waveform.Noise,
            Seconds = 0.28,
            Hz = Signal.SampleRate,
            Env = new Envelope(0.07, 0.21, 0, 0),
            Seed = 31,
        }.Render();
        return swish.BandPass(Curve.Exp(1300, 380, 0.28), 1.1).LowPass(1600);
    }

    /// <summary>A magical upward sweep that lands on a shimmering major chord.</summary>
    public static Signal Revive()
    {
        var sweep = new Tone
        {
            Wave = Waveform.Triangle,
            Seconds = 0.65,
            Hz = Curve.Exp(220, 1760, 0.6),
            Env = new Envelope(0.05, 0, 1, 0.15),
            VibratoHz = 9,
            VibratoDepth = 0.4,
        }.Render();
        var air = Parts.Noise(0.65, seed: 41, attack: 0.4).HighPass(Curve.Exp(2000, 7000, 0.6)).Gain(0.25);
        var pad = new Tone
        {
            Wave = Waveform.Saw,
            Seconds = 0.88,
            Env = new Envelope(0.02, 0.3, 0.6, 0.45),
            Unison = 3,
            DetuneCents = 14,
        };
        var chord = Parts.Chord(pad, 65, 69, 72, 77).LowPass(Curve.Exp(5000, 1500, 0.88)).Tremolo(7, 0.3);
        var sparkle = Parts.Arpeggio(new Tone { Wave = Waveform.Sine, Env = Envelope.Perc() }, 0.07, 0.25, 89, 93, 96, 101);
        return sweep.Add(air)
            .Add(chord, 0.58, 0.9)
            .Add(sparkle, 0.62, 0.3);
    }

    private static Signal Step(int seed, double thumpHz, double scuffHz, double seconds)
    {
        var scuff = Parts.Noise(seconds, seed, attack: 0.004).LowPass(Curve.Exp(scuffHz * 2, scuffHz, seconds), 0.9);
        return Parts.Thump(thumpHz, thumpHz * 0.6, seconds * 0.6, seconds)
            .Gain(0.7)
            .Add(scuff, 0, 0.8)
            .LowPass(2500);
    }
}
