using System.Text.Json;
using System.Text.Json.Nodes;
using Jetpack.Game.Content;

namespace Jetpack.Desktop.Tests;

/// <summary>--map plays a designer's map, wherever it lies, with the game's templates.</summary>
public sealed class MapOptionTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly TemporaryFolder maps = new();

    public void Dispose()
    {
        data.Dispose();
        maps.Dispose();
    }

    /// <summary>
    /// Level 1 copied out of the content folder (its tileset still the game's, by a path from the copy)
    /// plays as level 1 does: its replay reaches the exit. The stored progress on disk is left alone.
    /// </summary>
    [Fact]
    public void AMapOutsideTheContentFolderPlaysToItsExitWithoutStoringProgress()
    {
        var content = ContentFolder.Locate();
        var map = JsonNode.Parse(File.ReadAllText(content.PathOf("levels/level1.tmj")))!;
        foreach (var tileset in map["tilesets"]!.AsArray())
        {
            var source = tileset!["source"]!.GetValue<string>();
            tileset["source"] = Path.GetRelativePath(maps.Path, content.PathOf(Path.Combine("levels", source)));
        }

        var file = maps.File("my-level.tmj");
        File.WriteAllText(file, map.ToJsonString());
        File.WriteAllText(data.File("settings.json"), """{ "LevelComplete": 3 }""");

        var run = ProgramRun.Start(["--headless", "--map", file, "--input", content.PathOf("replays/level1.txt"), "--report", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        using var report = JsonDocument.Parse(Assert.Single(run.OutputLines));
        var root = report.RootElement;
        Assert.Equal("Map", root.GetProperty("scene").GetString());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("error").ValueKind);
        Assert.True(root.GetProperty("LevelCoplete").GetBoolean());
        Assert.Equal("""{ "LevelComplete": 3 }""", File.ReadAllText(data.File("settings.json")));
    }

    [Theory]
    [InlineData("--map", "no-such-map.tmj")]
    [InlineData("--map", "no-such-map.tmj", "--scene", "2")]
    public void AMapThatCannotBePlayedIsABadArgument(params string[] arguments)
    {
        var run = ProgramRun.Start(["--headless", .. arguments, "--data-dir", data.Path]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--map", run.Error, StringComparison.Ordinal);
    }
}
