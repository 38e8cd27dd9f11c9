/*
 * Builds the menu loop from a written-out lead and from rhythms that Riff repeats for each chord
 * and root. All parts must come to 16 bars, because the drums set the loop length and each track
 * is checked against it.
 */
namespace Jetpack.Tools.SoundGen.Music.Songs;

/// <summary>Main menu and level select: relaxed and bouncy, C major, 120 BPM, 16 bars (32 s).</summary>
public static class MenuTheme
{
    private const string Lead =
        "G4:2 C5:2 E5:2 G5:4 E5:2 C5:2 D5:2 | E5:4 C5:2 A4:6 -:2 C5:2 | " +
        "F5:2 E5:2 F5:2 A5:4 G5:2 F5:2 E5:2 | D5:6 B4:2 G4:4 -:4 | " +
        "G4:2 C5:2 E5:2 G5:4 A5:2 G5:2 E5:2 | C6:4 B5:2 A5:6 G5:2 E5:2 | " +
        "F5:2 A5:2 C6:2 A5:2 G5:2 F5:2 E5:2 D5:2 | D5:4 G5:4 B4:4 D5:4 | " +
        "A5:4 G5:2 F5:2 E5:4 C5:4 | D5:4 E5:2 F5:2 G5:8 | " +
        "B5:4 A5:2 G5:2 E5:4 G5:4 | A5:12 -:4 | " +
        "A5:2 A5:2 G5:2 F5:2 C6:4 A5:4 | B5:4 A5:2 G5:2 D5:4 B4:4 | " +
        "C5:2 E5:2 G5:2 C6:6 -:4 | B5:2 A5:2 G5:2 F5:2 E5:2 D5:2 B4:4 | ";

    private static readonly string[] Chords =
    [
        "C4+47", "A3+37", "F3+47", "G3+47", "C4+47", "A3+37", "F3+47", "G3+47",
        "F3+47", "G3+47", "E3+37", "A3+37", "F3+47", "G3+47", "C4+47", "G3+47",
    ];

    /// <summary>
    /// Follows Chords bar by bar. Over C3 the bass plays C3, C4, C3, G3, C4.
    /// </summary>
    private static readonly string[] Roots =
    [
        "C3", "A2", "F2", "G2", "C3", "A2", "F2", "G2",
        "F2", "G2", "E2", "A2", "F2", "G2", "C3", "G2",
    ];

    /// <summary>
    /// The drum text holds two bars, so eight repeats give 16. A rest after R:3 ends the chord a
    /// row early and separates the stabs.
    /// </summary>
    public static Song Build() => new(
        Bpm: 120,
        Tracks:
        [
            new Track(Instruments.PulseLead, Lead),
            new Track(Instruments.ChordStab, Riff.Over("R:3 -:1 R:3 -:1 R:2 R:2 R:3 -:1", Chords)),
            new Track(Instruments.TriangleBass, Riff.Over("R:4 O:2 R:2 F:4 O:4", Roots)),
        ],
        Drums: Riff.Repeat("k:4 h:2 h:2 s:4 h:2 k:2 | k:4 h:2 h:2 s:4 h:2 h:1 h:1 |", 8),
        DrumVolume: 0.5);
}
