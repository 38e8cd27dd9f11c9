namespace Jetpack.Tools.SoundGen.Music;

/// <summary>
/// A note in a melodic channel: where it starts, how many rows it is held, its pitch and its arpeggio.
/// A note symbol may carry a chord for the arpeggio after a '+': "C4+47" plays C4, E4, G4 in turn;
/// each digit is a semitone offset, with a, b, c for 10, 11, 12 ("E3+7c" is a power chord).
/// </summary>
public sealed record NoteEvent(int StartRow, int Rows, double Hz, IReadOnlyList<int> Arpeggio)
{
    /// <summary>Reads the notes of expanded rows; a note lasts until the next note or silence.</summary>
    public static IReadOnlyList<NoteEvent> FromRows(IReadOnlyList<string> rows)
    {
        var notes = new List<NoteEvent>();
        for (int start = 0; start < rows.Count; start++)
        {
            string symbol = rows[start];
            if (symbol == PatternText.Hold || symbol == PatternText.Silence)
            {
                continue;
            }

            int end = start + 1;
            while (end < rows.Count && rows[end] == PatternText.Hold)
            {
                end++;
            }

            notes.Add(Parse(symbol, start, end - start));
        }

        return notes;
    }

    private static NoteEvent Parse(string symbol, int start, int length)
    {
        int plus = symbol.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0)
        {
            return new NoteEvent(start, length, Pitch.Hz(symbol), []);
        }

        int[] chord = [0, .. symbol[(plus + 1)..].Select(ChordOffset)];
        return new NoteEvent(start, length, Pitch.Hz(symbol[..plus]), chord);
    }

    private static int ChordOffset(char digit) => digit switch
    {
        >= '0' and <= '9' => digit - '0',
        >= 'a' and <= 'c' => digit - 'a' + 10,
        _ => throw new FormatException($"'{digit}' is not a chord offset (0-9, a-c)."),
    };
}
