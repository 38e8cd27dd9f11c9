/*
 * Plays the level 1 death replay through the headless desktop program and reads the JSON report it
 * prints, to check which advertisement placements each mode shows. DeathReplay starts the program,
 * insists on a clean exit and returns the parsed report; the tests differ in the arguments they
 * add and in the desktop.json they put in the data folder. xUnit makes a new instance for each
 * test case, so no case sees settings left by another.
 */
using System.Text.Json;
using Jetpack.Game.Content;

namespace Jetpack.Desktop.Tests;

/// <summary>The advertising stand-in as --ads and desktop.json set it, seen through the exit report.</summary>
public sealed class AdvertisingStandInTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("on", new[] { "video", "rewardedVideo", "video" })]
    [InlineData("never-ready", new string[0])]
    [InlineData("off", new string[0])]
    public void The_death_replay_reports_the_placements_shown_and_ends_in_game_over(string mode, string[] shown)
    {
        var report = DeathReplay(["--ads", mode]);

        Assert.Equal(shown, report.GetProperty("adsShown").EnumerateArray().Select(p => p.GetString()));
        Assert.True(report.GetProperty("GameOver").GetBoolean());

        // The dead character is hidden, not gone: the report still says where it is.
        Assert.Equal(2, report.GetProperty("position").GetArrayLength());
    }

    [Fact]
    public void The_desktop_shows_no_advertisement_unless_the_settings_file_or_the_command_line_turns_them_on()
    {
        // Must run before desktop.json is written below, because the three runs share one data
        // folder.
        var byDefault = DeathReplay([]);
        Assert.Equal(0, byDefault.GetProperty("adsShown").GetArrayLength());
        Assert.True(byDefault.GetProperty("GameOver").GetBoolean());

        File.WriteAllText(data.File("desktop.json"), """{ "values": { "Advertising": "on" } }""");
        Assert.Equal(3, DeathReplay([]).GetProperty("adsShown").GetArrayLength());
        // The file still says "on" here, so a count of 0 shows that the command line wins over it.
        Assert.Equal(0, DeathReplay(["--ads", "off"]).GetProperty("adsShown").GetArrayLength());
    }

    [Fact]
    public void An_unknown_mode_is_a_bad_argument()
    {
        var run = ProgramRun.Start(["--headless", "--frames", "1", "--ads", "sometimes", "--data-dir", data.Path]);

        Assert.Equal(2, run.ExitCode);
    }

    private JsonElement DeathReplay(string[] extra)
    {
        var script = ContentFolder.Locate().PathOf("replays/level1-death.txt");
        var run = ProgramRun.Start(["--headless", "--scene", "2", "--input", script, "--frames", "1640", "--report", "--data-dir", data.Path, .. extra]);
        Assert.Equal(0, run.ExitCode);
        using var report = JsonDocument.Parse(Assert.Single(run.OutputLines));
        // The clone outlives the JsonDocument, which is disposed on return.
        return report.RootElement.Clone();
    }
}
