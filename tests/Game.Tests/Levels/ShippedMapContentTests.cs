/*
 * Checks each shipped map by loading it twice: through the game's loader, for the finished
 * objects, and as raw Tiled data, for their classes and the tiles. Load pairs the two lists by
 * position, and EveryPlacedObjectCanBehave runs each pair through the Needs table, the footing
 * check for walkers and the overlap checks for pick-ups. TileGrid turns the raw layers into one
 * kind per cell, and Box holds the overlap rule that tiles and objects share. Faults are collected
 * as text and asserted once at the end. A second test runs the footing and overlap checks on a
 * small hand-made grid.
 */
using System.Numerics;
using System.Text.Json;
using Jetpack.Game.Content;
using Jetpack.Game.Enemies;
using Jetpack.Game.Flow;
using Jetpack.Game.Levels;
using Jetpack.Game.Mechanisms;
using Jetpack.Game.Templates;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Levels;

/// <summary>
/// What every shipped map must hold for its objects to behave: each placed object has the
/// references its kind needs, nothing that walks starts in the air or inside the ground, and no
/// pick-up overlaps another, a decoration or a wall. Every problem of a map is listed at once.
/// </summary>
public class ShippedMapContentTests
{
    /// <summary>How far below a walker's feet the ground may start (it lands before it walks).</summary>
    private const float MostDrop = 1f;

    /// <summary>Overlaps thinner than this are touching, not overlapping.</summary>
    private const float Touch = 0.05f;

    private static readonly ContentFolder Content = ContentFolder.Locate();

    /// <summary>The references each kind needs before it can do its job, as the loaded object holds them.</summary>
    private static readonly Dictionary<string, (string What, Func<SceneObject, bool> Holds)[]> Needs = new(StringComparer.Ordinal)
    {
        ["Enemy"] = [("a path (Enemy.Left and Enemy.Right)", o => o.Get<Enemy>() is { Left: not null, Right: not null })],
        ["PatrolAI"] = [PatrolPoint()],
        ["EnemySliz"] = [PatrolPoint()],
        ["EnemyMonstr"] = [PatrolPoint()],
        ["IceBoss"] = [PatrolPoint()],
        ["EyeBoss"] = [PatrolPoint()],
        ["SlimeBoss"] = [PatrolPoint()],
        ["LavaBoss"] = [PatrolPoint()],
        ["Patrolenemy"] = [("spots to wander between (Patrolenemy.moveSpots)", o => o.Get<Patrolenemy>() is { moveSpots: { Length: > 0 } spots } && spots.All(s => s is not null))],
        ["pushkaEnemy"] = [("the player to aim at (Body/PushkaShoot.player)", o => o.GetInTree<PushkaShoot>() is { player: not null })],
        ["AtackDragon"] = [("its two ends (AtackDragon.Left and AtackDragon.Rigt)", o => o.Get<AtackDragon>() is { Left: not null, Rigt: not null })],
        ["trig"] = [("the player and its crystal counter (trig.player, trig.money)", o => o.Get<trig>() is { player: not null, money: not null })],
        ["Door"] = [("its door and ends (Door.door, Door.top, Door.bottom)", o => o.Get<Jetpack.Game.Mechanisms.Door>() is { door: not null, top: not null, bottom: not null })],
        ["BtnDoor"] = [("its door (BtnDoor.animDor)", o => o.Get<BtnDoor>() is { animDor: not null })],
        ["Door2"] = [("its door (Door2.door)", o => o.Get<Door2>() is { door: not null })],
        ["PlatformMove"] = [("its ends (PlatformMove.top, PlatformMove.bottom)", o => o.Get<PlatformMove>() is { top: not null, bottom: not null })],
        ["PlatformMoveLeftRight"] = [("its ends (PlatformMoveLeftRight.Left, .Right)", o => o.Get<PlatformMoveLeftRight>() is { Left: not null, Right: not null })],
        ["WayPointPlatform"] = [("two waypoints or more (WayPointPlatform.waypoints)", o => o.Get<WayPointPlatform>() is { waypoints: { Count: >= 2 } points } && points.All(p => p is not null))],
        ["RedPortal"] = [PortalPlayer()],
        ["BluePortal"] = [PortalPlayer()],
    };

    /// <summary>The kinds that walk on the ground (the eye boss hangs from a ceiling, the dragon flies, cannons stand).</summary>
    private static readonly HashSet<string> Walkers = new(StringComparer.Ordinal)
    {
        PlayerTemplate.Name, "Enemy", "PatrolAI", "Patrolenemy", "EnemySliz", "EnemyMonstr", "IceBoss", "SlimeBoss", "LavaBoss",
    };

    /// <summary>
    /// Only classes listed here are tested against walls, decorations and each other, so a new kind
    /// of pick-up has to be added to be covered.
    /// </summary>
    private static readonly HashSet<string> Pickups = new(StringComparer.Ordinal)
    {
        PickupTemplates.Crystal, PickupTemplates.FuelCanister, "PistolClip", "box1", "box2", "pistol", "blaster",
    };

    /// <summary>
    /// Supplies one test case per map, so a failing map does not hide the others. Maps under
    /// levels/test are left out because they exist to exercise the loader.
    /// </summary>
    public static TheoryData<string> ShippedMaps()
    {
        var data = new TheoryData<string>();
        // The file system promises no order, so the paths are sorted to keep the list of cases
        // stable.
        foreach (var file in Directory.EnumerateFiles(Content.PathOf("levels"), "*.tmj", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Backslashes become slashes so that the prefix test below and the case names are the
            // same on every platform.
            var relative = Path.GetRelativePath(Content.Root, file).Replace('\\', '/');
            if (!relative.StartsWith("levels/test/", StringComparison.Ordinal))
            {
                data.Add(relative);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void EveryPlacedObjectCanBehave(string map)
    {
        var (tiled, placed) = Load(map);
        var grid = new TileGrid(tiled);
        var problems = new List<string>();
        var pickups = new List<(string Who, Box Area)>();
        foreach (var (source, obj) in placed)
        {
            var who = $"{source.Describe()} ({source.Class})";
            // A class with no entry in Needs gets an empty list and so passes this step unchecked.
            foreach (var (what, holds) in Needs.GetValueOrDefault(source.Class, []))
            {
                if (!holds(obj))
                {
                    problems.Add($"{who}: needs {what}");
                }
            }

            if (Walkers.Contains(source.Class))
            {
                CheckFooting(grid, who, obj, problems);
            }

            if (Pickups.Contains(source.Class))
            {
                // A wall and a decoration are tested separately, so one pick-up can be reported
                // for both. It joins the list either way and is still compared with the other
                // pick-ups.
                var area = AreaOf(obj);
                if (grid.Overlaps(area, TileKind.Solid))
                {
                    problems.Add($"{who}: overlaps a wall at {area}");
                }

                if (grid.Overlaps(area, TileKind.Decoration))
                {
                    problems.Add($"{who}: overlaps a decoration at {area}");
                }

                pickups.AddRange((who, area));
            }
        }

        for (var i = 0; i < pickups.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a pick-up with itself.
            for (var j = i + 1; j < pickups.Count; j++)
            {
                if (pickups[i].Area.Overlaps(pickups[j].Area))
                {
                    problems.Add($"{pickups[i].Who} and {pickups[j].Who} overlap");
                }
            }
        }

        // This rule concerns the map as a whole: a single laser calls for at least one
        // LasarManager, while a map without lasers needs none.
        if (placed.Any(p => p.Source.Class is "Laser" or "LaserGun") && !placed.Any(p => p.Source.Class == "LasarManager"))
        {
            problems.Add("laser guns without the map's beam tracer (LasarManager)");
        }

        Assert.True(problems.Count == 0, $"{map}:\n  " + string.Join("\n  ", problems));
    }

    /// <summary>The checks catch what they are for: a map of each fault reports it.</summary>
    [Fact]
    public void TheChecksReportWhatIsWrong()
    {
        var problems = new List<string>();
        // The floor is row 5, y 0 to 1. On top of it, at y 1 to 2, stand a solid block at x 6 to 7
        // and a decoration at x 8 to 9.
        var grid = TileGrid.Of(10, 6, (col, row) => row == 5 || (col == 6 && row == 4) ? TileKind.Solid : col == 8 && row == 4 ? TileKind.Decoration : TileKind.Empty);
        var walker = new SceneObject("W") { LocalPosition = new Vector3(2.5f, 3f, 0f) }; // two rows above the floor
        // The offset of half the height puts the shape's bottom at the object's position, so the
        // position is the feet, as CheckFooting expects.
        walker.Add(new Shape { Size = new Vector2(0.8f, 0.7f), Offset = new Vector2(0f, 0.35f) });
        var buried = new SceneObject("B") { LocalPosition = new Vector3(6.5f, 1f, 0f) }; // inside the block at column 6
        buried.Add(new Shape { Size = new Vector2(0.8f, 0.7f), Offset = new Vector2(0f, 0.35f) });

        CheckFooting(grid, "in the air", walker, problems);
        CheckFooting(grid, "buried", buried, problems);

        // Collection demands exactly two entries, so it also proves that the buried object is not
        // reported a second time for its footing.
        Assert.Collection(
            problems,
            p => Assert.StartsWith("in the air: stands in the air", p, StringComparison.Ordinal),
            p => Assert.StartsWith("buried: starts inside the ground", p, StringComparison.Ordinal));
        Assert.True(grid.Overlaps(new Box(new Vector2(8.2f, 1f), new Vector2(8.8f, 1.8f)), TileKind.Decoration));
        Assert.False(grid.Overlaps(new Box(new Vector2(2f, 1f), new Vector2(3f, 2f)), TileKind.Solid), "standing on the floor is touching it");
    }

    /// <summary>
    /// Looks for PatrolAI whatever the object's class, so every kind listed with this need must
    /// carry a component that Get finds as PatrolAI. An object without one fails just as one with
    /// no point does.
    /// </summary>
    private static (string What, Func<SceneObject, bool> Holds) PatrolPoint() =>
        ("a patrol point (PatrolAI.point)", o => o.Get<PatrolAI>() is { point: not null });

    /// <summary>
    /// Both portal colours are checked through the Portal component they are found by.
    /// </summary>
    private static (string What, Func<SceneObject, bool> Holds) PortalPlayer() =>
        ("the player (Portal.player)", o => o.Get<Portal>() is { player: not null });

    /// <summary>
    /// Adds at most one problem per object. The body is tested first and ends the check, because a
    /// body already inside the ground says nothing useful about the drop below it.
    /// </summary>
    private static void CheckFooting(TileGrid grid, string who, SceneObject obj, List<string> problems)
    {
        var body = AreaOf(obj);
        if (grid.Overlaps(body, TileKind.Solid))
        {
            problems.Add($"{who}: starts inside the ground at {body}");
            return;
        }

        var feet = obj.Position;
        // A strip half a unit wide around the feet, reaching from MostDrop below them to just
        // above. With touching it also accepts ground that only meets its edge: feet at y 2 over
        // ground ending at y 1 pass, while feet at y 3 do not.
        var below = new Box(new Vector2(feet.X - 0.25f, feet.Y - MostDrop), new Vector2(feet.X + 0.25f, feet.Y + Touch));
        if (!grid.Overlaps(below, TileKind.Solid, touching: true))
        {
            problems.Add($"{who}: stands in the air at ({feet.X}, {feet.Y}), no ground within {MostDrop} below");
        }
    }

    /// <summary>The object's own area (its root shape), in the world.</summary>
    private static Box AreaOf(SceneObject obj)
    {
        // Without a shape the area is a unit square centred on the position. The object's rotation
        // and the shapes of its children play no part.
        var shape = obj.Get<Shape>();
        var size = shape?.Size ?? Vector2.One;
        var centre = new Vector2(obj.Position.X, obj.Position.Y) + (shape?.Offset ?? Vector2.Zero);
        return new Box(centre - (size / 2f), centre + (size / 2f));
    }

    /// <summary>The map read, and each of its placed objects with the object the game's loader made of it.</summary>
    private static (TiledMap Map, List<(TiledObject Source, SceneObject Obj)> Placed) Load(string map)
    {
        var path = Content.PathOf(map);
        LoadedLevel? level = null;
        var scenes = new SceneList();
        HeadlessHost? host = null;
        // The lambda reads host, which is assigned only on the next line. That works because the
        // scene is built at Start, after both the assignment and the Install that provides the
        // TemplateCatalog.
        scenes.Add("Map", scene => level = LevelLoader.Load(path, scene, host!.Runtime.Shared.Get<TemplateCatalog>(), Content.Root));
        host = new HeadlessHost(scenes);
        GameSetup.Install(host.Runtime, Content);
        host.Start(0);

        // No frame is stepped after Start, so the objects are judged where the map puts them,
        // before they can fall or walk.
        var tiled = TiledMap.Load(path, Content.Root);
        var sources = tiled.Layers.Where(l => l.Kind == TiledLayerKind.Objects).SelectMany(l => l.Objects).ToList();
        // The loader's list also holds an object for each tile layer. Those are dropped so that
        // the rest lines up with the map's placed objects, taken layer by layer.
        var made = level!.Objects.Where(o => o.Get<TileLayer>() is null).ToList();
        // Zip stops quietly at the end of the shorter list, so unequal counts must fail here. The
        // pairing itself rests on both lists having the same order.
        Assert.Equal(sources.Count, made.Count);
        return (tiled, sources.Zip(made).ToList());
    }

    /// <summary>
    /// Empty must remain the first value: a new array of kinds starts out filled with it, and cells
    /// that no layer marks are left that way.
    /// </summary>
    private enum TileKind
    {
        Empty,
        Solid,
        Decoration,
    }

    /// <summary>A box in world units.</summary>
    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool Overlaps(Box other, bool touching = false)
        {
            // Normally boxes must share more than 0.05 on both axes: x 0 to 1 and x 0.97 to 2 do
            // not overlap, but x 0.9 to 2 does. With touching the sign turns, so boxes less than
            // 0.05 apart count as well.
            var slack = touching ? -Touch : Touch;
            return Min.X + slack < other.Max.X && other.Min.X + slack < Max.X && Min.Y + slack < other.Max.Y && other.Min.Y + slack < Max.Y;
        }

        public override string ToString() => $"({Min.X}, {Min.Y})-({Max.X}, {Max.Y})";
    }

    /// <summary>
    /// What each tile of a map is: solid (a solid layer's tile), decoration (a tile of any other
    /// layer but hazards, other than the backdrop walls of caves) or empty.
    /// </summary>
    private sealed class TileGrid
    {
        private readonly int width;
        private readonly int height;
        /// <summary>
        /// One kind per cell at row * width + col, with row 0 at the top as in Tiled.
        /// </summary>
        private readonly TileKind[] kinds;

        private TileGrid(int width, int height, TileKind[] kinds)
        {
            this.width = width;
            this.height = height;
            this.kinds = kinds;
        }

        public TileGrid(TiledMap map)
            : this(map.Width, map.Height, new TileKind[map.Width * map.Height])
        {
            // The chained constructor has made an all-empty grid, which the layers now fill in map
            // order.
            var backdrops = BackdropTiles(map);
            foreach (var layer in map.Layers.Where(l => l.Kind == TiledLayerKind.Tiles))
            {
                var place = ErrorPlace.InFile(map.File);
                // A layer's own solid or hazard property decides, and its name, Ground or Hazard,
                // serves as the fallback.
                var solid = layer.Properties.Bool("solid", layer.Name == "Ground", place);
                var hazard = layer.Properties.Bool("hazard", layer.Name == "Hazard", place);
                for (var i = 0; i < kinds.Length; i++)
                {
                    // The set from BackdropTiles holds plain gids, so the tile number has to be
                    // separated from Tiled's flip flags before it is looked up.
                    var gid = TileGid.TileOf(layer.Gids[i]);
                    // A solid cell is final, so a decoration drawn over a wall does not hide the
                    // wall. Hazard layers mark nothing, even if they are also set as solid.
                    if (gid == 0 || hazard || kinds[i] == TileKind.Solid)
                    {
                        continue;
                    }

                    // A solid tile replaces a decoration from an earlier layer. A backdrop tile
                    // keeps whatever the cell already holds, so it neither adds a decoration nor
                    // clears one.
                    kinds[i] = solid ? TileKind.Solid : backdrops.Contains(gid) ? kinds[i] : TileKind.Decoration;
                }
            }
        }

        /// <summary>
        /// Calls kind with column and row: at width 10, index 46 becomes column 6, row 4.
        /// </summary>
        public static TileGrid Of(int width, int height, Func<int, int, TileKind> kind) =>
            new(width, height, [.. Enumerable.Range(0, width * height).Select(i => kind(i % width, i / width))]);

        /// <summary>Whether a tile of that kind overlaps the box (row 0 is the map's top row).</summary>
        public bool Overlaps(Box box, TileKind kind, bool touching = false)
        {
            // One extra column on each side lets a tile that only touches the box be found: a box
            // starting at x 7.02 still meets the tile ending at 7. Clamping to the grid keeps the
            // index valid for boxes that reach past the map, where nothing counts as a tile.
            for (var col = Math.Max(0, (int)MathF.Floor(box.Min.X) - 1); col <= Math.Min(width - 1, (int)MathF.Floor(box.Max.X) + 1); col++)
            {
                for (var row = 0; row < height; row++)
                {
                    // Turns a row counted from the top into a world height: with 6 rows, row 5 has
                    // its bottom at 0 and row 4 at 1.
                    var bottom = height - row - 1f;
                    var tile = new Box(new Vector2(col, bottom), new Vector2(col + 1f, bottom + 1f));
                    if (kinds[(row * width) + col] == kind && tile.Overlaps(box, touching))
                    {
                        return true;
                    }
                }
            }

            return false;
        }

        /// <summary>The gids of the tiles a cave's back wall is drawn with (types ending in "_back"): they are scenery, not decoration.</summary>
        private static HashSet<int> BackdropTiles(TiledMap map)
        {
            var gids = new HashSet<int>();
            foreach (var tileset in map.Tilesets)
            {
                using var json = JsonDocument.Parse(File.ReadAllText(tileset.File));
                // The tiles list is optional in a tileset, and one without it has no typed tiles
                // to collect.
                if (!json.RootElement.TryGetProperty("tiles", out var tiles))
                {
                    continue;
                }

                foreach (var tile in tiles.EnumerateArray())
                {
                    // The type may be stored under either key. The key type wins if both are
                    // present, and a tile with neither is passed over.
                    var type = tile.TryGetProperty("type", out var t) ? t.GetString() : tile.TryGetProperty("class", out var c) ? c.GetString() : null;
                    if (type?.EndsWith("_back", StringComparison.Ordinal) == true)
                    {
                        // Ids in a tileset count from 0, while a map's gids are shifted by the
                        // tileset's first gid: with a first gid of 1, tile 5 is gid 6.
                        gids.Add(tileset.FirstGid + tile.GetProperty("id").GetInt32());
                    }
                }
            }

            return gids;
        }
    }
}
