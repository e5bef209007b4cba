namespace Wavefire.SoundGen.Designs.Music;

/// <summary>The notes of the loop in D minor: a i–VI–III–VII progression and two lead phrases.</summary>
internal static class Score
{
    /// <summary>Bass roots (MIDI) of the four chords, one chord per bar, repeating every four bars.</summary>
    public static readonly int[] Roots = [38, 34, 41, 36];

    /// <summary>Triads (MIDI) for the arpeggio and pad, voiced close around middle C.</summary>
    public static readonly int[][] Chords =
    [
        [62, 65, 69],
        [58, 62, 65],
        [60, 65, 69],
        [60, 64, 67],
    ];

    /// <summary>The first lead phrase over four bars: (step, length in steps, MIDI note).</summary>
    public static readonly (int Step, int Length, int Note)[] PhraseA =
    [
        (0, 4, 69), (4, 4, 74), (8, 2, 77), (10, 2, 76), (12, 4, 74),
        (16, 6, 74), (22, 2, 72), (24, 4, 74), (28, 4, 77),
        (32, 4, 72), (36, 4, 77), (40, 4, 81), (44, 2, 79), (46, 2, 77),
        (48, 6, 76), (54, 2, 79), (56, 4, 76), (60, 4, 72),
    ];

    /// <summary>The second, higher and busier phrase that answers the first.</summary>
    public static readonly (int Step, int Length, int Note)[] PhraseB =
    [
        (0, 2, 81), (2, 2, 81), (4, 2, 79), (6, 2, 81), (8, 4, 84), (12, 4, 81),
        (16, 4, 82), (20, 2, 81), (22, 2, 79), (24, 4, 77), (28, 4, 74),
        (32, 2, 77), (34, 2, 79), (36, 4, 81), (40, 4, 84), (44, 4, 81),
        (48, 4, 79), (52, 4, 76), (56, 2, 79), (58, 2, 81), (60, 4, 76),
    ];

    /// <summary>The bass rhythm inside one bar: (step, octave offset in semitones) on straight eighths.</summary>
    public static readonly (int Step, int Offset)[] BassBar =
    [
        (0, 0), (2, 0), (4, 12), (6, 0), (8, 0), (10, 12), (12, 0), (14, 7),
    ];

    /// <summary>Which chord tone each sixteenth of the arpeggio plays (3 and up climb an octave).</summary>
    public static readonly int[] ArpPattern = [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 4, 3, 2, 1, 2, 1];
}
