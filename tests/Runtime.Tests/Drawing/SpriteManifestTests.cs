/*
 * Checks how a JSON sprite manifest becomes sheets, animations, a tile set and registered
 * textures, and how errors are reported. Each test works on a temporary content folder whose "art"
 * subfolder holds tiny PNG headers instead of real pictures. The manifest text is shared, and the
 * failure cases edit one piece of it. Texture names carry the "art/" prefix although the
 * manifest's file entries do not.
 */
using System.Buffers.Binary;
using System.Numerics;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Runtime.Tests.DrawingTests;

public sealed class SpriteManifestTests : IDisposable
{
    /// <summary>
    /// The sizes must agree with the headers written in the constructor: player.png is 64 x 32, so
    /// 16-pixel frames give four columns and two rows, just enough for "walk" in row 1. The border
    /// is left out for "player" so that its absence can be tested too.
    /// </summary>
    private const string Manifest = """
        {
          "sheets": [
            { "name": "player", "file": "player.png", "frameWidth": 16, "frameHeight": 16, "pivotX": 0.5, "pivotY": 0,
              "animations": [
                { "name": "idle", "row": 0, "frames": 2, "fps": 4, "loop": true },
                { "name": "walk", "row": 1, "frames": 4, "fps": 10, "loop": false } ] },
            { "name": "panel", "file": "ui/panel.png", "frameWidth": 24, "frameHeight": 24, "pivotX": 0.5, "pivotY": 0.5, "border": 3,
              "animations": [ { "name": "still", "row": 0, "frames": 1, "fps": 1, "loop": false } ] }
          ],
          "tiles": { "file": "tiles.png", "tileSize": 16, "columns": 8, "named": { "ground": 0, "spike": 9 } }
        }
        """;

    /// <summary>
    /// xUnit creates a new instance for each test case, so the Guid gives each one its own folder
    /// and parallel runs cannot delete each other's files.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "jetpack-manifest-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The headers must be written first: WritePngHeader creates the "art" folder that the last
    /// line writes into.
    /// </summary>
    public SpriteManifestTests()
    {
        WritePngHeader("player.png", 64, 32);
        WritePngHeader("ui/panel.png", 24, 24);
        WritePngHeader("tiles.png", 128, 64);
        File.WriteAllText(Path.Combine(content, "art", "broken.png"), "not a picture");
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void SheetsBecomeFramesPerAnimationWithRegisteredTextures()
    {
        var textures = new TextureRegistry();
        var manifest = SpriteManifest.Parse(Manifest, content, textures);

        var player = manifest.Sheet("player");
        var texture = textures.Find("art/player.png")!;
        Assert.Equal((64, 32), (texture.Width, texture.Height));
        Assert.NotNull(textures.Find("art/ui/panel.png"));
        var walk = player.Animation("walk");
        Assert.Equal((10f, false), (walk.FramesPerSecond, walk.Loop));
        // Row 1 of 16-pixel frames starts at y = 16, and the four frames step x by 16, from 0 to
        // 48.
        Assert.Equal(
            [new PixelRect(0, 16, 16, 16), new PixelRect(16, 16, 16, 16), new PixelRect(32, 16, 16, 16), new PixelRect(48, 16, 16, 16)],
            walk.Frames.Select(f => f.Region));
        Assert.All(walk.Frames, f => Assert.Equal((texture, new Vector2(0.5f, 0f), 16f), (f.Texture, f.Pivot, f.PixelsPerUnit)));
        Assert.Equal(2, player.Animation("idle").Frames.Count);
        Assert.Equal((null, (int?)3), (player.Border, manifest.Sheet("panel").Border));

        Assert.Equal((9, 16, 8), (manifest.Tiles.IdOf("spike"), manifest.Tiles.TileSize, manifest.Tiles.Columns));
        Assert.Same(textures.Find("art/tiles.png"), manifest.Tiles.Texture);
    }

    /// <summary>
    /// Row 2 would start at y = 32, the very height of the picture, so it lies outside. The other
    /// cases give a file that is no PNG, a file that does not exist and a required field left out.
    /// Each search text occurs once in the manifest, so just the "player" sheet is changed.
    /// </summary>
    [Theory]
    [InlineData("\"row\": 1, \"frames\": 4", "\"row\": 2, \"frames\": 4", "walk")]
    [InlineData("\"file\": \"player.png\"", "\"file\": \"broken.png\"", "broken.png")]
    [InlineData("\"file\": \"player.png\"", "\"file\": \"missing.png\"", "missing.png")]
    [InlineData("\"frameWidth\": 16, ", "", "frameWidth")]
    public void BadManifestsFailNamingTheProblem(string find, string replace, string named)
    {
        // ThrowsAny accepts any exception type, so these cases fix what the message names and not
        // the class thrown.
        var error = Assert.ThrowsAny<Exception>(() => SpriteManifest.Parse(Manifest.Replace(find, replace, StringComparison.Ordinal), content, new TextureRegistry()));
        Assert.Contains(named, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void MissingNamesFailNamingThem()
    {
        var manifest = SpriteManifest.Parse(Manifest, content, new TextureRegistry());
        Assert.Contains("'dragon'", Assert.Throws<KeyNotFoundException>(() => manifest.Sheet("dragon")).Message, StringComparison.Ordinal);
        Assert.Contains("'fly'", Assert.Throws<KeyNotFoundException>(() => manifest.Sheet("player").Animation("fly")).Message, StringComparison.Ordinal);
        // The folder does not exist, and the message must name the manifest file being looked for.
        Assert.Contains("sprites.json", Assert.Throws<FileNotFoundException>(() => SpriteManifest.Load(Path.Combine(content, "nowhere"), new TextureRegistry())).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes the first 24 bytes of a PNG and no pixel data: signature at 0, the IHDR length (13)
    /// at 8, the chunk type at 12, width at 16 and height at 20. PNG numbers are big-endian. This
    /// is enough as long as the loader needs nothing but the size.
    /// </summary>
    private void WritePngHeader(string file, int width, int height)
    {
        var path = Path.Combine(content, "art", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var header = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(header, 0);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(8), 13);
        "IHDR"u8.CopyTo(header.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        File.WriteAllBytes(path, header);
    }
}
