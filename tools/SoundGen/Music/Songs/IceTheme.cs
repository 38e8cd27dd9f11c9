/*
 * Builds the ice loop, 12 bars in each part, with sparse drums mixed low under a bell lead and
 * held chords.
 */
namespace Jetpack.Tools.SoundGen.Music.Songs;

/// <summary>Ice caves: cold and glassy, A minor with a bright E major turn, 100 BPM, 12 bars (28.8 s).</summary>
public static class IceTheme
{
    private const string Lead =
        "E5:4 A5:4 B5:2 C6:2 B5:4 | A5:8 F5:4 C5:4 | G5:4 E5:2 G5:2 C6:4 B5:2 G5:2 | D6:8 B5:4 G5:4 | " +
        "E5:4 A5:4 B5:2 C6:2 E6:4 | F6:4 E6:2 D6:2 C6:4 A5:4 | B5:4 G#5:4 E5:4 B5:4 | E6:8 D6:4 B5:4 | " +
        "C6:4 A5:4 F5:4 A5:4 | B5:4 G5:4 D5:4 B5:4 | G5:4 B5:4 E6:4 D6:2 B5:2 | A5:8 C6:4 B5:4 | ";

    /// <summary>
    /// The third shows in the first digit: E3+47c has G#3, while E3+37c has G3.
    /// </summary>
    private static readonly string[] Chords =
    [
        "A3+37c", "F3+47c", "C4+47c", "G3+47c", "A3+37c", "F3+47c",
        "E3+47c", "E3+47c", "F3+47c", "G3+47c", "E3+37c", "A3+37c",
    ];

    private static readonly string[] Roots = ["A2", "F2", "C3", "G2", "A2", "F2", "E2", "E2", "F2", "G2", "E2", "A2"];

    /// <summary>
    /// R:8 twice strikes the chord again at mid-bar. The twelfth drum bar swaps its last two closed
    /// hats for one open hat, which rings on into the loop's start.
    /// </summary>
    public static Song Build() => new(
        Bpm: 100,
        Tracks:
        [
            new Track(Instruments.BellLead, Lead),
            new Track(Instruments.ChordPad, Riff.Over("R:8 R:8", Chords)),
            new Track(Instruments.TriangleBass, Riff.Over("R:6 R:2 O:4 F:4", Roots)),
        ],
        Drums: Riff.Repeat("k:4 h:2 h:2 s:4 h:2 h:2 |", 11) + "k:4 h:2 h:2 s:4 o:4 |",
        DrumVolume: 0.3);
}
