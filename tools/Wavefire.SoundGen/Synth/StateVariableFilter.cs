namespace Wavefire.SoundGen.Synth;

/// <summary>A two-pole state-variable filter (trapezoidal form) whose cutoff may change every sample.</summary>
/// <remarks>The trapezoidal form stays stable for any cutoff below Nyquist, which fast sweeps need.</remarks>
internal sealed class StateVariableFilter
{
    private readonly double _k;
    private double _ic1;
    private double _ic2;

    /// <summary>Creates a filter with resonance <paramref name="q"/> (0.707 is flat).</summary>
    public StateVariableFilter(double q) => _k = 1 / Math.Max(0.1, q);

    /// <summary>Filters one sample and returns the low-, band- and high-pass outputs.</summary>
    public (double Low, double Band, double High) Process(double x, double cutoffHz)
    {
        double fc = Math.Clamp(cutoffHz, 10, Signal.SampleRate * 0.49);
        double g = Math.Tan(Math.PI * fc / Signal.SampleRate);
        double a1 = 1 / (1 + (g * (g + _k)));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = x - _ic2;
        double v1 = (a1 * _ic1) + (a2 * v3);
        double v2 = _ic2 + (a2 * _ic1) + (a3 * v3);
        _ic1 = (2 * v1) - _ic1;
        _ic2 = (2 * v2) - _ic2;
        return (v2, v1, x - (_k * v1) - v2);
    }
}
