/*
 * Checks the two generated JSON descriptions against the generated images, all taken from the
 * in-memory output and not from disk. Each JSON entry leads to an image through ReadImage, and the
 * grid arithmetic is then tested against that image's real size. HasInk goes further and looks at
 * the pixels, so a cell that fits but was never painted also fails.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Jetpack.Tools.ArtGen;

namespace Jetpack.Tools.Tests.Art;

/// <summary>sprites.json and tiles.tsj describe pictures that exist, with frames and tiles that fit inside them.</summary>
public sealed partial class ManifestTests
{
    /// <summary>
    /// Parses the JSON again on each access, so a test should read it once and work from that
    /// element.
    /// </summary>
    private static JsonElement Manifest => JsonDocument.Parse(GeneratedArt.Files[ArtGenerator.ArtFolder + "sprites.json"]).RootElement;

    [Fact]
    public void EverySheetNamesAnExistingImageWhoseGridHoldsAllItsAnimations()
    {
        var names = new HashSet<string>();
        foreach (var sheet in Manifest.GetProperty("sheets").EnumerateArray())
        {
            var name = sheet.GetProperty("name").GetString()!;
            Assert.Matches(SnakeCase(), name);
            // Add returns false for a name already in the set, which is how a duplicate is
            // noticed.
            Assert.True(names.Add(name), $"sheet {name} is listed twice");
            var image = ReadImage(sheet.GetProperty("file").GetString()!);
            var frameWidth = sheet.GetProperty("frameWidth").GetInt32();
            var frameHeight = sheet.GetProperty("frameHeight").GetInt32();
            // No remainder is allowed, so the image holds whole cells only: a width of 96 with
            // 32-pixel frames gives exactly three columns.
            Assert.Equal(0, image.Width % frameWidth);
            Assert.Equal(0, image.Height % frameHeight);
            Assert.InRange(sheet.GetProperty("pivotX").GetDouble(), 0, 1);
            Assert.InRange(sheet.GetProperty("pivotY").GetDouble(), 0, 1);

            var animations = sheet.GetProperty("animations").EnumerateArray().ToList();
            Assert.NotEmpty(animations);
            foreach (var animation in animations)
            {
                var where = $"{name}/{animation.GetProperty("name").GetString()}";
                var row = animation.GetProperty("row").GetInt32();
                var frames = animation.GetProperty("frames").GetInt32();
                // Rows count from zero, so with 32-pixel frames row 2 needs an image at least 96
                // pixels high.
                Assert.True(row >= 0 && (row + 1) * frameHeight <= image.Height, $"{where}: row {row} is outside the image");
                // An animation starts in column 0 and stays in one row, so its frame count times
                // the width must fit across the image.
                Assert.True(frames >= 1 && frames * frameWidth <= image.Width, $"{where}: {frames} frames do not fit");
                Assert.True(animation.GetProperty("fps").GetInt32() > 0, $"{where}: fps");
                for (var frame = 0; frame < frames; frame++)
                {
                    // A frame count that is too high can still fit the width, so each counted
                    // frame must also contain a visible pixel.
                    Assert.True(HasInk(image, frame * frameWidth, row * frameHeight, frameWidth, frameHeight), $"{where}: frame {frame} is empty");
                }
            }
        }
    }

    [Fact]
    public void NamedTilesAgreeBetweenTheManifestTheTiledTilesetAndTheImage()
    {
        var tiles = Manifest.GetProperty("tiles");
        var image = ReadImage(tiles.GetProperty("file").GetString()!);
        var size = tiles.GetProperty("tileSize").GetInt32();
        var columns = tiles.GetProperty("columns").GetInt32();
        var tileset = JsonDocument.Parse(GeneratedArt.Files[ArtGenerator.TilesetJsonPath]).RootElement;

        Assert.Equal(image.Width, columns * size);
        Assert.Equal(0, image.Height % size);
        Assert.Equal("tileset", tileset.GetProperty("type").GetString());
        Assert.Equal("../art/tiles.png", tileset.GetProperty("image").GetString());
        Assert.Equal(image.Width, tileset.GetProperty("imagewidth").GetInt32());
        Assert.Equal(image.Height, tileset.GetProperty("imageheight").GetInt32());
        Assert.Equal(columns, tileset.GetProperty("columns").GetInt32());
        // Whole rows times columns: a 128 x 64 image with 16-pixel tiles has 8 columns and 4 rows,
        // so 32 tiles.
        Assert.Equal(columns * (image.Height / size), tileset.GetProperty("tilecount").GetInt32());
        Assert.Equal(size, tileset.GetProperty("tilewidth").GetInt32());
        Assert.Equal(size, tileset.GetProperty("tileheight").GetInt32());

        // ToDictionary throws when a name occurs twice, so a duplicate tile name fails here.
        var tiledNames = tileset.GetProperty("tiles").EnumerateArray()
            .ToDictionary(t => t.GetProperty("type").GetString()!, t => t.GetProperty("id").GetInt32());
        var named = tiles.GetProperty("named").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        // Both sides are sorted by name because the two JSON documents may list tiles in different
        // orders; names and ids must then agree pair by pair.
        Assert.Equal(named.OrderBy(p => p.Key), tiledNames.OrderBy(p => p.Key));
        Assert.Contains("grass_top", named.Keys);
        Assert.All(named, tile =>
        {
            Assert.Matches(SnakeCase(), tile.Key);
            // Turns an id into its cell's top left corner: with 8 columns of 16-pixel tiles, id 10
            // is column 2, row 1, which starts at (32, 16).
            Assert.True(HasInk(image, tile.Value % columns * size, tile.Value / columns * size, size, size), $"tile {tile.Key} is empty");
        });
    }

    private static PngImage ReadImage(string file)
    {
        // Asserting on the lookup makes a wrong file name fail with that name in the message.
        Assert.True(GeneratedArt.Files.TryGetValue(ArtGenerator.ArtFolder + file, out var bytes), $"{file} is not generated");
        return PngImage.Read(bytes);
    }

    /// <summary>
    /// Stops at the first visible pixel. The rectangle must lie inside the image, because IsOpaque
    /// does not check x and would read on into the next row.
    /// </summary>
    private static bool HasInk(PngImage image, int left, int top, int width, int height)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                if (image.IsOpaque(x, y))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Accepts grass_top and a1_2; refuses Grass, _a, a_ and a__b, since each underscore must be
    /// followed by a letter or digit.
    /// </summary>
    [GeneratedRegex("^[a-z][a-z0-9]*(_[a-z0-9]+)*$")]
    private static partial Regex SnakeCase();
}
