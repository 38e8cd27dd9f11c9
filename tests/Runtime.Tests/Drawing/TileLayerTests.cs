/*
 * Tests where a tile layer puts its tiles, which ones it lists for a camera view and how flipped
 * tiles are turned. The view tests fill a 300 x 20 layer with one tile and compare the listed
 * positions with CentresInView, which finds them by checking each cell. The flip test follows a
 * single texel through the map editor's rules and through the draw item, and expects both to end
 * at the same point.
 */
using System.Numerics;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Tests.Core;

namespace Jetpack.Runtime.Tests.DrawingTests;

public class TileLayerTests
{
    private static readonly Texture Tiles = new(3, "art/tiles.png", 32, 32);

    [Fact]
    public void TilesSitFromTheTopRowDownAboveTheOrigin()
    {
        var host = TestScenes.Host(scene =>
        {
            var obj = scene.Add(new SceneObject { LocalPosition = new Vector3(10, 20, 0) });
            // Tiles run row by row from the top, and -1 leaves a cell empty. The top row of three
            // sits at 20 + 3 - 0.5 = 22.5. A tile number picks its 16-pixel square by column and
            // row of the tileset: with two columns, tile 3 is column 1, row 1, hence (16, 16).
            obj.Add(new TileLayer { Tileset = Tiles, Columns = 2, Width = 2, Height = 3, Tiles = [0, 1, -1, 2, 3, 4], DrawOrder = -10 });
        });
        host.Step();

        var items = host.Runtime.DrawList.Items;
        Assert.Equal(
            [(new Vector2(10.5f, 22.5f), new PixelRect(0, 0, 16, 16)), (new Vector2(11.5f, 22.5f), new PixelRect(16, 0, 16, 16)),
             (new Vector2(11.5f, 21.5f), new PixelRect(0, 16, 16, 16)), (new Vector2(10.5f, 20.5f), new PixelRect(16, 16, 16, 16)),
             (new Vector2(11.5f, 20.5f), new PixelRect(0, 32, 16, 16))],
            items.Select(i => (i.Position, i.Source)));
        Assert.All(items, i => Assert.Equal((new Vector2(1, 1), -10), (i.Size, i.Order)));
    }

    /// <summary>
    /// The views lie in the middle of the layer, over its lower left and upper right corners, and
    /// wholly to its left, where no tile is expected.
    /// </summary>
    [Theory]
    [InlineData(50f, 10f)]
    [InlineData(0.2f, 1f)]
    [InlineData(299.5f, 19.9f)]
    [InlineData(-40f, 10f)]
    public void OnlyTilesInsideTheCameraViewAreDrawn(float cameraX, float cameraY)
    {
        const int width = 300, height = 20;
        var host = TestScenes.Host(scene =>
        {
            scene.Add(new SceneObject()).Add(new TileLayer { Tileset = Tiles, Columns = 2, Width = width, Height = height, Tiles = Enumerable.Repeat(1, width * height).ToArray() });
            scene.Add(new SceneObject("camera") { LocalPosition = new Vector3(cameraX, cameraY, -10) }).Add(new Camera { HalfHeight = 4f });
        });
        // Sets the 16:9 shape that CentresInView assumes; another ratio would change the width of
        // the view and so the expected columns.
        host.Runtime.Input.ScreenSize = new Vector2(320, 180);
        host.Step();

        Assert.Equal(CentresInView(new Vector2(cameraX, cameraY), width, height), host.Runtime.DrawList.Items.Select(i => i.Position));
    }

    [Fact]
    public void AViewMovingOverTheLayerShowsTheTilesItSeesInEachFrame()
    {
        const int width = 300, height = 20;
        SceneObject? camera = null;
        var host = TestScenes.Host(scene =>
        {
            scene.Add(new SceneObject()).Add(new TileLayer { Tileset = Tiles, Columns = 2, Width = width, Height = height, Tiles = Enumerable.Repeat(1, width * height).ToArray() });
            camera = scene.Add(new SceneObject("camera") { LocalPosition = new Vector3(50f, 10f, -10) });
            camera.Add(new Camera { HalfHeight = 4f });
        });
        host.Runtime.Input.ScreenSize = new Vector2(320, 180);

        // Small steps within the same cells, then across cells, rows and the layer's edges.
        Vector2[] path = [new(50f, 10f), new(50.2f, 10.1f), new(50.6f, 10.1f), new(51.7f, 12.6f), new(0.2f, 1f), new(299.5f, 19.9f), new(-40f, 10f), new(50f, 10f)];
        // Layer and camera stay the same throughout, so tiles kept from the previous view would
        // show up here. The path passes through a view with no tiles and ends where it began.
        foreach (var at in path)
        {
            camera!.LocalPosition = new Vector3(at, -10f);
            host.Step();
            Assert.Equal(CentresInView(at, width, height), host.Runtime.DrawList.Items.Select(i => i.Position));
        }
    }

    /// <summary>Centres of the unit tiles of a layer at the origin that a view of half height 4 at 16:9 centred on <paramref name="camera"/> touches, row by row.</summary>
    private static List<Vector2> CentresInView(Vector2 camera, int width, int height)
    {
        var halfView = new Vector2(4f * 16f / 9f, 4f);
        var expected = new List<Vector2>();
        // The order of the result counts, as the tests compare it with the draw list item by item:
        // top row first, left to right.
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var centre = new Vector2(column + 0.5f, height - row - 0.5f);
                var gap = Vector2.Abs(centre - camera) - halfView;
                // A tile half a unit wide on each side overlaps the view when the gap is below
                // 0.5; one that just meets the edge does not count. For a camera at (50, 10) the
                // view spans 42.89 to 57.11 and 6 to 14, which gives 16 columns and 8 rows, 128
                // tiles.
                if (gap.X < 0.5f && gap.Y < 0.5f)
                {
                    expected.Add(centre);
                }
            }
        }

        return expected;
    }

    /// <summary>
    /// The numbers 0 to 7 cover each combination of three flag bits, no flip included.
    /// </summary>
    public static TheoryData<TileFlip> AllFlips => new(Enumerable.Range(0, 8).Select(f => (TileFlip)f));

    [Theory]
    [MemberData(nameof(AllFlips))]
    public void FlippedTilesLandAsTiledShowsThem(TileFlip flip)
    {
        var host = TestScenes.Host(scene =>
            scene.Add(new SceneObject()).Add(new TileLayer { Tileset = Tiles, Columns = 2, Width = 1, Height = 1, Tiles = [0], Flips = [flip] }));
        host.Step();
        var item = Assert.Single(host.Runtime.DrawList.Items);

        // A texel right of and below the tile's centre, in picture coordinates (y down).
        var texel = new Vector2(1f, 2f);

        // Tiled: swap x and y, then mirror x, then mirror y; seen in the world, y turns up.
        var shown = texel;
        // The swap must come before the mirrors. With Diagonal and Horizontal, (1, 2) becomes (2,
        // 1) and then (-2, 1); mirroring first would give (2, -1).
        shown = (flip & TileFlip.Diagonal) != 0 ? new Vector2(shown.Y, shown.X) : shown;
        shown = (flip & TileFlip.Horizontal) != 0 ? shown with { X = -shown.X } : shown;
        shown = (flip & TileFlip.Vertical) != 0 ? shown with { Y = -shown.Y } : shown;
        var tiled = new Vector2(shown.X, -shown.Y);

        // The draw item: mirror inside the rectangle, then turn counter-clockwise about the centre.
        var mirrored = new Vector2(item.FlipX ? -texel.X : texel.X, item.FlipY ? texel.Y : -texel.Y);
        // Where the texel lands is compared, not the item's flags, because different pairs of flip
        // and turn can mean the same picture. For Diagonal alone the target is (2, -1): FlipX with
        // a turn of 90 degrees gets there, and so does FlipY with -90. The texel's unequal
        // coordinates keep the eight results apart.
        var drawn = Vector2.Transform(mirrored, Matrix3x2.CreateRotation(item.Rotation * MathF.PI / 180f));

        SpriteTests.AssertClose(tiled, drawn);
    }
}
