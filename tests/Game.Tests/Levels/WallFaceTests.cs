using Jetpack.Game.Content;
using Jetpack.Game.Player;
using Jetpack.Game.Scenes;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Levels;

/// <summary>Flying up along a wall while pressing against it: the face of a wall of tiles has nothing to catch on.</summary>
public class WallFaceTests
{
    private const int Width = 24;
    private const int Height = 22;

    /// <summary>The top of the wall, world units: its face runs from the floor to here.</summary>
    private const int WallTop = Height - 4;

    [Fact]
    public void PressingIntoAWallTheJetPackStillLiftsThePlayerUpItsFace()
    {
        using var map = new TemporaryMap(WallMap());
        var scenes = new SceneList();
        scenes.Add("Map", scene => LevelScene.Build(scene, map.Path));
        var host = new HeadlessHost(scenes);
        GameSetup.Install(host.Runtime, ContentFolder.Locate());
        host.Start(0);
        host.Step(30);
        var player = host.Scene.Objects.First(o => o.Tag == Tags.Player);

        JetPackValue.Of(host.Runtime).currentJackValue = 1000f;
        host.Tap(Key.J);
        host.Step();
        host.Hold(Key.LeftShift);
        host.Hold(Key.D);
        var highest = 0f;
        for (var frame = 0; frame < 480 && highest <= WallTop; frame++)
        {
            host.Step();
            highest = Math.Max(highest, player.Position.Y);
        }

        Assert.True(highest > WallTop, $"the player got only to {highest} of the wall's {WallTop}");
    }

    /// <summary>
    /// A floor, and from column 12 a wall whose far side falls in steps to the right: laid in rows,
    /// such terrain has a joint between two boxes on the wall's face at every step's height.
    /// </summary>
    private static string WallMap()
    {
        var tileset = Path.GetRelativePath(Path.GetTempPath(), LevelContent.PathOf("levels/tiles.tsj")).Replace('\\', '/');
        bool Solid(int col, int row) => row == Height - 1 || (col >= 12 && row >= 4 + (col - 12));
        var ground = string.Join(",", Enumerable.Range(0, Width * Height).Select(i => Solid(i % Width, i / Width) ? 2 : 0));
        return $$"""
            {
              "type": "map", "orientation": "orthogonal", "renderorder": "right-down", "infinite": false,
              "width": {{Width}}, "height": {{Height}}, "tilewidth": 16, "tileheight": 16, "nextlayerid": 3, "nextobjectid": 2,
              "tilesets": [ { "firstgid": 1, "source": "../{{tileset}}" } ],
              "layers": [
                { "id": 1, "name": "Ground", "type": "tilelayer", "visible": true, "opacity": 1, "x": 0, "y": 0,
                  "width": {{Width}}, "height": {{Height}}, "data": [{{ground}}] },
                { "id": 2, "name": "Things", "type": "objectgroup", "visible": true, "opacity": 1, "x": 0, "y": 0,
                  "objects": [ { "id": 1, "name": "", "type": "Player", "point": true, "x": 168, "y": {{(Height - 1) * 16}}, "width": 0, "height": 0, "rotation": 0, "visible": true } ] }
              ]
            }
            """;
    }
}
