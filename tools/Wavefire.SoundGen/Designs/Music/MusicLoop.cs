using Wavefire.SoundGen.Synth;

namespace Wavefire.SoundGen.Designs.Music;

/// <summary>The background loop: drums, bass, arpeggio, lead and pad, folded so it loops without a seam.</summary>
internal static class MusicLoop
{
    /// <summary>Renders and mixes the loop to exactly <see cref="Timing.LoopSeconds"/>.</summary>
    public static Signal Render()
    {
        var synths = Signal.Silence(0)
            .Add(SynthTracks.Bass(), 0, 0.5)
            .Add(SynthTracks.Arp(), 0, 0.35)
            .Add(SynthTracks.Pad(), 0, 0.22);
        var duckedSynths = Duck(Fold(synths), 0.55);
        var mix = Fold(DrumTrack.Render())
            .Gain(0.8)
            .Add(duckedSynths)
            .Add(Fold(SynthTracks.Lead()), 0, 0.6);
        return mix.Drive(1.3);
    }

    // Tails that ring past the loop end are wrapped onto its start, as they would sound on the next pass.
    private static Signal Fold(Signal track)
    {
        int loop = Signal.ToSamples(Timing.LoopSeconds);
        float[] s = track.Samples;
        for (int i = loop; i < s.Length; i++)
        {
            s[i % loop] += s[i];
        }

        return track.Resize(Timing.LoopSeconds);
    }

    // Dips the synths right after each kick so the kick punches through (side-chain pumping);
    // the dip eases in over 6 ms because an instant gain step clicks.
    private static Signal Duck(Signal track, double depth)
    {
        float[] s = track.Samples;
        for (int i = 0; i < s.Length; i++)
        {
            double sinceBeat = (i / (double)Signal.SampleRate) % Timing.BeatSeconds;
            double dip = Math.Min(1, sinceBeat / 0.006) * Math.Exp(-sinceBeat / 0.09);
            s[i] *= (float)(1 - (depth * dip));
        }

        return track;
    }
}
