/*
 * Builds the ending loop of 12 bars (192 rows) by laying chord and bass rhythms over per-bar lists
 * beneath a written-out lead.
 */
namespace Jetpack.Tools.SoundGen.Music.Songs;

/// <summary>The ending scene: warm and proud, F major, 104 BPM, 12 bars (27.7 s).</summary>
public static class EndingTheme
{
    private const string Lead =
        "C5:4 F5:4 A5:6 G5:2 | G5:4 E5:4 C5:8 | D5:4 F5:4 A5:4 D6:4 | C6:6 Bb5:2 A5:4 F5:4 | " +
        "C5:4 F5:4 A5:6 Bb5:2 | C6:4 G5:4 E5:4 G5:4 | F5:2 G5:2 A5:2 Bb5:2 D6:4 Bb5:4 | C6:12 -:4 | " +
        "D6:4 C6:2 A5:2 F5:4 A5:4 | Bb5:4 A5:2 G5:2 F5:4 D5:4 | E5:4 G5:4 C6:4 E6:4 | D6:4 C6:2 Bb5:2 G5:4 E5:4 | ";

    /// <summary>
    /// Offsets 4, 7 and c turn F3 into the cycle F3, A3, C4, F4.
    /// </summary>
    private static readonly string[] Chords =
    [
        "F3+47c", "C4+47c", "D4+37c", "Bb3+47c", "F3+47c", "C4+47c",
        "Bb3+47c", "C4+47c", "D4+37c", "Bb3+47c", "C4+47c", "C4+47c",
    ];

    private static readonly string[] Roots = ["F2", "C2", "D2", "Bb1", "F2", "C2", "Bb1", "C2", "D2", "Bb1", "C2", "C2"];

    /// <summary>
    /// Each rhythm must fill 16 rows, as 8+6+2 does here. Eleven plain drum bars plus one closing
    /// bar of snares match the 12 list entries.
    /// </summary>
    public static Song Build() => new(
        Bpm: 104,
        Tracks:
        [
            new Track(Instruments.PulseLead, Lead),
            new Track(Instruments.ChordPad, Riff.Over("R:8 R:6 R:2", Chords)),
            new Track(Instruments.TriangleBass, Riff.Over("R:4 F:4 O:4 F:4", Roots)),
        ],
        Drums: Riff.Repeat("k:4 h:4 s:4 h:2 k:2 |", 11) + "k:4 h:4 s:2 s:2 s:2 s:2 |",
        DrumVolume: 0.45);
}
