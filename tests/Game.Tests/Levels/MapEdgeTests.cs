using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Levels;
using Jetpack.Game.Player;
using Jetpack.Game.Scenes;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Levels;

/// <summary>
/// Nobody leaves a map: flown hard at the left, right or top edge the player stays inside, and a
/// player below the map's bottom dies. Checked in every shipped level and in a map that has nothing
/// but the player, so the bounds come from the loader, not from the level's own walls.
/// </summary>
public class MapEdgeTests
{
    private const int FlightFrames = 360;

    /// <summary>
    /// How far the body may press into a wall: walking moves the character a tenth of a unit a frame
    /// and the physics pushes it back out over the next steps, as at any wall of tiles.
    /// </summary>
    private const float Slack = 0.3f;

    public enum Edge
    {
        Left,
        Right,
        Top,
    }

    public static TheoryData<int, Edge> LevelsAndEdges()
    {
        var data = new TheoryData<int, Edge>();
        for (var level = 1; level <= 6; level++)
        {
            foreach (var edge in Enum.GetValues<Edge>())
            {
                data.Add(level, edge);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndEdges))]
    public void FlyingAtAnEdgeOfAShippedLevelKeepsThePlayerInside(int level, Edge edge)
    {
        var map = TiledMap.Load(LevelContent.PathOf($"levels/level{level}.tmj"), ContentFolder.Locate().Root);
        var host = StartLevel(level);
        var start = OpenPlaceNear(map, edge);

        var (nearest, _) = FlyAt(host, start, edge, new Vector2(map.Width, map.Height));

        // From an opening at the edge itself the player reaches the edge; the bounds then hold it.
        if (TouchesEdge(map, start, edge))
        {
            Assert.True(nearest < 1.5f, $"the player got only within {nearest} of the {edge} edge");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void FallingBelowAShippedLevelEndsTheLife(int level)
    {
        var map = TiledMap.Load(LevelContent.PathOf($"levels/level{level}.tmj"), ContentFolder.Locate().Root);
        var host = StartLevel(level);
        var record = host.Runtime.Shared.Get<PlayerProperties>();
        Assert.True(record.isAlive);

        Player(host).Position = new Vector3(map.Width / 2f, -0.2f - PlayerTemplate.BodySize.Y, 0f);
        StepUntil(host, () => !record.isAlive, 120);

        Assert.True(record.GameOver);
    }

    [Theory]
    [InlineData(Edge.Left)]
    [InlineData(Edge.Right)]
    [InlineData(Edge.Top)]
    public void AMapWithoutWallsIsClosedByTheLoader(Edge edge)
    {
        using var folder = new TemporaryMap(EmptyMap);
        var host = StartMap(folder.Path);
        var start = edge == Edge.Top ? new Vector2(10f, 6f) : new Vector2(edge == Edge.Left ? 3f : 17f, 6f);

        var (nearest, _) = FlyAt(host, start, edge, new Vector2(20f, 10f));

        Assert.True(nearest < 0.5f, $"the player got only within {nearest} of the {edge} edge");
    }

    [Fact]
    public void WithNothingUnderItThePlayerFallsOutOfTheMapAndDies()
    {
        using var folder = new TemporaryMap(EmptyMap);
        var host = StartMap(folder.Path);
        var record = host.Runtime.Shared.Get<PlayerProperties>();
        record.heath = 100;

        StepUntil(host, () => !record.isAlive, 180);

        Assert.True(Player(host).Position.Y < 0f);
        Assert.True(record.GameOver);
    }

    /// <summary>
    /// Switches the jet pack on and holds Fly (and the edge's direction) from <paramref name="start"/>;
    /// asserts every frame that the player is inside the map and returns how near the edge it came.
    /// </summary>
    private static (float Nearest, Vector2 End) FlyAt(HeadlessHost host, Vector2 start, Edge edge, Vector2 mapSize)
    {
        var record = host.Runtime.Shared.Get<PlayerProperties>();
        var player = Player(host);
        player.Position = new Vector3(start, 0f);
        JetPackValue.Of(host.Runtime).currentJackValue = 1000f;
        host.Tap(Key.J);
        host.Step();
        host.Hold(Key.LeftShift);
        if (edge != Edge.Top)
        {
            host.Hold(edge == Edge.Left ? Key.A : Key.D);
        }

        var nearest = float.MaxValue;
        var half = PlayerTemplate.BodySize.X / 2f;
        for (var frame = 0; frame < FlightFrames; frame++)
        {
            record.heath = 100; // enemies on the way do not end the flight
            host.Step();
            var at = player.Position;
            Assert.True(at.X - half >= -Slack && at.X + half <= mapSize.X + Slack && at.Y + PlayerTemplate.BodySize.Y <= mapSize.Y + Slack, $"frame {frame}: the player is at {at}, outside the map");
            var distance = edge switch
            {
                Edge.Left => at.X - half,
                Edge.Right => mapSize.X - (at.X + half),
                _ => mapSize.Y - (at.Y + PlayerTemplate.BodySize.Y),
            };
            nearest = Math.Min(nearest, distance);
        }

        return (nearest, new Vector2(player.Position.X, player.Position.Y));
    }

    /// <summary>
    /// Feet position of a free place three tiles high and two wide (no ground, no hazard) nearest to
    /// the edge: for the sides the column nearest to it, for the top the row nearest to it.
    /// </summary>
    private static Vector2 OpenPlaceNear(TiledMap map, Edge edge)
    {
        var blocked = BlockedTiles(map);
        bool Free(int column, int row)
        {
            for (var dx = 0; dx < 2; dx++)
            {
                for (var dy = 0; dy < 3; dy++)
                {
                    if (blocked[((row + dy) * map.Width) + column + dx])
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        var places = new List<(int Column, int Row)>();
        for (var row = 0; row + 3 <= map.Height; row++)
        {
            for (var column = 0; column + 2 <= map.Width; column++)
            {
                if (Free(column, row))
                {
                    places.Add((column, row));
                }
            }
        }

        Assert.NotEmpty(places);
        var best = edge switch
        {
            Edge.Left => places.MinBy(p => (p.Column * 1000) + p.Row),
            Edge.Right => places.MinBy(p => ((map.Width - p.Column) * 1000) + p.Row),
            _ => places.MinBy(p => (p.Row * 1000) + Math.Abs(p.Column - (map.Width / 2))),
        };

        // Row 0 is the top; the feet stand at the bottom of the free block.
        return new Vector2(best.Column + 1f, map.Height - (best.Row + 3f) + 0.05f);
    }

    private static bool TouchesEdge(TiledMap map, Vector2 feet, Edge edge) => edge switch
    {
        Edge.Left => feet.X - 1f < 0.5f,
        Edge.Right => feet.X + 1f > map.Width - 0.5f,
        _ => feet.Y + 3f > map.Height - 0.5f,
    };

    private static bool[] BlockedTiles(TiledMap map)
    {
        var blocked = new bool[map.Width * map.Height];
        foreach (var layer in map.Layers.Where(l => l.Kind == TiledLayerKind.Tiles && l.Name is "Ground" or "Hazard"))
        {
            for (var i = 0; i < blocked.Length; i++)
            {
                blocked[i] |= layer.Gids[i] != 0;
            }
        }

        return blocked;
    }

    private static HeadlessHost StartLevel(int level)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime, ContentFolder.Locate());
        host.Start(SceneNames.FirstLevelIndex + level - 1);
        host.Step(10);
        return host;
    }

    private static HeadlessHost StartMap(string path)
    {
        var scenes = new SceneList();
        scenes.Add("Map", scene => LevelScene.Build(scene, path));
        var host = new HeadlessHost(scenes);
        GameSetup.Install(host.Runtime, ContentFolder.Locate());
        host.Start(0);
        host.Step(2);
        return host;
    }

    private static SceneObject Player(HeadlessHost host) => host.Scene.Objects.First(o => o.Tag == Tags.Player);

    private static void StepUntil(HeadlessHost host, Func<bool> done, int maxFrames)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            host.Step();
            if (done())
            {
                return;
            }
        }

        Assert.Fail($"still waiting after {maxFrames} frames");
    }

    /// <summary>20 x 10 tiles holding only the player, in the air: no ground, no walls.</summary>
    private const string EmptyMap = """
        {
          "type": "map", "orientation": "orthogonal", "renderorder": "right-down", "infinite": false,
          "width": 20, "height": 10, "tilewidth": 16, "tileheight": 16, "nextlayerid": 2, "nextobjectid": 2,
          "tilesets": [],
          "layers": [
            { "id": 1, "name": "Things", "type": "objectgroup", "visible": true, "opacity": 1, "x": 0, "y": 0,
              "objects": [ { "id": 1, "name": "", "type": "Player", "point": true, "x": 160, "y": 64, "width": 0, "height": 0, "rotation": 0, "visible": true } ] }
          ]
        }
        """;
}
