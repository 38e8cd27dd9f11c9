/*
 * Starts the desktop program as a separate process and checks what a caller can observe: exit
 * code, standard output, standard error and the files written. The exit codes expected are 0 for a
 * completed run, 2 for a bad argument and 3 when no window can be opened. With --report, standard
 * output must hold exactly one line of JSON, which Assert.Single enforces before it is parsed.
 * Each test case gets its own temporary data folder, so stored progress and settings do not leak
 * between cases.
 */
using System.Text.Json;
using Jetpack.Game;
using Jetpack.Game.Showcase;

namespace Jetpack.Desktop.Tests;

/// <summary>The program started as a player or a script starts it, without a window.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--headless", "--scene", "NoSuchScene")]
    [InlineData("--headless", "--scene", "999")]
    [InlineData("--headless", "--screenshot", "frame.png")]
    [InlineData("--headless", "--draw-calls", "frames.calls")]
    [InlineData("--headless", "--input", "no-such-script.txt")]
    [InlineData("--headless", "--content", "no-such-folder")]
    public void ABadArgumentPrintsTheUsageAndExitsWith2(params string[] arguments)
    {
        var run = ProgramRun.Start([.. arguments, "--data-dir", data.Path]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Error, StringComparison.Ordinal);
        // The usage text goes to standard error only, so a caller that parses standard output
        // finds nothing there.
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void AScriptWithABadLineIsABadArgumentNamingTheLine()
    {
        File.WriteAllText(data.File("input.txt"), "10 hold D\n20 jump\n");

        var run = ProgramRun.Start(["--headless", "--input", data.File("input.txt"), "--data-dir", data.Path]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 2", run.Error, StringComparison.Ordinal);
    }

    /// <summary>A scripted run without --frames ends two seconds (120 frames) after the script's last command and reports.</summary>
    [Theory]
    [InlineData("5 hold D\n", 126)]
    [InlineData("# nothing but a comment\n", 121)]
    public void AScriptWithoutFramesEndsTwoSecondsAfterItsLastCommand(string script, int frames)
    {
        File.WriteAllText(data.File("input.txt"), script);

        var run = ProgramRun.Start(["--headless", "--input", data.File("input.txt"), "--report", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        using var report = JsonDocument.Parse(Assert.Single(run.OutputLines));
        // The count is the last command's frame plus 120 plus 1: a command at frame 5 gives 126. A
        // script without commands counts from frame 0 and gives 121.
        Assert.Equal(frames, report.RootElement.GetProperty("frames").GetInt32());
    }

    [Fact]
    public void TheReadmeReplayEndsByItselfWithLevelOneComplete()
    {
        var replay = Jetpack.Game.Content.ContentFolder.Locate().PathOf("replays/level1.txt");

        var run = ProgramRun.Start(["--headless", "--scene", "2", "--input", replay, "--report", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        using var report = JsonDocument.Parse(Assert.Single(run.OutputLines));
        // LevelCoplete and LevelComplete are two separate report entries, the first a boolean and
        // the second a number. The lookup is by exact name, so both spellings must stay as they
        // are.
        Assert.True(report.RootElement.GetProperty("LevelCoplete").GetBoolean());
        Assert.Equal(2, report.RootElement.GetProperty("LevelComplete").GetInt32());
    }

    [Fact]
    public void WithoutADisplayTheWindowCannotOpenAndOneLineSaysWhy()
    {
        // Without --headless the program needs a window; overriding both the X11 and the Wayland
        // variable keeps the test independent of the desktop it is run from.
        var run = ProgramRun.Start(["--frames", "1", "--data-dir", data.Path], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(3, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains("display", line, StringComparison.Ordinal);
        Assert.Equal("", run.Output);
    }

    /// <summary>
    /// Three ways to choose a scene: none given (the first scene), by index and by name. Expected
    /// names come from the game's own scene list, so reordering that list does not break the test.
    /// </summary>
    public static TheoryData<string?, string> Scenes => new()
    {
        { null, GameSetup.CreateScenes().NameOf(0) },
        { "1", GameSetup.CreateScenes().NameOf(1) },
        { ShowcaseScenes.Showcase, ShowcaseScenes.Showcase },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void HeadlessFramesEndWithOneJsonReportLine(string? scene, string expectedScene)
    {
        string[] sceneArguments = scene is null ? [] : ["--scene", scene];
        var run = ProgramRun.Start(["--headless", "--frames", "10", "--report", "--data-dir", data.Path, .. sceneArguments]);

        Assert.Equal(0, run.ExitCode);
        using var report = JsonDocument.Parse(Assert.Single(run.OutputLines));
        var root = report.RootElement;
        Assert.Equal(expectedScene, root.GetProperty("scene").GetString());
        Assert.Equal(10, root.GetProperty("frames").GetInt64());
        // The entry must be present with a JSON null, as GetProperty throws when the name is
        // missing.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("error").ValueKind);
        Assert.Equal(0, root.GetProperty("LevelComplete").GetInt32());
    }

    [Fact]
    public void TheReportShowsTheProgressStoredInTheDataFolder()
    {
        // Written before the start, so the 3 in the report can only come from the stored file; a
        // fresh folder reports 0, as the test above expects.
        File.WriteAllText(data.File("settings.json"), """{ "LevelComplete": 3 }""");

        var run = ProgramRun.Start(["--headless", "--frames", "1", "--report", "--data-dir", data.Path]);

        using var report = JsonDocument.Parse(Assert.Single(run.OutputLines));
        Assert.Equal(3, report.RootElement.GetProperty("LevelComplete").GetInt32());
    }

    [Fact]
    public void WithoutDataDirTheDataFolderIsUnderXDGDATAHOMEWithDefaultsWritten()
    {
        // The one run here without --data-dir; pointing XDG_DATA_HOME at the temporary folder
        // keeps it out of the user's real data folder.
        var run = ProgramRun.Start(["--headless", "--frames", "1"], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data.Path });

        Assert.Equal(0, run.ExitCode);
        var folder = Path.Combine(data.Path, "jetpack-crystals");
        Assert.True(File.Exists(Path.Combine(folder, "jetpack.log")));
        var settings = File.ReadAllText(Path.Combine(folder, "desktop.json"));
        Assert.Contains("\"StorePage\"", settings, StringComparison.Ordinal);
        Assert.Contains("\"Jump\"", settings, StringComparison.Ordinal);
    }

    [Fact]
    public void BenchPrintsTheFrameTimeFigures()
    {
        var run = ProgramRun.Start(["--headless", "--frames", "60", "--bench", "--scene", ShowcaseScenes.SpriteBench, "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(2, run.OutputLines.Length);
        Assert.Equal("bench: first frame shown", run.OutputLines[0]);
        var line = run.OutputLines[1];
        // Timings vary between runs, so only their form is checked. The frame counts are fixed: 60
        // frames split into 30 for warm-up and 30 measured, so a change to --frames above has to
        // be matched here.
        Assert.Matches(@"^bench: 30 frames after 30 warm-up frames: median [\d.]+ ms, 99th percentile [\d.]+ ms, worst [\d.]+ ms; all 60 frames: first [\d.]+ ms, worst after it [\d.]+ ms, \d+ frames a second$", line);
    }
}
