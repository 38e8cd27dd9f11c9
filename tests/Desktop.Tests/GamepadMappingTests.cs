/*
 * Checks how gamecontrollerdb.txt is handled, from two sides. The text picker is called directly
 * on a table of small texts, which needs no window. The other tests put a file, pipe or link of
 * that name in a temporary data folder, start the real program on it for two muted frames, then
 * read the exit code and jetpack.log.
 */
using Jetpack.Desktop.Input;

namespace Jetpack.Desktop.Tests;

/// <summary>gamecontrollerdb.txt in the data folder: what is taken from it, and what the log says.</summary>
[Collection(SharedDisplay.Name)]
public sealed class GamepadMappingTests : IDisposable
{
    private const string Pad = "030000005e0400008e02000010010000,Xbox 360 Controller,a:b0,b:b1,x:b2,y:b3,back:b6,start:b7,leftx:a0,lefty:a1,dpup:h0.1,lefttrigger:a2,-righty:-a4~,platform:Linux,";

    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Columns are the text, the mappings taken and the lines counted. Comments and blank lines do
    /// not count but rejected mappings do, so the second row gives 1 taken of 2: the Linux line
    /// passes and its Windows copy is refused.
    /// </summary>
    public static TheoryData<string, int, int> Files => new()
    {
        { Pad, 1, 1 },
        { "# a comment\n\n" + Pad + "\n" + Pad.Replace("Linux", "Windows", StringComparison.Ordinal), 1, 2 },
        // Not a 32-digit GUID, an unknown field, a value that is no input, no fields at all.
        { "0300,Short,a:b0\n" + Pad.Replace("a:b0", "jump:b0", StringComparison.Ordinal) + "\n" + Pad.Replace("a:b0", "a:q9", StringComparison.Ordinal) + "\n030000005e0400008e02000010010000,Bare", 0, 4 },
        { "\u0001\u00ff\u0007garbage,,,:\n\u0000\u0000", 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void OnlyWholeMappingsForThisSystemAreTakenAndCounted(string text, int taken, int lines)
    {
        var picked = GamepadMappingText.Pick(text);

        Assert.Equal(taken, picked.Taken);
        Assert.Equal(lines, picked.Lines);
        // Empty entries are dropped so that a final line break, or no accepted text, adds nothing
        // to the count.
        Assert.Equal(taken, picked.Accepted.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [DisplayFact]
    public void AFileOfRandomBytesIsLoggedAsNoneTaken()
    {
        var bytes = new byte[4096];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(15).NextBytes(bytes);
        File.WriteAllBytes(data.File("gamecontrollerdb.txt"), bytes);

        var run = ProgramRun.Start(["--frames", "2", "--mute", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllText(data.File("jetpack.log"));
        Assert.Contains("Gamepad mappings in", log, StringComparison.Ordinal);
        Assert.Contains("none taken", log, StringComparison.Ordinal);
        // The whole log is searched, so no other line of this short run may contain the word
        // either.
        Assert.DoesNotContain("loaded", log, StringComparison.Ordinal);
    }

    [DisplayTheory]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    public void AFileThatIsNoRegularFileIsRefusedWithALineAndTheGameStarts(string what)
    {
        var file = data.File("gamecontrollerdb.txt");
        if (what == "a pipe")
        {
            // Opening a pipe that has no writer normally blocks the reader, so a program that
            // simply opened it would hang here.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", file);
            mkfifo.WaitForExit();
        }
        else
        {
            // /dev/zero never reaches an end, so reading the file whole would not finish.
            File.CreateSymbolicLink(file, "/dev/zero");
        }

        var run = ProgramRun.Start(["--frames", "2", "--mute", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("not a regular file", File.ReadAllText(data.File("jetpack.log")), StringComparison.Ordinal);
    }
}
