/*
 * Compares what the program prints on standard error with what it writes to jetpack.log. Each run
 * is headless with its own temporary data folder, except the one that only prints the version.
 * Ordinary lines go to the log and reach standard error only with --verbose, while warnings reach
 * both.
 */
using Jetpack.Game;
using Jetpack.Game.Content;

namespace Jetpack.Desktop.Tests;

/// <summary>Standard error carries what the user must know; the log file carries everything.</summary>
public sealed class LogLineTests : IDisposable
{
    private const string StepLine = "шаг";

    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FootstepLinesStayInTheLogFileUnlessVerbose(bool verbose)
    {
        string[] extra = verbose ? ["--verbose"] : [];
        var replay = ContentFolder.Locate().PathOf("replays/level1.txt");

        var run = ProgramRun.Start(["--headless", "--scene", "2", "--input", replay, "--frames", "600", "--data-dir", data.Path, .. extra]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(StepLine, File.ReadAllText(data.File("jetpack.log")), StringComparison.Ordinal);
        // The two cases differ only in --verbose, so the option alone must decide whether
        // footsteps are printed.
        Assert.Equal(verbose, run.Error.Contains(StepLine, StringComparison.Ordinal));
    }

    [Fact]
    public void TheLogOpensWithTheGamesVersionWhichTheVersionOptionPrintsToo()
    {
        var version = ProgramRun.Start(["--version"]);
        var run = ProgramRun.Start(["--headless", "--frames", "1", "--data-dir", data.Path]);

        Assert.Equal(0, version.ExitCode);
        Assert.Equal(GameVersion.Text, version.Output.Trim());
        // The pattern is not anchored at the end, so a suffix after the three numbers is allowed.
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
        Assert.Equal(0, run.ExitCode);
        // Only the first line is read, and the match starts with a space because other text stands
        // before the name.
        Assert.Contains($" Jetpack Crystals {GameVersion.Text} (", File.ReadLines(data.File("jetpack.log")).First(), StringComparison.Ordinal);
    }

    [Fact]
    public void AWarningReachesStandardErrorAndTheLogFile()
    {
        // This is not valid JSON, so loading fails, yet the run must still end with code 0.
        File.WriteAllText(data.File("settings.json"), "{ damaged");

        var run = ProgramRun.Start(["--headless", "--frames", "1", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains("could not be read", line, StringComparison.Ordinal);
        // The printed line must appear unchanged within the log, whatever the log adds around it.
        Assert.Contains(line, File.ReadAllText(data.File("jetpack.log")), StringComparison.Ordinal);
    }
}
