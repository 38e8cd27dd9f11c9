/*
 * Plays a small generated map from a temporary file in a headless host and presses F5 after
 * rewriting that file. Map builds the JSON, Start adds the file as a scene and opens it, and
 * Crystals and Player read the result from whichever scene is current. The number of crystals
 * tells one version of the map from another. A mistake is made by renaming the crystal's template
 * in the text, which leaves the JSON valid but names an unknown template.
 */
using Jetpack.Game.Content;
using Jetpack.Game.Levels;
using Jetpack.Game.Scenes;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Levels;

/// <summary>A designer's map played with the game's templates, and F5 reading it again from disk.</summary>
public class MapReloadTests
{
    [Fact]
    public void F5AfterAnEditShowsTheEditWithThePlayerBackAtTheStart()
    {
        // The temporary map has to outlive the host's last F5, since the reload reads the same
        // path again.
        using var map = new TemporaryMap(Map(crystalsAt: [96]));
        var host = Start(map.Path);
        Assert.Equal(1, Crystals(host));
        var player = Player(host);
        // Position is a struct, so start keeps its value while the player walks away.
        var start = player.Position;
        host.Hold(Key.D);
        host.Step(60);
        host.Release(Key.D);
        Assert.True(player.Position.X > start.X + 2f, "the player walked away from the start");

        map.Write(Map(crystalsAt: [96, 128, 160]));
        host.Step(30);
        Assert.Equal(1, Crystals(host)); // nothing changes until F5
        host.Tap(Key.F5);
        host.Step(2);

        Assert.Equal(3, Crystals(host));
        // The player is looked up again because the earlier reference belongs to the load before
        // F5.
        Assert.Equal(start, Player(host).Position);
    }

    /// <summary>A mistake saved while playing shows on screen; F5 after mending it plays the map again.</summary>
    [Fact]
    public void F5OnAMapWithAMistakeShowsTheMistakeUntilItIsMended()
    {
        using var map = new TemporaryMap(Map(crystalsAt: [96]));
        var host = Start(map.Path);

        // The quotes are part of the search text, so only the whole JSON string is replaced.
        map.Write(Map(crystalsAt: [96]).Replace("\"Cristall\"", "\"Crystal\"", StringComparison.Ordinal));
        host.Tap(Key.F5);
        host.Step(2);

        // The mistake takes the place of the map, so no player is left in the scene. The heading
        // must be a text item of its own, while the detail may be part of a longer one.
        Assert.Null(host.Scene.FindByTag(Tags.Player));
        var shown = host.Runtime.DrawList.Items.Where(i => i.Kind == Runtime.Drawing.DrawKind.Text).Select(i => i.Text).ToList();
        Assert.Contains("The map has a mistake:", shown);
        Assert.Contains(shown, t => t!.Contains("unknown template 'Crystal'", StringComparison.Ordinal));
        Assert.Contains(host.LogLines, l => l.Contains("the map was not loaded", StringComparison.Ordinal));

        // Two crystals instead of one prove that the mended file was read and the first version
        // was not brought back.
        map.Write(Map(crystalsAt: [96, 128]));
        host.Tap(Key.F5);
        host.Step(2);

        Assert.NotNull(host.Scene.FindByTag(Tags.Player));
        Assert.Equal(2, Crystals(host));
    }

    [Fact]
    public void AMistakeAtTheFirstLoadStopsTheGameAsAnyBrokenLevelDoes()
    {
        using var map = new TemporaryMap(Map(crystalsAt: [96]).Replace("\"Cristall\"", "\"Crystal\"", StringComparison.Ordinal));

        // At the first load the exception comes out of Start to the caller, unlike a mistake met
        // on F5, which is shown and logged.
        var error = Assert.Throws<LevelFormatException>(() => Start(map.Path));

        Assert.Contains("unknown template 'Crystal'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void OnlyTheDesignersMapReadsItselfAgain()
    {
        // This scene list is used without MapScene.AddTo, so F5 must leave the very same scene
        // object in place.
        var host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime, ContentFolder.Locate());
        host.Start(Jetpack.Game.Flow.SceneNames.FirstLevelIndex);
        host.Step();
        var firstScene = host.Scene;

        host.Tap(Key.F5);
        host.Step(2);

        Assert.Same(firstScene, host.Scene);
    }

    private static HeadlessHost Start(string path)
    {
        // The map scene joins the game's own scenes before the host is made, and AddTo returns the
        // index to open. Install has to run before Start, because building the scene uses what it
        // sets up.
        var scenes = GameSetup.CreateScenes();
        var index = MapScene.AddTo(scenes, path);
        var host = new HeadlessHost(scenes);
        GameSetup.Install(host.Runtime, ContentFolder.Locate());
        host.Start(index);
        host.Step(2);
        return host;
    }

    private static int Crystals(HeadlessHost host) => host.Scene.Objects.Count(o => o.Tag == Tags.Cristall);

    private static SceneObject Player(HeadlessHost host) => host.Scene.Objects.First(o => o.Tag == Tags.Player);

    /// <summary>A floor of the game's tiles (the tileset read from the content folder), the player on it and crystals high above it, x in pixels.</summary>
    private static string Map(int[] crystalsAt)
    {
        const int Width = 30;
        const int Height = 10;
        // The leading ../ in the map's source climbs out of the map's own folder, so this path
        // works only while the map lies in a folder directly under the temporary path. JSON paths
        // use forward slashes on every platform.
        var tileset = Path.GetRelativePath(Path.GetTempPath(), LevelContent.PathOf("levels/tiles.tsj")).Replace('\\', '/');
        // Only the last of the ten rows, indexes 270 to 299, is filled, so the floor's top is at y
        // 1, where the player's pixel y of 144 also lands.
        var ground = string.Join(",", Enumerable.Range(0, Width * Height).Select(i => i >= Width * (Height - 1) ? 2 : 0));
        // Each entry starts with a comma because it follows the player in the list, so an empty
        // array still gives valid JSON. Ids start at 2, since the player has 1. Pixel y 64 is
        // world y 6, five units above the floor.
        var crystals = string.Concat(crystalsAt.Select((x, i) =>
            $$""", { "id": {{i + 2}}, "name": "", "type": "Cristall", "point": true, "x": {{x}}, "y": 64, "width": 0, "height": 0, "rotation": 0, "visible": true }"""));
        return $$"""
            {
              "type": "map", "orientation": "orthogonal", "renderorder": "right-down", "infinite": false,
              "width": {{Width}}, "height": {{Height}}, "tilewidth": 16, "tileheight": 16, "nextlayerid": 3, "nextobjectid": 20,
              "tilesets": [ { "firstgid": 1, "source": "../{{tileset}}" } ],
              "layers": [
                { "id": 1, "name": "Ground", "type": "tilelayer", "visible": true, "opacity": 1, "x": 0, "y": 0,
                  "width": {{Width}}, "height": {{Height}}, "data": [{{ground}}] },
                { "id": 2, "name": "Things", "type": "objectgroup", "visible": true, "opacity": 1, "x": 0, "y": 0,
                  "objects": [ { "id": 1, "name": "", "type": "Player", "point": true, "x": 48, "y": 144, "width": 0, "height": 0, "rotation": 0, "visible": true }{{crystals}} ] }
              ]
            }
            """;
    }
}
