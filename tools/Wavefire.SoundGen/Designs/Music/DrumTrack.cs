/*
 * Renders each drum hit once, then mixes those same signals into one track wherever the grid calls
 * for them, so repeated hits are identical. Render picks the hits from the bar and step numbers,
 * while Kick and Snare layer the one-shots. MusicLoop.Render later folds whatever rings past the
 * loop end onto its start.
 */
using Wavefire.SoundGen.Synth;

namespace Wavefire.SoundGen.Designs.Music;

/// <summary>The loop's drums: four-on-the-floor kick, backbeat snare, hats, and a snare fill into the loop point.</summary>
internal static class DrumTrack
{
    /// <summary>Renders the whole drum part (its tail may run past the loop end).</summary>
    public static Signal Render()
    {
        var kick = Kick();
        var snare = Snare();
        var closedHat = Parts.Noise(0.035, seed: 201).HighPass(7500);
        var openHat = Parts.Noise(0.15, seed: 202).HighPass(6500).BandPass(9000, 0.6);
        var track = Signal.Silence(Timing.LoopSeconds);
        for (int bar = 0; bar < Timing.Bars; bar++)
        {
            bool intro = bar < 4;
            bool fillBar = bar == Timing.Bars - 1;
            for (int step = 0; step < Timing.StepsPerBar; step++)
            {
                double at = Timing.At(bar, step);
                // MusicLoop.Duck dips the synths once per beat, which is four steps, so kicks
                // moved off this grid would no longer line up with the dips.
                if (step % 4 == 0)
                {
                    track.Add(kick, at);
                }

                // The last bar skips its step 12 backbeat because the fill below starts there and
                // the two would stack.
                if (step is 4 or 12 && !(fillBar && step == 12))
                {
                    track.Add(snare, at, 0.6);
                }

                if (step % 4 == 2)
                {
                    track.Add(openHat, at, 0.3);
                }
                else if (!intro)
                {
                    track.Add(closedHat, at, step % 2 == 0 ? 0.22 : 0.14);
                }

                if (fillBar && step >= 12)
                {
                    // Gains climb 0.35, 0.45, 0.55, 0.65 over steps 12 to 15.
                    track.Add(snare, at, 0.35 + (0.1 * (step - 12)));
                }
            }
        }

        return track;
    }

    private static Signal Kick()
    {
        var click = Parts.Noise(0.006, seed: 203).HighPass(3000);
        return Parts.Thump(155, 46, 0.07, 0.32).Add(click, 0, 0.4).Drive(1.6);
    }

    private static Signal Snare()
    {
        var body = new Tone { Wave = Waveform.Triangle, Seconds = 0.09, Hz = Curve.Exp(200, 160, 0.05) }.Render();
        return Parts.Noise(0.18, seed: 204).BandPass(1900, 0.8).HighPass(500).Add(body, 0, 0.6);
    }
}
