using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Runtime.UI;

/// <summary>
/// One line of text, centred on its rectangle's height and aligned across its width. The runtime does
/// not know the font's glyph widths, so the draw item names the aligned point and the front end
/// measures: its <see cref="DrawItem.Position"/> is the top of the line at the left edge, the centre or
/// the right edge of the rectangle, and <see cref="DrawItem.Pivot"/>.X (0, 0.5 or 1) says which part of
/// the measured line sits there.
/// </summary>
public sealed class UiText : UiWidget
{
    public string Text { get; set; } = "";

    /// <summary>Height of the line in canvas pixels, before the scale of the objects above.</summary>
    public float FontSize { get; set; } = 20f;

    public Color Colour { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    /// <summary>Most different texts <see cref="ShowNumber"/> keeps for showing again, for all counters together.</summary>
    private const int KeptNumberTexts = 4096;

    /// <summary>
    /// The texts of numbers shown so far, by their characters; one set for the whole program, as the
    /// counters of every scene show the same numbers. Made with room for all it keeps, so that a new
    /// number costs its text and nothing more.
    /// </summary>
    private static readonly ConcurrentDictionary<string, string> NumberTexts = new(Environment.ProcessorCount, KeptNumberTexts, StringComparer.Ordinal);

    /// <summary>
    /// Shows <paramref name="value"/> in a .NET number <paramref name="format"/> (invariant culture),
    /// the same text as <c>value.ToString(format)</c>. A counter shown every frame costs nothing: the
    /// digits are made on the stack, and a text is made only the first time the program shows those
    /// digits (up to <see cref="KeptNumberTexts"/> of them are kept for the next time).
    /// </summary>
    public void ShowNumber(float value, string format)
    {
        Span<char> digits = stackalloc char[32];
        if (!value.TryFormat(digits, out var length, format, CultureInfo.InvariantCulture))
        {
            Text = value.ToString(format, CultureInfo.InvariantCulture);
            return;
        }

        var shown = digits[..length];
        if (shown.SequenceEqual(Text))
        {
            return;
        }

        Text = KeptText(shown);
    }

    /// <summary>
    /// Makes and keeps the texts of the whole numbers 0 to <paramref name="most"/> (as
    /// <see cref="ShowNumber"/> shows them with the format "0."), for a counter about to count
    /// through them: a tank just filled makes its texts then, not while it drains.
    /// </summary>
    public static void KeepWholeNumberTexts(int most)
    {
        Span<char> digits = stackalloc char[16];
        for (var number = 0; number <= most && NumberTexts.Count < KeptNumberTexts; number++)
        {
            number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
            KeptText(digits[..length]);
        }
    }

    /// <summary>The kept text of these digits; made, and kept while there is room, the first time they are asked for.</summary>
    private static string KeptText(ReadOnlySpan<char> digits)
    {
        if (NumberTexts.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(digits, out var text))
        {
            return text;
        }

        text = new string(digits);
        if (NumberTexts.Count < KeptNumberTexts)
        {
            NumberTexts.TryAdd(text, text);
        }

        return text;
    }

    internal override void AddDrawItems(DrawList list, in UiFrame frame, int order)
    {
        if (string.IsNullOrEmpty(Text))
        {
            return;
        }

        var rect = frame.Rect;
        var fontSize = FontSize * frame.Scale.Y;
        var across = Alignment switch
        {
            TextAlignment.Centre => 0.5f,
            TextAlignment.Right => 1f,
            _ => 0f,
        };
        list.Add(new DrawItem
        {
            Kind = DrawKind.Text,
            Space = DrawSpace.Screen,
            Order = order,
            TextureId = -1,
            Position = new Vector2(rect.Left + (across * rect.Width), rect.Top + ((rect.Height - fontSize) / 2f)),
            Pivot = new Vector2(across, 0f),
            Text = Text,
            FontSize = fontSize,
            Tint = Colour,
        });
    }
}
