using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>
/// content/levels/tiles.tsj, the tileset as Tiled saves it (JSON format 1.10, read by Tiled 1.8 and
/// later). Properties are in Tiled's own alphabetical order, so a save from Tiled changes little.
/// Each tile's "type" names it for the level designers.
/// </summary>
public sealed partial record TiledTileset(
    [property: JsonPropertyName("columns")] int Columns,
    [property: JsonPropertyName("image")] string Image,
    [property: JsonPropertyName("imageheight")] int ImageHeight,
    [property: JsonPropertyName("imagewidth")] int ImageWidth,
    [property: JsonPropertyName("margin")] int Margin,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("spacing")] int Spacing,
    [property: JsonPropertyName("tilecount")] int TileCount,
    [property: JsonPropertyName("tiledversion")] string TiledVersion,
    [property: JsonPropertyName("tileheight")] int TileHeight,
    [property: JsonPropertyName("tiles")] IReadOnlyList<TiledTile> Tiles,
    [property: JsonPropertyName("tilewidth")] int TileWidth,
    [property: JsonPropertyName("type")] string Type,
    [property: JsonPropertyName("version")] string Version)
{
    public static TiledTileset For(Tileset tileset, string imagePath) => new(
        tileset.Columns,
        imagePath,
        tileset.Image.Height,
        tileset.Image.Width,
        Margin: 0,
        Name: "tiles",
        Spacing: 0,
        tileset.Columns * (tileset.Image.Height / Tileset.TileSize),
        TiledVersion: "1.10.2",
        Tileset.TileSize,
        tileset.Names.Select((name, id) => new TiledTile(id, name)).ToList(),
        Tileset.TileSize,
        Type: "tileset",
        Version: "1.10");

    public byte[] ToJsonBytes() => Encoding.UTF8.GetBytes(JsonSerializer.Serialize(this, TilesetJson.Default.TiledTileset) + "\n");

    [JsonSourceGenerationOptions(WriteIndented = true, IndentSize = 2, NewLine = "\n")]
    [JsonSerializable(typeof(TiledTileset))]
    private sealed partial class TilesetJson : JsonSerializerContext;
}
