/*
 * Tests the path from song text to notes: ExpandRows turns the text into one entry per row,
 * FromRows joins those rows into notes, and Pitch and Riff supply frequencies and transposed bars.
 */
using Jetpack.Tools.SoundGen.Music;

namespace Jetpack.Tools.Tests.Sound;

/// <summary>The song text: lengths expand to rows, notes last until the next note or rest, bad bars are refused.</summary>
public sealed class PatternTextTests
{
    [Fact]
    public void NotesHoldUntilTheNextNoteOrSilence()
    {
        // The rows add up as 4 + 2 + 2 + 4 + 2 + 2 = 16. Each dot extends the G4 by one row, so
        // the notes start at rows 0, 4, 8 and 14.
        IReadOnlyList<string> rows = PatternText.ExpandRows("C4:4 E4+37:2 -:2 G4 . . . -:2 G4:2 |");

        IReadOnlyList<NoteEvent> notes = NoteEvent.FromRows(rows);

        Assert.Equal(16, rows.Count);
        Assert.Equal([(0, 4), (4, 2), (8, 4), (14, 2)], notes.Select(note => (note.StartRow, note.Rows)));
        Assert.Equal([0, 3, 7], notes[1].Arpeggio);
        Assert.Equal(Pitch.Hz("G4"), notes[2].Hz);
    }

    [Theory]
    [InlineData("C4:15 |", "Bar 1 has 15 rows")]
    [InlineData("C4:16 | C4:8 D4:9 |", "Bar 2 has 17 rows")]
    [InlineData("C4:16", "not closed")]
    [InlineData("C4:0 C4:16 |", "no valid length")]
    public void MiscountedBarsAreRefused(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => PatternText.ExpandRows(text));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// H is not an accepted letter, and the other two lack an octave.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    public void BadNoteNamesAreRefused(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Hz(name));
    }

    [Fact]
    public void RiffPlacesRootOctaveAndFifthInEachBar()
    {
        // For C2 the octave is C3 and the fifth G2. The +37 suffix is carried over to each
        // transposed note, and rests stay as they are.
        string text = Riff.Over("R:4 O:4 F:4 -:4", "C2", "A1+37");

        Assert.Equal("C2:4 C3:4 G2:4 -:4 | A1+37:4 A2+37:4 E2+37:4 -:4 | ", text);
    }
}
