/*
 * Builds the boss loop from pattern text: the lead is written out, while Riff spreads short
 * rhythms over one chord or root per bar. Sequencer rejects a track whose row count differs from
 * the drums, so lead, Chords, Roots and drums must all stay at 16 bars.
 */
namespace Jetpack.Tools.SoundGen.Music.Songs;

/// <summary>Boss and dragon fights: fast and tense, D minor with a sharp A major, 160 BPM, 16 bars (24 s).</summary>
public static class BossTheme
{
    private const string Lead =
        "D5:2 D5:1 D5:1 F5:2 D5:2 A5:2 G#5:2 A5:4 | C6:2 A5:2 F5:2 D5:2 E5:2 F5:2 E5:2 C#5:2 | " +
        "D5:2 D5:1 D5:1 F5:2 D5:2 Bb5:4 A5:2 G5:2 | E5:4 G5:4 C6:4 E6:4 | " +
        "D5:2 D5:1 D5:1 F5:2 D5:2 A5:2 G#5:2 A5:4 | F6:2 E6:2 D6:2 C6:2 A5:2 F5:2 D5:4 | " +
        "F5:2 G5:2 A5:2 Bb5:2 D6:4 Bb5:4 | C#6:4 A5:4 E5:4 C#5:4 | " +
        "G5:4 Bb5:2 D6:2 G6:4 F6:2 D6:2 | E6:4 C#6:2 A5:2 E5:4 C#6:4 | " +
        "D6:2 A5:2 F5:2 A5:2 D6:2 F6:2 A6:4 | G6:4 F6:4 D6:4 Bb5:4 | " +
        "G5:2 A5:2 Bb5:2 C6:2 D6:4 G5:4 | A5:2 Bb5:2 C#6:2 E6:2 G6:4 E6:4 | " +
        "F6:2 E6:2 D6:2 C#6:2 Bb5:2 A5:2 G5:2 F5:2 | E5:2 F5:2 G5:2 A5:2 C#5:4 A4:4 | ";

    private static readonly string[] Chords =
    [
        "D4+37", "D4+37", "Bb3+47", "C4+47", "D4+37", "D4+37", "Bb3+47", "A3+47",
        "G3+37", "A3+47", "D4+37", "Bb3+47", "G3+37", "A3+47", "A3+47", "A3+47",
    ];

    /// <summary>
    /// Entry n sits under entry n of Chords, so change both together. Riff's O turns Bb1 into A#2,
    /// since Pitch names notes with sharps only.
    /// </summary>
    private static readonly string[] Roots =
    [
        "D2", "D2", "Bb1", "C2", "D2", "D2", "Bb1", "A1",
        "G1", "A1", "D2", "Bb1", "G1", "A1", "A1", "A1",
    ];

    private const string Beat = "k:2 h:1 h:1 s:2 h:2 k:2 k:2 s:2 h:1 h:1 |";
    /// <summary>
    /// The symbol ks strikes kick and snare on one row.
    /// </summary>
    private const string Fill = "k:2 h:1 h:1 s:2 h:2 ks:2 s:1 s:1 ks:2 s:1 s:1 |";

    /// <summary>
    /// Three beats and a fill make four bars, and four rounds make 16.
    /// </summary>
    public static Song Build() => new(
        Bpm: 160,
        Tracks:
        [
            new Track(Instruments.HollowLead, Lead),
            new Track(Instruments.ChordStab, Riff.Over("R:3 -:1 R:3 -:1 R:3 -:1 R:3 -:1", Chords)),
            new Track(Instruments.SawBass, Riff.Over("R:1 R:1 O:1 R:1 R:1 R:1 F:1 R:1 R:1 R:1 O:1 R:1 R:1 F:1 O:1 F:1", Roots)),
        ],
        Drums: Riff.Repeat(Riff.Repeat(Beat, 3) + Fill, 4),
        DrumVolume: 0.5);
}
