using System.Text;
using System.Text.Json;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Storage;
using Jetpack.Runtime.Text;

namespace Jetpack.Game.Levels;

/// <summary>
/// A Tiled JSON map (.tmj) as read, checked against what the game can build: orthogonal, finite,
/// 16 x 16 px tiles, JSON tilesets. Groups are folded into the layers (see <see cref="TiledLayer"/>).
/// </summary>
public sealed class TiledMap
{
    /// <summary>The largest map file read: some thirty times the largest level.</summary>
    public const int MostMapBytes = 8 << 20;

    public required string File { get; init; }

    /// <summary>Size in tiles.</summary>
    public required int Width { get; init; }

    public required int Height { get; init; }

    /// <summary>Tiled's own map background colour, when set.</summary>
    public required Color? Background { get; init; }

    public required TiledProperties Properties { get; init; }

    public required IReadOnlyList<TiledTileset> Tilesets { get; init; }

    /// <summary>Tile and object layers, bottom first (Tiled's drawing order).</summary>
    public required IReadOnlyList<TiledLayer> Layers { get; init; }

    /// <summary>
    /// Reads the map file (a regular file within its cap); external tilesets and their pictures are read
    /// from paths relative to it, and only from under
    /// <paramref name="tilesetFolder"/> (the game's content folder; the map's own folder unless told).
    /// </summary>
    public static TiledMap Load(string path, string? tilesetFolder = null)
    {
        byte[] utf8;
        try
        {
            utf8 = RegularFile.ReadUtf8(path, MostMapBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw ErrorPlace.InFile(path).Fail($"the map cannot be read ({e.Message}).", e);
        }

        return Read(utf8, path, null, tilesetFolder);
    }

    /// <summary>
    /// Reads map JSON. <paramref name="file"/> names the map in messages and anchors external tileset
    /// paths; <paramref name="readText"/> reads those tilesets (the file system unless told), each file
    /// once, and only from under <paramref name="tilesetFolder"/> (the map's own folder unless told).
    /// </summary>
    public static TiledMap Parse(string json, string file, Func<string, string>? readText = null, string? tilesetFolder = null) =>
        Read(Encoding.UTF8.GetBytes(json), file, readText, tilesetFolder);

    /// <summary>As <see cref="Parse"/>, from the map's UTF-8 bytes, which the reading blanks its tile arrays out of.</summary>
    private static TiledMap Read(byte[] utf8, string file, Func<string, string>? readText, string? tilesetFolder)
    {
        var tilesets = new TilesetFiles(tilesetFolder ?? Path.GetDirectoryName(Path.GetFullPath(file))!, readText);
        try
        {
            var plainTiles = PlainTileArrays.Lift(utf8);
            using var document = JsonDocument.Parse(plainTiles.Text);
            UnicodeCheck.Check(plainTiles.Text.Span, document.RootElement, ErrorPlace.InFile(file));
            return MapReader.Read(document.RootElement, file, tilesets, plainTiles);
        }
        catch (JsonException e)
        {
            throw ErrorPlace.InFile(file).Fail($"the map is not valid JSON ({PrintableText.JsonError(e)}).", e);
        }
    }
}
