namespace Jetpack.Tools.SoundGen.Music;

/// <summary>
/// The tracker-like text the songs are written in. Tokens are separated by spaces; each is a symbol
/// with an optional length in rows ("E5:4" is E5 held for four rows; a row is a sixteenth note).
/// "." holds whatever sounds, "-" silences the channel, "|" ends a bar, and every bar must fill
/// exactly <see cref="RowsPerBar"/> rows, which catches miscounted bars at build time.
/// </summary>
public static class PatternText
{
    public const int RowsPerBar = 16;

    public const string Hold = ".";
    public const string Silence = "-";
    private const string BarLine = "|";

    /// <summary>One entry per row: the symbol that starts on that row, or <see cref="Hold"/>.</summary>
    public static IReadOnlyList<string> ExpandRows(string text)
    {
        var rows = new List<string>();
        int barStart = 0;
        int bar = 1;
        foreach (string token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == BarLine)
            {
                CheckBarLength(rows.Count - barStart, bar);
                barStart = rows.Count;
                bar++;
                continue;
            }

            (string symbol, int length) = ParseToken(token);
            rows.Add(symbol);
            for (int i = 1; i < length; i++)
            {
                rows.Add(Hold);
            }
        }

        if (rows.Count != barStart)
        {
            throw new FormatException($"Bar {bar} is not closed with '{BarLine}'.");
        }

        return rows;
    }

    private static (string Symbol, int Length) ParseToken(string token)
    {
        int colon = token.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
        {
            return (token, 1);
        }

        if (!int.TryParse(token.AsSpan(colon + 1), out int length) || length < 1)
        {
            throw new FormatException($"'{token}' has no valid length in rows.");
        }

        return (token[..colon], length);
    }

    private static void CheckBarLength(int rows, int bar)
    {
        if (rows != RowsPerBar)
        {
            throw new FormatException($"Bar {bar} has {rows} rows instead of {RowsPerBar}.");
        }
    }
}
