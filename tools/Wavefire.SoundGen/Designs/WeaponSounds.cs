using Wavefire.SoundGen.Synth;

namespace Wavefire.SoundGen.Designs;

/// <summary>Gun shots, the bullet impact, the reload and the laser.</summary>
internal static class WeaponSounds
{
    /// <summary>A snappy rifle crack: bright noise, a quick thump and a touch of grit.</summary>
    public static Signal Ak47()
    {
        var crack = Parts.Noise(0.16, seed: 51).HighPass(700).BandPass(Curve.Exp(3200, 1200, 0.16), 0.8);
        return Parts.Thump(220, 60, 0.05, 0.12)
            .Gain(0.8)
            .Add(crack, 0, 1.2)
            .Drive(3)
            .Add(Parts.Noise(0.22, seed: 52).LowPass(Curve.Exp(1500, 300, 0.22)), 0.01, 0.25);
    }

    /// <summary>A lighter, higher pop.</summary>
    public static Signal Pistol()
    {
        var pop = Parts.Noise(0.09, seed: 61).BandPass(Curve.Exp(4200, 2000, 0.09), 1.0);
        return Parts.Thump(420, 140, 0.03, 0.07)
            .Gain(0.6)
            .Add(pop)
            .Drive(2)
            .HighPass(250);
    }

    /// <summary>A wide heavy blast: long grainy noise, a deep thump and a short slap-back.</summary>
    public static Signal Shotgun()
    {
        var blast = Parts.Noise(0.5, seed: 71, holdHz: 11000).LowPass(Curve.Exp(7000, 400, 0.45), 0.8);
        var grit = Parts.Noise(0.3, seed: 72, holdHz: 2500).LowPass(1800);
        return Parts.Thump(130, 38, 0.18, 0.42)
            .Add(blast, 0, 1.1)
            .Add(grit, 0, 0.4)
            .Drive(3.5)
            .Echo(0.055, 0.28, 2)
            .LowPass(9000);
    }

    /// <summary>A sharp loud crack with a long rolling tail.</summary>
    public static Signal Sniper()
    {
        var snap = Parts.Noise(0.03, seed: 81).HighPass(2500);
        var crack = Parts.Noise(0.25, seed: 82).BandPass(Curve.Exp(5000, 1500, 0.2), 0.7);
        var tail = Parts.Noise(0.9, seed: 83, attack: 0.02).LowPass(Curve.Exp(1200, 120, 0.9)).Gain(0.35);
        return Parts.Thump(260, 45, 0.08, 0.3)
            .Add(snap, 0, 1.3)
            .Add(crack, 0.002, 1.0)
            .Drive(4)
            .Add(tail, 0.03)
            .Echo(0.13, 0.32, 3);
    }

    /// <summary>A bullet impact tick: a tight band of noise with a tiny falling ping.</summary>
    public static Signal Hit()
    {
        var ping = new Tone { Seconds = 0.045, Hz = Curve.Exp(1500, 700, 0.045) }.Render();
        return Parts.Noise(0.06, seed: 91).BandPass(3000, 2.0)
            .Add(ping, 0, 0.5)
            .Drive(2);
    }

    /// <summary>A mechanical click-clack: two metallic clicks a quarter second apart, the second lower and heavier.</summary>
    public static Signal Reload()
    {
        var click = Parts.Noise(0.02, seed: 101).BandPass(4200, 3)
            .Add(Parts.Ring(0.07, 2350, 3410, 5120), 0, 0.45);
        var clack = Parts.Noise(0.03, seed: 102).BandPass(2400, 2.5)
            .Add(Parts.Ring(0.1, 1520, 2310, 3870), 0, 0.5)
            .Add(Parts.Thump(240, 120, 0.02, 0.06), 0, 0.6);
        var slide = Parts.Noise(0.12, seed: 103, attack: 0.05).BandPass(Curve.Exp(1800, 3000, 0.12), 2).Gain(0.12);
        return Signal.Silence(0.42)
            .Add(click.Drive(2), 0.01)
            .Add(slide, 0.09)
            .Add(clack.Drive(2.5), 0.26);
    }

    /// <summary>A descending sci-fi zap with a fast warble and a short echo.</summary>
    public static Signal Lazer()
    {
        var zap = new Tone
        {
            Wave = Waveform.Square,
            Seconds = 0.3,
            Hz = Curve.Exp(2600, 170, 0.3),
            Duty = 0.3,
            VibratoHz = 35,
            VibratoDepth = 0.6,
        }.Render();
        var under = new Tone
        {
            Wave = Waveform.Saw,
            Seconds = 0.28,
            Hz = Curve.Exp(1300, 90, 0.28),
        }.Render();
        return zap.Add(under, 0, 0.5)
            .LowPass(Curve.Exp(9000, 1500, 0.3))
            .Echo(0.07, 0.3, 2);
    }
}
