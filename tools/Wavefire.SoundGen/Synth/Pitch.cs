namespace Wavefire.SoundGen.Synth;

/// <summary>Note numbers to frequencies (MIDI numbering: 69 is A4 at 440 Hz).</summary>
internal static class Pitch
{
    /// <summary>The frequency of a MIDI note, fractional notes allowed for detune.</summary>
    public static double Hz(double midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>Scales a frequency by a number of semitones.</summary>
    public static double Shift(double hz, double semitones) => hz * Math.Pow(2, semitones / 12.0);
}
