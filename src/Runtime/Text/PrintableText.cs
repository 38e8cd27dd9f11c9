using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Jetpack.Runtime.Text;

/// <summary>
/// Text from outside the game (a settings file, a script, a map) made safe to show: control
/// characters become visible escapes such as <c>\x1b</c>, so a value a player was sent cannot move
/// the terminal's cursor, change its colours or forge a line of the log; and a quoted value is cut
/// to a short excerpt, so a huge input does not end up whole in a message.
/// </summary>
public static class PrintableText
{
    /// <summary>How many characters of an outside value a message quotes.</summary>
    public const int ExcerptLength = 60;

    private const string Ellipsis = "...";

    /// <summary>
    /// A log or terminal line with its control characters escaped; line breaks and tabs stay, so a
    /// stack trace keeps its lines. Text without control characters comes back as it is.
    /// </summary>
    public static string Line(string text) => Escape(text, keepLineBreaks: true);

    /// <summary>
    /// An outside value as a message quotes it: at most <paramref name="length"/> characters of it,
    /// "..." when it was longer, and every control character escaped, line breaks included.
    /// </summary>
    public static string Excerpt(string text, int length = ExcerptLength)
    {
        ArgumentNullException.ThrowIfNull(text);
        var cut = text.Length <= length ? text : text[..length];
        var shown = Escape(cut, keepLineBreaks: false);
        return cut.Length < text.Length ? shown + Ellipsis : shown;
    }

    /// <summary>
    /// A JSON reader's complaint, short: the reader quotes the input from the fault on (a bad
    /// literal brings the rest of the file with it), so a long message keeps its start and the place.
    /// </summary>
    public static string JsonError(JsonException error)
    {
        ArgumentNullException.ThrowIfNull(error);
        const int Longest = 160;
        return error.Message.Length <= Longest
            ? Excerpt(error.Message, Longest)
            : $"{Excerpt(error.Message, ExcerptLength)} LineNumber: {error.LineNumber} | BytePositionInLine: {error.BytePositionInLine}.";
    }

    private static string Escape(string text, bool keepLineBreaks)
    {
        ArgumentNullException.ThrowIfNull(text);
        var first = FirstControl(text, keepLineBreaks);
        if (first < 0)
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 8);
        escaped.Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var c = text[i];
            if (IsEscaped(c, keepLineBreaks))
            {
                escaped.Append(c switch
                {
                    '\n' => "\\n",
                    '\r' => "\\r",
                    '\t' => "\\t",
                    _ => "\\x" + ((int)c).ToString("x2", CultureInfo.InvariantCulture),
                });
            }
            else
            {
                escaped.Append(c);
            }
        }

        return escaped.ToString();
    }

    private static int FirstControl(string text, bool keepLineBreaks)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (IsEscaped(text[i], keepLineBreaks))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>C0 controls, DEL and the C1 controls (0x9b starts a terminal command on its own).</summary>
    private static bool IsEscaped(char c, bool keepLineBreaks) =>
        char.IsControl(c) && !(keepLineBreaks && c is '\n' or '\t');
}
