namespace Jetpack.Tools.ArtGen.Sheets;

/// <summary>The tileset's manifest entry: tile ids (row * columns + column) by tile name, in id order.</summary>
public sealed record TilesInfo(string File, int TileSize, int Columns, OrderedDictionary<string, int> Named);
