/*
 * Starts the desktop program under conditions it cannot work with and checks its exit code and
 * output. Each test sets up its fault through arguments, environment variables, an X server of its
 * own or a plain file where a folder is needed, then runs the program with ProgramRun. Window
 * faults share AssertNoDisplay and expect exit code 3, refused arguments expect 2, and an unusable
 * default data folder still ends with 0.
 */
using System.Text.Json;

namespace Jetpack.Desktop.Tests;

/// <summary>A broken machine or a bad command line: one line that says what is wrong, and the exit code for it.</summary>
public sealed class StartUpFaultTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Each row gives DISPLAY, WAYLAND_DISPLAY and a part of the expected message. A null removes
    /// the variable, so the display of the machine running the tests cannot stand in for the broken
    /// one.
    /// </summary>
    public static TheoryData<string?, string?, string> BrokenDisplays => new()
    {
        // A display number where no X server listens.
        { ":59999", null, "no X server answers at DISPLAY=:59999" },
        // The window library speaks X11 only.
        { null, "wayland-59999", "WAYLAND_DISPLAY alone" },
    };

    [Theory]
    [MemberData(nameof(BrokenDisplays))]
    public void ADisplayThatCannotCarryTheWindowIsOneLineAndExit3(string? display, string? wayland, string expected)
    {
        var run = ProgramRun.Start(["--frames", "1", "--data-dir", data.Path], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        AssertNoDisplay(run, expected);
    }

    [XvfbFact]
    public void AnXServerWithoutOpenGLIsOneLineAndExit3()
    {
        using var server = new OwnXServer("-screen", "0", "640x480x24", "-extension", "GLX");

        // XAUTHORITY is removed so that the program does not inherit an authority file meant for
        // another display.
        var run = ProgramRun.Start(["--frames", "1", "--data-dir", data.Path], new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["XAUTHORITY"] = null });

        AssertNoDisplay(run, "has no OpenGL");
    }

    /// <summary>
    /// In the first case a file already has the folder's name; in the second a file stands where
    /// the parent folder should be. Unlike missing permissions, this stops a privileged user too.
    /// </summary>
    [Theory]
    [InlineData("a-file")]
    [InlineData("a-file/data")]
    public void ADataDirThatCannotBeMadeIsOneLineNamingItAndExit2(string given)
    {
        File.WriteAllText(data.File("a-file"), "");
        var folder = data.File(given);

        var run = ProgramRun.Start(["--headless", "--frames", "1", "--data-dir", folder]);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith($"--data-dir {folder}: the folder {folder} cannot be made (", line, StringComparison.Ordinal);
        // .NET starts its report of an uncaught exception with this word, so its absence shows
        // that the program handled the fault itself.
        Assert.DoesNotContain("Unhandled", run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void ADefaultDataFolderThatCannotBeMadeLeavesTheSettingsInMemoryAndSaysSoOnce()
    {
        File.WriteAllText(data.File("a-file"), "");

        // No --data-dir is given, so the program falls back to its default folder, which would
        // have to be made beneath a plain file.
        var run = ProgramRun.Start(["--headless", "--frames", "5", "--report"], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data.File("a-file") });

        Assert.Equal(0, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains("jetpack-crystals cannot be made", line, StringComparison.Ordinal);
        Assert.Contains("kept in memory", line, StringComparison.Ordinal);
        using var report = JsonDocument.Parse(Assert.Single(run.OutputLines));
        Assert.Equal(JsonValueKind.Null, report.RootElement.GetProperty("error").ValueKind);
    }

    [Fact]
    public void AContentFolderWithoutTheGameContentIsRefusedUpFront()
    {
        // The folder exists but is empty, so the refusal is about its content and not about a
        // missing path.
        Directory.CreateDirectory(data.File("not-content"));

        var run = ProgramRun.Start(["--headless", "--frames", "1", "--content", data.File("not-content"), "--data-dir", data.Path]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"--content {data.File("not-content")}: the folder does not hold the game's content (no data/player.json).", run.ErrorLines[0]);
        Assert.DoesNotContain("DirectoryNotFound", run.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers text, a fraction, and a whole number beyond the 32-bit limit of 2147483647; the same
    /// message is expected for all three.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void FramesThatAreNotAWholeNumberSaySoInWords(string frames)
    {
        var run = ProgramRun.Start(["--headless", "--frames", frames, "--data-dir", data.Path]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"--frames needs a whole number of frames, not '{frames}'.", run.ErrorLines[0]);
        Assert.DoesNotContain("System.", run.Error, StringComparison.Ordinal);
    }

    private static void AssertNoDisplay(ProgramRun run, string expected)
    {
        Assert.Equal(3, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("Jetpack Crystals cannot open its window: ", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
        // The fault belongs on standard error alone, so a script reading standard output gets
        // nothing.
        Assert.Equal("", run.Output);
    }
}
