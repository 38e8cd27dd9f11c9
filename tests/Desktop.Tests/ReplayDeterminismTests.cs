using System.Globalization;
using System.Text.Json;
using Jetpack.Game;
using Jetpack.Game.Content;

namespace Jetpack.Desktop.Tests;

/// <summary>
/// Every committed replay ends in the same state however often it runs: the whole report, its state
/// hash included, is the same in three runs side by side. A replay starts in the scene its name begins with
/// (level1-death.txt in Level1), or on the title screen like the game (menu-to-level1.txt), and
/// ends where the program ends a script, 2 s after its last command.
/// </summary>
public sealed class ReplayDeterminismTests : IDisposable
{
    private const int Runs = 3;

    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    public static TheoryData<string> Replays()
    {
        var replays = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(ContentFolder.Locate().PathOf("replays"), "*.txt").Order(StringComparer.Ordinal))
        {
            replays.Add(Path.GetFileName(file));
        }

        return replays;
    }

    [Theory]
    [MemberData(nameof(Replays))]
    public async Task AReplayEndsWithTheSameReportAndStateHashEveryTime(string replay)
    {
        // The runs play side by side, each in its own process and data folder: one replay's case is
        // then as long as one run, and the runs show they do not depend on each other.
        var reports = await Task.WhenAll(Enumerable.Range(0, Runs).Select(run => Task.Run(() => Play(replay, run))));

        Assert.All(reports, report => Assert.Equal(reports[0], report));
        using var first = JsonDocument.Parse(reports[0]);
        Assert.Matches("^[0-9a-f]{16}$", first.RootElement.GetProperty("stateHash").GetString());
        Assert.Equal(JsonValueKind.Null, first.RootElement.GetProperty("error").ValueKind);
    }

    [Fact]
    public void AnotherEndingGivesAnotherStateHash()
    {
        var replayed = JsonDocument.Parse(Play("level1.txt", 0)).RootElement;
        var idle = Start(["--scene", "Level1", "--frames", replayed.GetProperty("frames").GetInt64().ToString(CultureInfo.InvariantCulture)], "idle");

        Assert.NotEqual(replayed.GetProperty("stateHash").GetString(), idle.GetProperty("stateHash").GetString());
        foreach (var key in (string[])["scene", "frames", "LevelComplete", "error", "heath", "position"])
        {
            Assert.True(idle.TryGetProperty(key, out _), $"the report keeps \"{key}\"");
        }
    }

    private string Play(string replay, int run)
    {
        var file = ContentFolder.Locate().PathOf(Path.Combine("replays", replay));
        var played = ProgramRun.Start(["--headless", "--scene", SceneOf(replay), "--input", file, "--report", "--data-dir", data.File($"{replay}-{run}")]);
        Assert.Equal(0, played.ExitCode);
        return Assert.Single(played.OutputLines);
    }

    private JsonElement Start(string[] arguments, string folder)
    {
        var run = ProgramRun.Start(["--headless", "--report", "--data-dir", data.File(folder), .. arguments]);
        Assert.Equal(0, run.ExitCode);
        return JsonDocument.Parse(Assert.Single(run.OutputLines)).RootElement.Clone();
    }

    /// <summary>The scene the replay's name begins with (up to its first '-'), in any letter case; else the first scene.</summary>
    private static string SceneOf(string replay)
    {
        var first = Path.GetFileNameWithoutExtension(replay).Split('-')[0];
        var scenes = GameSetup.CreateScenes();
        for (var i = 0; i < scenes.Count; i++)
        {
            if (string.Equals(scenes.NameOf(i), first, StringComparison.OrdinalIgnoreCase))
            {
                return scenes.NameOf(i);
            }
        }

        return scenes.NameOf(0);
    }
}
