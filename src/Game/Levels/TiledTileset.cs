namespace Jetpack.Game.Levels;

/// <summary>
/// One tileset of a map: a single picture cut into a grid of tiles. Tile ids inside it run from 0,
/// row by row; a map's gid is <see cref="FirstGid"/> plus that id.
/// </summary>
public sealed class TiledTileset
{
    public required int FirstGid { get; init; }

    public required string Name { get; init; }

    /// <summary>The external .tsj file it came from, or the map's file for an embedded tileset.</summary>
    public required string File { get; init; }

    public required int TileWidth { get; init; }

    public required int TileHeight { get; init; }

    public required int Columns { get; init; }

    public required int TileCount { get; init; }

    /// <summary>Pixels around the tiles at the picture's edges.</summary>
    public required int Margin { get; init; }

    /// <summary>Pixels between neighbouring tiles.</summary>
    public required int Spacing { get; init; }

    /// <summary>The picture's path, resolved against the folder of <see cref="File"/>.</summary>
    public required string ImagePath { get; init; }

    public required int ImageWidth { get; init; }

    public required int ImageHeight { get; init; }

    public bool Holds(int gid) => gid >= FirstGid && gid - FirstGid < TileCount;

    /// <summary>The same tileset with its gids from <paramref name="firstGid"/>; an error when its last gid would pass the largest.</summary>
    internal TiledTileset StartingAt(int firstGid, ErrorPlace place)
    {
        if (TileCount > TileGid.MaxTile - firstGid + 1)
        {
            throw place.Fail($"a tileset of {TileCount} tiles from gid {firstGid} runs past the largest gid, {TileGid.MaxTile}.");
        }

        return new TiledTileset
        {
            FirstGid = firstGid,
            Name = Name,
            File = File,
            TileWidth = TileWidth,
            TileHeight = TileHeight,
            Columns = Columns,
            TileCount = TileCount,
            Margin = Margin,
            Spacing = Spacing,
            ImagePath = ImagePath,
            ImageWidth = ImageWidth,
            ImageHeight = ImageHeight,
        };
    }
}
