/*
 * Runs the program on a copy of the content whose level 1 is a broken map, and checks that the
 * player gets one readable line while the stack trace goes to the log. ContentWithLevelOne builds
 * that content folder around the map text of each case.
 */
using Jetpack.Game.Content;

namespace Jetpack.Desktop.Tests;

/// <summary>A level map that cannot be played, as the player running the program sees it.</summary>
public sealed class MapErrorLineTests : IDisposable
{
    /// <summary>
    /// Well formed, with four empty tiles, so loading gets as far as the missing player.
    /// </summary>
    private const string MapWithoutPlayer = """
        { "width": 2, "height": 2, "tilewidth": 16, "tileheight": 16, "orientation": "orthogonal",
          "layers": [ { "type": "tilelayer", "name": "Ground", "data": [0, 0, 0, 0] } ] }
        """;

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The second map lacks a player as well, yet the music is what gets reported, so map
    /// properties must be checked before the player.
    /// </summary>
    public static TheoryData<string, string> Maps => new()
    {
        { MapWithoutPlayer, "no object of class 'Player' is placed; a level needs one." },
        {
            MapWithoutPlayer.Replace("\"layers\"", "\"properties\": [ { \"name\": \"music\", \"type\": \"string\", \"value\": \"../../grass\" } ], \"layers\"", StringComparison.Ordinal),
            "map properties: the music \"../../grass\" is not a sound of the game"
        },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void AMapTheGameCannotPlayIsOneErrorLineNamingTheMapFileWithTheStackInTheLogOnly(string map, string problem)
    {
        var content = ContentWithLevelOne(map);
        var data = folder.File("data");

        var run = ProgramRun.Start(["--headless", "--scene", "2", "--frames", "5", "--content", content, "--data-dir", data]);

        // Exit code 1 means an error while running, unlike the 2 given for bad arguments.
        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        var mapFile = Path.Combine(content, "levels", "level1.tmj");
        Assert.StartsWith($"The game stopped on an error: {mapFile}: {problem}", line, StringComparison.Ordinal);
        Assert.Contains("   at ", File.ReadAllText(Path.Combine(data, "jetpack.log")), StringComparison.Ordinal);
    }

    /// <summary>The game's content with its own level 1: the other folders are links to the real ones.</summary>
    private string ContentWithLevelOne(string map)
    {
        var real = ContentFolder.Locate().Root;
        var content = folder.File("content");
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        // The real levels folder is left out because a link there would make the write below
        // replace the game's own level 1.
        foreach (var sub in Directory.GetDirectories(real).Where(d => Path.GetFileName(d) != "levels"))
        {
            Directory.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(sub)), sub);
        }

        File.WriteAllText(Path.Combine(content, "levels", "level1.tmj"), map);
        return content;
    }
}
