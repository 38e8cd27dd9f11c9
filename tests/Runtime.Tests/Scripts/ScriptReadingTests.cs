/*
 * Feeds script text to ScriptedInput and checks what it accepts and what it refuses. Parse gets
 * the text plus the known action names and must report a bad line with a FormatException; Read
 * gets a path and must give up with an IOException once the input passes its size limit.
 * BadScripts pairs each faulty script with the part of the message it must cause.
 */
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;

namespace Jetpack.Runtime.Tests.Scripts;

/// <summary>A script from a file a player may have been sent: read within limits, every line checked before the first frame.</summary>
public sealed class ScriptReadingTests
{
    private static readonly ActionBindings Actions = new(["Jump", "Action", "Fire"]);

    public static TheoryData<string, string> BadScripts => new()
    {
        { "0 hold W\n5 hold-action NoSuchAction", "line 2: there is no action 'NoSuchAction'" },
        { "0 hold W\r\n\r\n7 release-action NoSuchAction", "line 3: there is no action 'NoSuchAction'" },
        { "9223372036854775687 hold W", "line 1: '9223372036854775687' is not a frame number" },
        { "0 hold " + new string('Q', 1 << 20), "line 1: the line is longer than" },
        { "0 hold \u001b[2J\u001b]0;owned\u0007", "line 1: '\\x1b[2J\\x1b]0;owned\\x07' is not a key" },
        { "0 hold 5", "line 1: '5' is not a key" },
        { "0 axis Vertical NaN", "line 1: 'NaN' is not a number" },
    };

    [Theory]
    [MemberData(nameof(BadScripts))]
    public void ABadLineIsRefusedAtParseTimeWithItsNumberAndAShortEscapedExcerpt(string script, string expected)
    {
        var error = Assert.Throws<FormatException>(() => ScriptedInput.Parse(script, Actions));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.True(error.Message.Length < 300, error.Message);
        Assert.DoesNotContain('\u001b', error.Message);
    }

    [Theory]
    [InlineData("0 hold W\n3 release W\n")]
    [InlineData("0 hold W\r\n3 release W\r\n")]
    [InlineData("0 hold W\r3 release W\r")]
    public void LinesEndInLfCrLfOrCr(string script)
    {
        var parsed = ScriptedInput.Parse(script, Actions);

        Assert.Equal(3, parsed.LastCommandFrame);
    }

    [Fact]
    public void TheLastFrameAScriptMayNameLeavesRoomToCountOn()
    {
        var parsed = ScriptedInput.Parse($"{ScriptedInput.LastFrame} hold-action Jump", Actions);

        Assert.Equal(ScriptedInput.LastFrame, parsed.LastCommandFrame);
        // Overflow would wrap to a negative number, so a positive sum shows there is still room.
        Assert.True(parsed.LastCommandFrame + 1 + 120 > 0);
    }

    [Fact]
    public void AScriptThatNeverEndsIsRefusedAtItsCap()
    {
        var error = Assert.Throws<IOException>(() => ScriptedInput.Read("/dev/zero", Actions));

        Assert.Contains("larger than", error.Message, StringComparison.Ordinal);
    }
}
