/*
 * Checks how PrintableText makes foreign text fit to show: Line for whole lines, Excerpt for short
 * quotations and JsonError for messages from the JSON reader. Control characters must come out as
 * visible escapes, and the two shortening methods must stay small even for huge input.
 */
using Jetpack.Runtime.Text;

namespace Jetpack.Runtime.Tests.Text;

public sealed class PrintableTextTests
{
    /// <summary>
    /// Line feed and tab pass unchanged, but a carriage return is escaped because it would let
    /// later text overwrite the start of a line. U+009B is a control character above ASCII, so a
    /// check below 0x20 would miss it.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("red \u001b[31mwarning", "red \\x1b[31mwarning")]
    [InlineData("bell\u0007 and back\u0008space", "bell\\x07 and back\\x08space")]
    [InlineData("over\rwrite", "over\\rwrite")]
    [InlineData("c1 \u009b2J", "c1 \\x9b2J")]
    [InlineData("stack\n  at Frame()\tone", "stack\n  at Frame()\tone")]
    public void ALineKeepsItsBreaksAndEscapesEveryOtherControlCharacter(string line, string shown) =>
        Assert.Equal(shown, PrintableText.Line(line));

    [Fact]
    public void AnExcerptIsShortAndEscapesLineBreaksToo()
    {
        var huge = "forged\n2026-01-01 Error: " + new string('x', 1 << 20);

        var excerpt = PrintableText.Excerpt(huge);

        Assert.StartsWith("forged\\n2026", excerpt, StringComparison.Ordinal);
        Assert.EndsWith("...", excerpt, StringComparison.Ordinal);
        // The bound is twice ExcerptLength because escapes and the closing dots may add to the
        // characters taken.
        Assert.True(excerpt.Length < 2 * PrintableText.ExcerptLength);
        Assert.Equal("short", PrintableText.Excerpt("short"));
    }

    [Fact]
    public void AJsonReadersComplaintAboutABadLiteralDoesNotCarryTheRestOfTheInput()
    {
        var json = "{\"a\": nan, \"b\": [" + string.Join(",", Enumerable.Repeat("1", 1 << 18)) + "]}";

        var error = Assert.ThrowsAny<System.Text.Json.JsonException>(() => System.Text.Json.JsonDocument.Parse(json));
        var shown = PrintableText.JsonError(error);

        Assert.True(shown.Length < 200, shown);
        Assert.Contains("nan", shown, StringComparison.Ordinal);
        // The reader takes the n at byte 6 for the start of null and stops at the a, byte 7. This
        // position stands at the end of the message, so shortening must cut the middle out and
        // keep both ends.
        Assert.EndsWith(" LineNumber: 0 | BytePositionInLine: 7.", shown, StringComparison.Ordinal);
    }
}
