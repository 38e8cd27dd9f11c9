/*
 * Feeds damaged or awkward files and arguments to the desktop program and checks that it copes in
 * a controlled way. Most tests prepare a temporary data folder, start the program headless through
 * ProgramRun, and judge it by exit code, standard error and the files left behind. Two call
 * LogSink or DesktopSettings directly, where a child process is not needed. Exit code 0 means the
 * run carried on; 2 means the command line was refused.
 */
using Jetpack.Desktop.Platform;
using Jetpack.Runtime;

namespace Jetpack.Desktop.Tests;

/// <summary>
/// A data folder and a command line as a hostile user or a broken disk leaves them: the run goes on or
/// stops at once with one line, nothing outside the folder is written, nothing reaches the terminal raw.
/// </summary>
public sealed class HostileFileTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void ALogOnAFullDiskIsDroppedWithOneLineAndTheGameGoesOn()
    {
        var error = new StringWriter();
        // /dev/full opens normally and fails on writing with a disk-full error, so the sink meets
        // the failure only after it has its stream.
        using var sink = new LogSink(data.File("jetpack.log"), verbose: false, error, _ => new FileStream("/dev/full", FileMode.Open, FileAccess.Write));

        sink.Log.Warn("The progress could not be written.");
        sink.Log.Warn("Nor could the sound options.");
        sink.Log.Write(new string('x', 1 << 16));

        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Three lines are the two warnings and one notice about the log. The 65,536-character line
        // is no warning and verbose is off, so it must not show here. The second warning comes
        // last, which proves warnings still get through after the log is lost.
        Assert.Equal(3, lines.Length);
        Assert.Single(lines, line => line.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Contains("Nor could the sound options.", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void ALogFileThatIsALinkIsReplacedAndWhatItLeadsToIsLeftAlone()
    {
        var victim = data.File("victim.txt");
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(data.File("jetpack.log"), victim);

        var run = ProgramRun.Start(["--headless", "--frames", "1", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("precious", File.ReadAllText(victim));
        // LinkTarget is null once the path is no longer a link. Together with the unchanged text
        // above, this shows the log was not written through the link.
        Assert.Null(new FileInfo(data.File("jetpack.log")).LinkTarget);
    }

    [Fact]
    public void ControlCharactersFromASettingsFileAreEscapedOnTheTerminalAndInTheLog()
    {
        File.WriteAllText(data.File("desktop.json"), """{ "values": { "StorePage": 5 }, "keys": { "\u001b]0;owned\u0007\u001b[2J": ["W"] } }""");

        var run = ProgramRun.Start(["--headless", "--frames", "1", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("\\x1b]0;owned\\x07\\x1b[2J", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain('\u001b', run.Error);
        Assert.DoesNotContain('\u001b', File.ReadAllText(data.File("jetpack.log")));
    }

    /// <summary>
    /// One row hides the escape character in an option's name, the other in an option's value.
    /// </summary>
    [Theory]
    [InlineData("--\u001b[31mred")]
    [InlineData("--scene", "\u001b[2J")]
    public void AnArgumentWithControlCharactersIsEchoedEscaped(params string[] arguments)
    {
        var run = ProgramRun.Start([.. arguments, "--headless", "--data-dir", data.Path]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("\\x1b[", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain('\u001b', run.Error);
    }

    [Fact]
    public void AStrangersValueInDesktopSettingsKeepsThePlayersKeys()
    {
        File.WriteAllText(data.File("desktop.json"), """{ "values": { "StorePage": 5 }, "keys": { "Jump": ["X"] } }""");
        var log = new RuntimeLog();

        var settings = DesktopSettings.LoadOrCreate(data.File("desktop.json"), log);

        // The number given for StorePage must cost neither the valid key binding nor the file
        // itself, which is not set aside as damaged.
        Assert.Equal(["X"], settings.Keys["Jump"]);
        Assert.False(File.Exists(data.File("desktop.json.damaged")));
    }

    /// <summary>
    /// Arguments are joined with '|', so a trailing one yields an empty last argument: "--record|"
    /// becomes "--record" and "". {folder} names a directory where a file is wanted, and
    /// {file}/shot.png lies beneath a regular file, where nothing can be created.
    /// </summary>
    [Theory]
    [InlineData("--headless|--data-dir|", "--data-dir")]
    [InlineData("--headless|--input|", "--input")]
    [InlineData("--record|", "--record")]
    [InlineData("--screenshot|", "--screenshot")]
    [InlineData("--overview|", "--overview")]
    [InlineData("--draw-calls|{folder}", "--draw-calls")]
    [InlineData("--record|{folder}", "--record")]
    [InlineData("--screenshot|{file}/shot.png", "--screenshot")]
    public void AnEmptyOrUnwritablePathIsRefusedBeforePlayWithExit2(string arguments, string option)
    {
        File.WriteAllText(data.File("a-file"), "");
        var given = arguments.Replace("{folder}", data.Path, StringComparison.Ordinal).Replace("{file}", data.File("a-file"), StringComparison.Ordinal).Split('|');
        // The --data-dir row already carries the option under test, so a second, valid one must
        // not be added.
        string[] dataDir = option == "--data-dir" ? [] : ["--data-dir", data.Path];

        var run = ProgramRun.Start([.. given, "--frames", "1", .. dataDir]);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith(option, run.ErrorLines[0], StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Error, StringComparison.Ordinal);
        // The first line names the option in each row; for --input, further lines are allowed
        // after it.
        if (option is not "--input")
        {
            Assert.Single(run.ErrorLines);
        }
    }
}
