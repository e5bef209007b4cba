using Wavefire.SoundGen.Synth;

namespace Wavefire.SoundGen.Analysis;

/// <summary>What a written file measures: length, levels, brightness and a coarse fingerprint for comparing sounds.</summary>
internal sealed record SoundStats(
    string Name,
    double Seconds,
    double PeakDb,
    double RmsDb,
    double ZeroCrossingsPerSecond,
    double CentroidHz,
    double FirstSample,
    double LastSample,
    double[] BandShares,
    double[] Contour)
{
    // Octave bands from 40 Hz to just under Nyquist.
    private static readonly double[] BandCentres = [40, 80, 160, 320, 640, 1280, 2560, 5120, 9000];
    private const int ContourSegments = 12;

    /// <summary>Measures a signal read back from disk.</summary>
    public static SoundStats Measure(string name, Signal signal)
    {
        float[] s = signal.Samples;
        double sumSquares = 0;
        int crossings = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sumSquares += s[i] * (double)s[i];
            if (i > 0 && (s[i - 1] < 0) != (s[i] < 0))
            {
                crossings++;
            }
        }

        double[] shares = Bands(s);
        double centroid = 0;
        for (int b = 0; b < shares.Length; b++)
        {
            centroid += shares[b] * BandCentres[b];
        }

        return new SoundStats(
            name,
            signal.Seconds,
            Db(signal.Peak()),
            Db(Math.Sqrt(sumSquares / Math.Max(1, s.Length))),
            crossings / Math.Max(signal.Seconds, 1e-9),
            centroid,
            s.Length > 0 ? s[0] : 0,
            s.Length > 0 ? s[^1] : 0,
            shares,
            Contours(s));
    }

    /// <summary>How far apart two sounds are: spectral shape, loudness contour, noisiness and length together (0 is identical).</summary>
    /// <remarks>Octave bands alone cannot tell a tone from noise in the same band; the zero-crossing rate can.</remarks>
    public double DistanceTo(SoundStats other) =>
        (1 - Cosine(BandShares, other.BandShares))
        + (1 - Cosine(Contour, other.Contour))
        + (0.25 * Math.Abs(Math.Log(Seconds / other.Seconds)))
        + (0.25 * Math.Abs(Math.Log((ZeroCrossingsPerSecond + 1) / (other.ZeroCrossingsPerSecond + 1))));

    private static double Db(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-9));

    private static double[] Bands(float[] s)
    {
        double[] energy = new double[BandCentres.Length];
        for (int b = 0; b < BandCentres.Length; b++)
        {
            var filter = new StateVariableFilter(1.4);
            foreach (float x in s)
            {
                double band = filter.Process(x, BandCentres[b]).Band;
                energy[b] += band * band;
            }
        }

        double total = energy.Sum();
        return [.. energy.Select(e => total > 0 ? e / total : 0)];
    }

    private static double[] Contours(float[] s)
    {
        double[] rms = new double[ContourSegments];
        for (int seg = 0; seg < ContourSegments; seg++)
        {
            int from = s.Length * seg / ContourSegments;
            int to = s.Length * (seg + 1) / ContourSegments;
            double sum = 0;
            for (int i = from; i < to; i++)
            {
                sum += s[i] * (double)s[i];
            }

            rms[seg] = Math.Sqrt(sum / Math.Max(1, to - from));
        }

        return rms;
    }

    // Square roots of the shares weigh quiet bands more, closer to how loudness is heard.
    private static double Cosine(double[] a, double[] b)
    {
        double dot = 0;
        double na = 0;
        double nb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            double x = Math.Sqrt(a[i]);
            double y = Math.Sqrt(b[i]);
            dot += x * y;
            na += x * x;
            nb += y * y;
        }

        return na > 0 && nb > 0 ? dot / Math.Sqrt(na * nb) : 0;
    }
}
