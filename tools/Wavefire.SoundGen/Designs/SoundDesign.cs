using Wavefire.SoundGen.Synth;

namespace Wavefire.SoundGen.Designs;

/// <summary>A named sound and how to make it; <see cref="Finish"/> applies the shared mastering.</summary>
/// <param name="Name">The clip name the game plays (also the file name without ".wav").</param>
/// <param name="Render">Builds the raw mix.</param>
/// <param name="PeakDb">The level the peak is normalised to.</param>
/// <param name="Loop">Loops keep their edges untouched so the seam stays seamless.</param>
/// <param name="MinSeconds">The shortest acceptable length.</param>
/// <param name="MaxSeconds">The longest acceptable length.</param>
internal sealed record SoundDesign(
    string Name,
    Func<Signal> Render,
    double PeakDb = -1,
    bool Loop = false,
    double MinSeconds = 0.05,
    double MaxSeconds = 1.5)
{
    /// <summary>Renders and masters: DC removed, edges faded (one-shots only), peak normalised.</summary>
    public Signal Finish()
    {
        var signal = Render().RemoveDc();
        if (!Loop)
        {
            signal.Fade(0.002, 0.012);
        }

        return signal.Normalize(PeakDb);
    }
}
