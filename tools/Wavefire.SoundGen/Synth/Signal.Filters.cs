namespace Wavefire.SoundGen.Synth;

/// <summary>Filtering: low-, high- and band-pass with sweepable cutoffs.</summary>
internal sealed partial class Signal
{
    private enum FilterMode
    {
        Low,
        Band,
        High,
    }

    /// <summary>Keeps what is below the cutoff (which may sweep over time).</summary>
    public Signal LowPass(Curve cutoff, double q = 0.707) => Filter(cutoff, q, FilterMode.Low);

    /// <summary>Keeps what is above the cutoff.</summary>
    public Signal HighPass(Curve cutoff, double q = 0.707) => Filter(cutoff, q, FilterMode.High);

    /// <summary>Keeps a band around the centre frequency; higher <paramref name="q"/> is narrower.</summary>
    public Signal BandPass(Curve centre, double q = 1.5) => Filter(centre, q, FilterMode.Band);

    /// <summary>Removes any DC offset so a sub thump does not leave the speaker pushed out.</summary>
    public Signal RemoveDc() => HighPass(20);

    private Signal Filter(Curve cutoff, double q, FilterMode mode)
    {
        var svf = new StateVariableFilter(q);
        for (int i = 0; i < Samples.Length; i++)
        {
            var (low, band, high) = svf.Process(Samples[i], cutoff.At(i / (double)SampleRate));
            Samples[i] = (float)(mode switch
            {
                FilterMode.Low => low,
                FilterMode.Band => band,
                _ => high,
            });
        }

        return this;
    }
}
