/*
 * Each tile is painted as it is added, its position in the list becoming its id, and Build then
 * copies the tiles into one picture in that same order.
 */
using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>Collects named 16 x 16 tiles in reading order and lays them out in rows of a fixed width.</summary>
public sealed class TileGridBuilder(int columns)
{
    private readonly List<(string Name, Canvas Tile)> tiles = [];

    public TileGridBuilder Add(string name, Action<Canvas> paint)
    {
        if (tiles.Any(t => t.Name == name))
        {
            throw new InvalidOperationException($"Tile name '{name}' is used twice.");
        }

        var tile = new Canvas(Tileset.TileSize, Tileset.TileSize);
        paint(tile);
        tiles.Add((name, tile));
        return this;
    }

    public Tileset Build()
    {
        // Rounds up so a part-filled last row still gets its full height: with 16 columns, 16
        // tiles need 1 row and 17 need 2.
        var rows = (tiles.Count + columns - 1) / columns;
        var image = new Canvas(columns * Tileset.TileSize, rows * Tileset.TileSize);
        for (var i = 0; i < tiles.Count; i++)
        {
            image.Blit(tiles[i].Tile, i % columns * Tileset.TileSize, i / columns * Tileset.TileSize);
        }

        return new Tileset(image, columns, [.. tiles.Select(t => t.Name)]);
    }
}
