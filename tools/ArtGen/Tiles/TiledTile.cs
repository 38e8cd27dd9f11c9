using System.Text.Json.Serialization;

namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>One tile entry of the Tiled tileset: its id and the name shown as its type.</summary>
public sealed record TiledTile(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("type")] string Type);
