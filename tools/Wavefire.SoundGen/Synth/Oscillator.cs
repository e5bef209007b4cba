namespace Wavefire.SoundGen.Synth;

/// <summary>One running oscillator: keeps its phase so the frequency can change every sample.</summary>
/// <remarks>Square and saw use PolyBLEP corrections; at 22 kHz naive edges alias audibly on high notes.</remarks>
internal sealed class Oscillator
{
    private readonly Waveform _wave;
    private readonly double _duty;
    private readonly Rng _rng;
    private double _phase;
    private float _held;

    /// <summary>Creates an oscillator starting at <paramref name="phase"/> (0..1).</summary>
    public Oscillator(Waveform wave, double duty, int seed, double phase = 0)
    {
        _wave = wave;
        _duty = Math.Clamp(duty, 0.02, 0.98);
        _rng = new Rng(seed);
        _phase = phase;
        _held = _rng.Bipolar();
    }

    /// <summary>The next sample at frequency <paramref name="hz"/>.</summary>
    public double Next(double hz)
    {
        double dt = Math.Min(hz / Signal.SampleRate, 1.0);
        double p = _phase;
        double value = _wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Square => Square(p, dt),
            Waveform.Saw => (2 * p) - 1 - Blep(p, dt),
            Waveform.Triangle => 1 - (4 * Math.Abs(p - 0.5)),
            _ => _held,
        };

        _phase += hz / Signal.SampleRate;
        if (_phase >= 1)
        {
            _phase -= Math.Floor(_phase);
            _held = _rng.Bipolar();
        }

        return value;
    }

    private double Square(double p, double dt)
    {
        double v = p < _duty ? 1 : -1;
        v += Blep(p, dt);
        double fall = p - _duty;
        if (fall < 0)
        {
            fall += 1;
        }

        return v - Blep(fall, dt);
    }

    // Band-limited step residual around a phase wrap.
    private static double Blep(double p, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (p < dt)
        {
            double x = p / dt;
            return x + x - (x * x) - 1;
        }

        if (p > 1 - dt)
        {
            double x = (p - 1) / dt;
            return (x * x) + x + x + 1;
        }

        return 0;
    }
}
