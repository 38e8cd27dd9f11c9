/*
 * Builds the grass loop, in which chords answer the kick and snare instead of doubling them. Riff
 * writes one bar per list entry, and the result must have the same 256 rows as the lead and the
 * drums, or rendering throws.
 */
namespace Jetpack.Tools.SoundGen.Music.Songs;

/// <summary>Grass levels: sunny and upbeat, G major, 140 BPM, 16 bars (27.4 s).</summary>
public static class GrassTheme
{
    private const string Lead =
        "D5:2 G5:2 G5:2 A5:2 B5:4 G5:2 D5:2 | F#5:2 A5:2 A5:2 B5:2 A5:4 F#5:2 D5:2 | " +
        "E5:2 G5:2 B5:2 G5:2 E6:4 D6:2 B5:2 | C6:4 B5:2 A5:2 G5:4 E5:4 | " +
        "D5:2 G5:2 G5:2 A5:2 B5:4 D6:4 | C6:2 B5:2 A5:2 F#5:2 A5:4 D5:4 | " +
        "E5:2 G5:2 C6:2 B5:2 A5:2 G5:2 E5:2 G5:2 | F#5:4 A5:4 D6:6 -:2 | " +
        "E6:4 D6:2 C6:2 B5:4 G5:4 | A5:2 B5:2 C6:2 D6:2 A5:8 | " +
        "B5:4 A5:2 F#5:2 D5:4 F#5:4 | G5:2 F#5:2 E5:2 D5:2 E5:8 | " +
        "C6:2 C6:2 B5:2 C6:2 E6:4 C6:4 | D6:2 C6:2 B5:2 A5:2 F#5:4 D5:4 | " +
        "G5:2 B5:2 D6:2 G6:6 -:4 | F#5:2 E5:2 D5:2 E5:2 F#5:2 A5:2 C6:2 A5:2 | ";

    private static readonly string[] Chords =
    [
        "G3+47", "D4+47", "E4+37", "C4+47", "G3+47", "D4+47", "C4+47", "D4+47",
        "C4+47", "D4+47", "B3+37", "E4+37", "C4+47", "D4+47", "G3+47", "D4+47",
    ];

    /// <summary>
    /// One root per bar, matching Chords by position. With G2 the bass rhythm's O gives G3 and its
    /// F gives D3.
    /// </summary>
    private static readonly string[] Roots =
    [
        "G2", "D2", "E2", "C2", "G2", "D2", "C2", "D2",
        "C2", "D2", "B1", "E2", "C2", "D2", "G2", "D2",
    ];

    private const string Beat = "k:2 h:2 s:2 h:2 k:2 k:2 s:2 h:2 |";
    private const string Fill = "k:2 h:2 s:2 h:2 s:1 s:1 s:2 s:1 s:1 s:2 |";

    /// <summary>
    /// The stabs rest two rows, then sound for two, so they start on rows 2, 6, 10 and 14 of a bar.
    /// Fills land in bars 8 and 16.
    /// </summary>
    public static Song Build() => new(
        Bpm: 140,
        Tracks:
        [
            new Track(Instruments.PulseLead, Lead),
            new Track(Instruments.ChordStab, Riff.Over("-:2 R:2 -:2 R:2 -:2 R:2 -:2 R:2", Chords)),
            new Track(Instruments.TriangleBass, Riff.Over("R:2 -:1 R:1 O:2 R:2 F:2 R:2 O:2 F:2", Roots)),
        ],
        Drums: Riff.Repeat(Riff.Repeat(Beat, 7) + Fill, 2),
        DrumVolume: 0.45);
}
