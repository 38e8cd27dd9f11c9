/*
 * Turns one entry of a map's tileset list into a checked TiledTileset whose gids start at the
 * entry's firstgid. Read branches on "source": an entry without it is embedded and goes straight
 * to ReadBody, while one with it has its path checked and is fetched through TilesetFiles.Get,
 * which calls ReadExternal only for a file it does not hold yet. Both routes meet in ReadBody,
 * which builds the tileset from gid 1, checks it and its picture, then shifts it with StartingAt.
 */
using System.Text.Json;
using Jetpack.Runtime.Text;

namespace Jetpack.Game.Levels;

/// <summary>Reads a map's tileset entries: embedded ones from the map, external ones (.tsj) from beside it.</summary>
internal static class TilesetReader
{
    public static TiledTileset Read(JsonElement entry, string mapFile, TilesetFiles files, ErrorPlace place)
    {
        var firstGid = JsonFields.RequiredInt(entry, "firstgid", place);
        // Gid 0 means an empty cell, so no tileset may start there; the upper bound keeps the
        // subtraction in StartingAt from going negative.
        if (firstGid < 1 || firstGid > TileGid.MaxTile)
        {
            throw place.Fail($"a tileset's firstgid must be 1 to {TileGid.MaxTile}, not {firstGid}.");
        }

        if (!entry.TryGetProperty("source", out _))
        {
            var name = JsonFields.String(entry, "name", "", place);
            return ReadBody(entry, firstGid, mapFile, files, place.Inside($"tileset '{name}'"));
        }

        var source = JsonFields.RequiredPath(entry, "source", place);
        var at = place.Inside($"tileset \"{PrintableText.Excerpt(source)}\"");
        if (!source.EndsWith(".tsj", StringComparison.OrdinalIgnoreCase) && !source.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        {
            throw at.Fail("only JSON tilesets (.tsj) are read; save the tileset in Tiled as JSON.");
        }

        // A rooted source replaces the map's folder in Path.Combine, so the folder check has to
        // run on the combined path.
        var file = Path.Combine(Path.GetDirectoryName(mapFile) ?? "", source);
        if (!files.Allows(file))
        {
            throw at.Fail($"the tileset file is outside the folder {files.Folder}; tilesets are read only from there.");
        }

        // The stored tileset starts at gid 1 and is shared, so each entry takes its own shifted
        // copy: 100 tiles used at firstgid 1 and 101 cover gids 1 to 100 and 101 to 200.
        return files.Get(file, () => ReadExternal(file, files, at)).StartingAt(firstGid, place);
    }

    private static TiledTileset ReadExternal(string file, TilesetFiles files, ErrorPlace place)
    {
        var text = ReadFile(file, files.ReadText, place);
        try
        {
            using var document = JsonDocument.Parse(text);
            // Must come before any field is read: half a surrogate pair makes GetString throw
            // InvalidOperationException, which the catch below does not handle.
            UnicodeCheck.Check(text, document.RootElement, ErrorPlace.InFile(file));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw ErrorPlace.InFile(file).Fail("the file does not hold a Tiled tileset object.");
            }

            // Errors name the tileset file here, not the map's entry, because the result serves
            // every entry that refers to it.
            return ReadBody(document.RootElement, 1, file, files, ErrorPlace.InFile(file));
        }
        catch (JsonException e)
        {
            throw ErrorPlace.InFile(file).Fail($"the tileset is not valid JSON ({PrintableText.JsonError(e)}).", e);
        }
    }

    private static string ReadFile(string file, Func<string, string> readText, ErrorPlace place)
    {
        try
        {
            return readText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw place.Fail($"the tileset file {file} cannot be read ({e.Message}).", e);
        }
    }

    private static TiledTileset ReadBody(JsonElement body, int firstGid, string file, TilesetFiles files, ErrorPlace place)
    {
        if (!body.TryGetProperty("image", out _))
        {
            throw place.Fail("the tileset has no single picture; collections of separate images are not supported.");
        }

        // FirstGid stays 1 until the checks pass. The picture's path is resolved against the
        // folder of the file holding this body, so an external tileset's picture is relative to
        // the .tsj, not to the map.
        var tileset = new TiledTileset
        {
            FirstGid = 1,
            Name = JsonFields.String(body, "name", "", place),
            File = file,
            TileWidth = JsonFields.RequiredInt(body, "tilewidth", place),
            TileHeight = JsonFields.RequiredInt(body, "tileheight", place),
            Columns = JsonFields.RequiredInt(body, "columns", place),
            TileCount = JsonFields.RequiredInt(body, "tilecount", place),
            Margin = JsonFields.Int(body, "margin", 0, place),
            Spacing = JsonFields.Int(body, "spacing", 0, place),
            ImagePath = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file)) ?? "", JsonFields.RequiredPath(body, "image", place))),
            ImageWidth = JsonFields.RequiredInt(body, "imagewidth", place),
            ImageHeight = JsonFields.RequiredInt(body, "imageheight", place),
        };
        // Runs before StartingAt, which only tests that the tile count is not too large.
        Check(tileset, place);
        CheckImage(tileset.ImagePath, files, place);
        return tileset.StartingAt(firstGid, place);
    }

    private static void CheckImage(string image, TilesetFiles files, ErrorPlace place)
    {
        try
        {
            files.CheckImage(image);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw place.Fail($"the tileset's picture cannot be used ({e.Message}).", e);
        }
    }

    private static void Check(TiledTileset tileset, ErrorPlace place)
    {
        // TileLayerBuilder gives its layers LevelUnits.TilePixels as tile size without consulting
        // the tileset, so another size would cut the picture in the wrong places.
        if (tileset.TileWidth != LevelUnits.TilePixels || tileset.TileHeight != LevelUnits.TilePixels)
        {
            throw place.Fail($"the tiles are {tileset.TileWidth} x {tileset.TileHeight} px; the game's tiles are {LevelUnits.TilePixels} x {LevelUnits.TilePixels} px.");
        }

        if (tileset.Columns < 1 || tileset.TileCount < 1)
        {
            throw place.Fail($"the tileset has {tileset.Columns} columns and {tileset.TileCount} tiles; both must be at least 1.");
        }
    }
}
