/*
 * Loads the loader's test map once for each test and compares the scene objects that come out with
 * values worked out by hand from the map. The constructor does the loading, and xUnit builds a new
 * instance per test, so no test sees another's changes. Tests find objects by name through Named,
 * and collision boxes through BoxesOf, which checks and sorts them before they are compared.
 * Expected positions follow the pixel-to-world rule of the summary below, so a change to the map
 * means working them out again.
 */
using System.Numerics;
using Jetpack.Game.Levels;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Levels;

/// <summary>
/// content/levels/test/loader-test.tmj uses every feature of the loader: it is 20 x 10 tiles, so a
/// Tiled pixel (x, y) lands at world (x / 16, 10 - y / 16), and the map's bottom-left at the origin.
/// </summary>
public sealed class LoaderTestMapTests
{
    private const string MapPath = "levels/test/loader-test.tmj";

    private readonly Scene scene;
    private readonly LoadedLevel level;

    public LoaderTestMapTests()
    {
        // The expected values describe the scene after one frame has run, not the bare result of
        // the load.
        var (host, loaded) = LevelContent.Load(MapPath);
        host.Step();
        scene = host.Scene;
        level = loaded;
    }

    [Fact]
    public void MapPropertiesGiveTheLevelSettings()
    {
        Assert.Equal("LoaderTest", level.SceneName);
        Assert.Equal(LevelSetting.Ice, level.Setting);
        Assert.Equal(new Color(0x20, 0x30, 0x40), level.Background);
        Assert.Equal("IceMusic", level.Music);
        // The sequence is compared in order: the five tile layers come first, then the placed
        // objects.
        Assert.Equal(
            ["Sky", "Clouds", "Ground", "Lava", "Tufts", "Platform A", "Exit door", "Path end", "Spawn zone", "Hidden door", "Mover"],
            level.Objects.Select(o => o.Name));
        Assert.All(level.Objects, o => Assert.Same(scene, o.Scene));
    }

    [Theory]
    [InlineData("Sky", 2f, -1f, -100, true, 128)]
    [InlineData("Clouds", 3f, -1f, -99, false, 255)]
    [InlineData("Ground", 0f, 0f, -98, true, 255)]
    [InlineData("Lava", 0f, 0f, -97, true, 255)]
    [InlineData("Tufts", 0f, 0f, 104, true, 255)]
    public void TileLayersSitAtTheirBottomLeftWithGroupOffsetsOrderVisibilityAndOpacity(
        string name, float x, float y, int order, bool active, byte alpha)
    {
        var layer = Named(name);
        var tiles = layer.Get<TileLayer>()!;
        // A layer with no offset sits at the origin. Tiled's y grows downwards, so Sky at (2, -1)
        // stands for an offset of 32 pixels right and 16 down.
        Assert.Equal(new Vector3(x, y, 0f), layer.Position);
        Assert.Equal(order, tiles.DrawOrder);
        Assert.Equal(active, layer.IsSwitchedOn);
        Assert.Equal(alpha, tiles.Tint.A);
        Assert.Equal("art/tiles.png", tiles.Tileset!.Path);
        Assert.Equal((20, 10, 8, 16), (tiles.Width, tiles.Height, tiles.Columns, tiles.TileSize));
    }

    [Fact]
    public void TilesKeepTheirTilesetIdsAndFlipsFromCsvAndBase64Data()
    {
        var sky = Named("Sky").Get<TileLayer>()!;
        // Cells are stored row by row from the top, 20 to a row, so 20..24 are the first four
        // cells of the second row. Ids count from 0 within the tileset, and -1 marks an empty
        // cell.
        Assert.Equal([0, 1, 2, 3], sky.Tiles[20..24]);
        Assert.Equal([TileFlip.Horizontal, TileFlip.Vertical, TileFlip.Diagonal, TileFlip.None], sky.Flips![20..24]);
        Assert.Equal(-1, sky.Tiles[0]);

        var tufts = Named("Tufts").Get<TileLayer>()!;
        // Index 140 is row 7, column 0, and 149 is column 9 of the same row. Row 7 spans y 2 to 3,
        // just above the ground's top at y 2.
        Assert.Equal((32, TileFlip.None), (tufts.Tiles[140], tufts.Flips![140]));
        Assert.Equal((33, TileFlip.Horizontal), (tufts.Tiles[149], tufts.Flips[149]));
        Assert.Equal(2, tufts.Tiles.Count(t => t >= 0));

        var ground = Named("Ground").Get<TileLayer>()!;
        // The Ground layer carries no flip array at all, so code reading Flips has to accept null.
        Assert.Null(ground.Flips);
        Assert.Equal([0, 0, 0, 0, 0, 0, -1, -1, 0], ground.Tiles[160..169]);
    }

    [Fact]
    public void GroundAndHazardTilesBecomeMergedBoxes()
    {
        // Boxes are given by centre and size: Box(3, 1, 6, 2) covers x 0 to 6 and y 0 to 2, the
        // six filled cells before the gap checked in the test above, two rows deep.
        Assert.Equal(
            [Box(3f, 1f, 6f, 2f), Box(11.5f, 1f, 7f, 2f), Box(18.5f, 1f, 3f, 2f), Box(16f, 3f, 2f, 6f), Box(3.5f, 4.5f, 3f, 1f)],
            BoxesOf("Ground", Tags.Ground, trigger: false));
        Assert.Equal([Box(7f, 0.5f, 2f, 1f)], BoxesOf("Lava", Tags.DeathZone, trigger: true));
        Assert.Empty(Named("Sky").Children);
        Assert.Same(Named("Ground").Children[0], scene.FindByTag(Tags.Ground));
    }

    [Fact]
    public void ATemplateObjectGetsItsPlaceNameAndEveryKindOfField()
    {
        var platform = Named("Platform A");
        var mover = platform.Get<Mover>()!;
        Assert.Equal(new Vector3(3f, 4.5f, 0f), platform.Position);
        Assert.Equal(new Vector3(0f, 180f, 0f), platform.LocalRotation);
        Assert.Equal((2.5f, 3, true, "left-right"), (mover.speed, mover.count, mover.loop, mover.label));
        Assert.Equal(new Color(0, 255, 0), mover.tint);
        Assert.Equal(new Vector2(1.5f, -2f), mover.path);
        Assert.Equal(new Vector3(0f, 4f, 1f), mover.Lift);
        Assert.Equal(3f, platform.FindChild("Light")!.Get<Glow>()!.radius);
        Assert.Same(scene.Runtime.Shared.Get<TestRecord>(), mover.record);
        Assert.True(mover.IsLive);
    }

    [Fact]
    public void ObjectPropertiesWireObjectsAndComponentsAfterEveryObjectExists()
    {
        var mover = Named("Platform A").Get<Mover>()!;
        // Platform A stands before Exit door and Path end in the object list, so its references
        // can only be filled in once the later objects exist. Hidden door points back the other
        // way.
        Assert.Same(Named("Path end"), mover.target);
        Assert.Same(Named("Exit door").Get<Door>(), mover.partner);
        Assert.Null(mover.spare);
        Assert.Same(Named("Platform A"), Named("Hidden door").Get<Door>()!.next);
    }

    [Fact]
    public void BoxesArePlacedAtTheirCentreTurnedAndHiddenAsInTiled()
    {
        var exit = Named("Exit door");
        Assert.Equal(new Vector3(16.5f, 3f, 0f), exit.Position);
        Assert.True(exit.Get<Door>()!.open);

        var hidden = Named("Hidden door");
        Assert.False(hidden.IsSwitchedOn);
        // Placing a turned box takes a rotation about its corner, which can leave rounding errors,
        // hence the tolerance here where the unturned door is compared exactly.
        AssertNear(new Vector3(9.5f, 5f, 0f), hidden.Position);
        Assert.Equal(new Vector3(0f, 0f, -90f), hidden.LocalRotation);
    }

    [Fact]
    public void PointsAndBoxesWithoutAClassBecomeMarkersAndGroupOffsetsMoveObjects()
    {
        var pathEnd = Named("Path end");
        Assert.Equal(new Vector3(18.75f, 7.5f, 0f), pathEnd.Position);
        Assert.Empty(pathEnd.Components);
        Assert.Equal(new Vector3(2f, 8f, 0f), Named("Spawn zone").Position);

        var unnamed = Named("Mover");
        Assert.Equal(new Vector3(5f, 7f, 0f), unnamed.Position);
        // Mover.speed is 0 in a new component, so this 1 has to come from loading the object.
        Assert.Equal(1f, unnamed.Get<Mover>()!.speed);
    }

    /// <summary>
    /// Single throws when the name is absent or used twice, so names looked up here must be unique
    /// in the map.
    /// </summary>
    private SceneObject Named(string name) => level.Objects.Single(o => o.Name == name);

    private List<(Vector2 Centre, Vector2 Size)> BoxesOf(string layer, string tag, bool trigger)
    {
        // Checks tag, trigger flag and shape kind on each child first, then sorts by height and
        // then from left to right, so the expected lists do not depend on the order in which the
        // loader merges tiles.
        var boxes = Named(layer).Children;
        Assert.All(boxes, b => Assert.Equal((tag, trigger, ShapeKind.Box), (b.Tag, b.Get<Shape>()!.IsTrigger, b.Get<Shape>()!.Kind)));
        return boxes
            .Select(b => (new Vector2(b.Position.X, b.Position.Y), b.Get<Shape>()!.Size))
            .OrderBy(b => b.Item1.Y).ThenBy(b => b.Item1.X)
            .ToList();
    }

    private static (Vector2, Vector2) Box(float x, float y, float width, float height) => (new(x, y), new(width, height));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
