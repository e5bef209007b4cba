namespace Wavefire.SoundGen.Designs.Music;

/// <summary>The loop's grid: 128 BPM, 4/4, sixteen bars of sixteen steps.</summary>
/// <remarks>At 22 050 Hz, 64 beats of 128 BPM are exactly 661 500 samples, so the loop length is a whole number of samples.</remarks>
internal static class Timing
{
    /// <summary>Tempo in beats per minute.</summary>
    public const double Bpm = 128;

    /// <summary>Bars in the loop.</summary>
    public const int Bars = 16;

    /// <summary>Sixteenth-note steps per bar.</summary>
    public const int StepsPerBar = 16;

    /// <summary>Length of one beat in seconds.</summary>
    public const double BeatSeconds = 60 / Bpm;

    /// <summary>Length of one sixteenth-note step in seconds.</summary>
    public const double StepSeconds = BeatSeconds / 4;

    /// <summary>Total steps in the loop.</summary>
    public const int TotalSteps = Bars * StepsPerBar;

    /// <summary>Length of the loop in seconds.</summary>
    public const double LoopSeconds = TotalSteps * StepSeconds;

    /// <summary>The start of a step in seconds.</summary>
    public static double At(int step) => step * StepSeconds;

    /// <summary>The start of a step inside a bar, in seconds.</summary>
    public static double At(int bar, int step) => At((bar * StepsPerBar) + step);
}
