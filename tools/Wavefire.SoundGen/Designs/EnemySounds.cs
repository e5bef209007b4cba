using Wavefire.SoundGen.Synth;

namespace Wavefire.SoundGen.Designs;

/// <summary>Enemy deaths, the spider's attack and explosions.</summary>
internal static class EnemySounds
{
    /// <summary>A squelchy pop: a falling tone through a resonant closing filter.</summary>
    public static Signal EnemyDie()
    {
        var pop = Parts.Thump(950, 90, 0.16, 0.22);
        var squelch = new Tone
        {
            Wave = Waveform.Saw,
            Seconds = 0.28,
            Hz = Curve.Exp(520, 60, 0.25),
        }.Render().LowPass(Curve.Exp(3500, 180, 0.22), 6);
        var splat = Parts.Noise(0.03, seed: 121).BandPass(1800, 1.2);
        return pop.Add(squelch, 0, 0.8).Add(splat, 0, 0.5).Drive(2.2);
    }

    /// <summary>A hissing screech riding over a run of sharp chitin clicks.</summary>
    public static Signal SpiderAttack()
    {
        var hiss = new Tone
        {
            Wave = Waveform.Noise,
            Seconds = 0.6,
            Hz = Signal.SampleRate,
            Env = new Envelope(0.06, 0.2, 0.5, 0.25),
            Seed = 131,
        }.Render().HighPass(3200, 1.2);
        var screech = new Tone
        {
            Wave = Waveform.Saw,
            Seconds = 0.5,
            Hz = Curve.Exp(1500, 950, 0.5),
            Env = new Envelope(0.03, 0.15, 0.6, 0.2),
            VibratoHz = 24,
            VibratoDepth = 1.6,
            Unison = 2,
            DetuneCents = 40,
        }.Render().BandPass(2400, 3);
        var mix = hiss.Gain(0.6).Add(screech, 0.04, 0.9);
        for (int i = 0; i < 5; i++)
        {
            var click = Parts.Noise(0.012, seed: 140 + i).BandPass(1700 + (i * 260), 4);
            mix.Add(click, 0.005 + (i * 0.055), 1.4);
        }

        return mix.Drive(2);
    }

    /// <summary>A deep explosion: a noise burst under a closing low-pass, a sub thump and some late crackle.</summary>
    public static Signal Boom()
    {
        var burst = Parts.Noise(1.2, seed: 151, holdHz: 9000).LowPass(Curve.Exp(5000, 140, 0.9), 1.1);
        var sub = Parts.Thump(95, 32, 0.45, 0.9);
        var rumble = Parts.Noise(1.1, seed: 152, holdHz: 400, attack: 0.05).LowPass(250).Gain(0.6);
        var crackle = Signal.Silence(1.0);
        for (int i = 0; i < 9; i++)
        {
            crackle.Add(Parts.Noise(0.01, seed: 160 + i).HighPass(1500), 0.08 + (i * i * 0.009), 0.25 / (1 + (i * 0.3)));
        }

        return burst.Add(sub, 0, 1.2).Add(rumble).Add(crackle).Drive(2.5);
    }
}
