using System.Globalization;
using System.Text.Json;
using Jetpack.Game;
using Jetpack.Game.Content;

namespace Jetpack.Desktop.Tests;

/// <summary>
/// Every committed replay (content/replays/NAME.txt, played in the scene called NAME) ends in the same
/// state however often it runs: the whole report, its state hash included, is the same three times.
/// </summary>
public sealed class ReplayDeterminismTests : IDisposable
{
    private const int Runs = 3;

    /// <summary>Frames run after the script's last command, so what it set going comes to rest.</summary>
    private const int FramesAfterTheScript = 120;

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
    public void AReplayEndsWithTheSameReportAndStateHashEveryTime(string replay)
    {
        var reports = Enumerable.Range(0, Runs).Select(run => Play(replay, run)).ToList();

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
        var scene = SceneOf(replay);
        var frames = LastFrame(File.ReadAllLines(file)) + FramesAfterTheScript;
        var played = ProgramRun.Start(["--headless", "--scene", scene, "--input", file, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--report", "--data-dir", data.File($"{replay}-{run}")]);
        Assert.Equal(0, played.ExitCode);
        return Assert.Single(played.OutputLines);
    }

    private JsonElement Start(string[] arguments, string folder)
    {
        var run = ProgramRun.Start(["--headless", "--report", "--data-dir", data.File(folder), .. arguments]);
        Assert.Equal(0, run.ExitCode);
        return JsonDocument.Parse(Assert.Single(run.OutputLines)).RootElement.Clone();
    }

    /// <summary>The scene a replay is named after, in any letter case.</summary>
    private static string SceneOf(string replay)
    {
        var name = Path.GetFileNameWithoutExtension(replay);
        var scenes = GameSetup.CreateScenes();
        for (var i = 0; i < scenes.Count; i++)
        {
            if (string.Equals(scenes.NameOf(i), name, StringComparison.OrdinalIgnoreCase))
            {
                return scenes.NameOf(i);
            }
        }

        throw new InvalidOperationException($"The replay {replay} is named after no scene; name a replay after the scene it plays (level1.txt plays Level1).");
    }

    private static long LastFrame(IEnumerable<string> lines) =>
        lines.Select(static line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(static words => words.Length > 0)
            .Max(static words => long.Parse(words[0], CultureInfo.InvariantCulture));
}
