/*
 * Builds the volcano loop, deriving its chords from the bass roots so that one list steers both
 * parts. Lead, Roots and drums must each cover 16 bars, since Sequencer throws when row counts
 * differ.
 */
namespace Jetpack.Tools.SoundGen.Music.Songs;

/// <summary>Volcano levels: hot and driving, E minor, 150 BPM, 16 bars (25.6 s).</summary>
public static class VolcanoTheme
{
    private const string Lead =
        "E5:2 -:1 E5:1 G5:2 E5:2 B5:4 A5:2 G5:2 | F#5:2 G5:2 F#5:2 E5:2 D5:4 E5:4 | " +
        "E5:2 -:1 E5:1 G5:2 E5:2 C6:4 B5:2 G5:2 | A5:4 F#5:4 D5:4 F#5:4 | " +
        "E5:2 -:1 E5:1 G5:2 E5:2 B5:4 A5:2 G5:2 | A5:2 B5:2 A5:2 G5:2 F#5:2 G5:2 E5:4 | " +
        "G5:2 A5:2 B5:2 C6:2 E6:4 C6:4 | D#6:4 B5:4 F#5:4 D#5:4 | " +
        "E6:4 D6:2 C6:2 B5:4 G5:4 | F#5:4 A5:4 D6:8 | " +
        "B5:2 A5:2 G5:2 F#5:2 E5:2 F#5:2 G5:2 B5:2 | E6:12 -:4 | " +
        "C6:2 B5:2 C6:2 E6:2 G6:4 E6:4 | F#6:2 E6:2 D6:2 A5:2 F#5:4 A5:4 | " +
        "B5:4 D#6:4 F#6:4 D#6:4 | B5:2 A5:2 G5:2 F#5:2 D#5:4 B4:4 | ";

    private static readonly string[] Roots =
    [
        "E2", "E2", "C2", "D2", "E2", "E2", "C2", "B1",
        "C2", "D2", "E2", "E2", "C2", "D2", "B1", "B1",
    ];

    /// <summary>
    /// Two octaves up plus a fifth and an octave: E2 becomes E4+7c, which cycles E4, B4, E5. Static
    /// initializers run in textual order, so this field must stay below Roots, which would
    /// otherwise still be null here.
    /// </summary>
    private static readonly string[] PowerChords = Roots.Select(root => Pitch.Transpose(root, 24) + "+7c").ToArray();

    private const string Beat = "k:2 h:2 s:2 h:2 k:1 k:1 h:2 s:2 h:2 |";
    private const string Fill = "k:2 h:2 s:2 h:2 s:1 s:1 s:1 s:1 ks:2 s:1 s:1 |";

    /// <summary>
    /// Seven beats and a fill make eight bars, played twice.
    /// </summary>
    public static Song Build() => new(
        Bpm: 150,
        Tracks:
        [
            new Track(Instruments.HollowLead, Lead),
            new Track(Instruments.ChordStab, Riff.Over("-:2 R:2 -:2 R:2 -:2 R:2 -:2 R:2", PowerChords)),
            new Track(Instruments.SawBass, Riff.Over("R:2 R:1 R:1 O:2 R:2 R:2 R:1 R:1 O:2 F:2", Roots)),
        ],
        Drums: Riff.Repeat(Riff.Repeat(Beat, 7) + Fill, 2),
        DrumVolume: 0.5);
}
