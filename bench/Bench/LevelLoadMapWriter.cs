/*
 * Builds a Tiled map as JSON text by hand, giving LevelLoadBench the same large input on every
 * run. Write saves the tileset and then the map that names it; MapJson appends the header, three
 * tile layers and the object group to one StringBuilder. Nothing is random: tiles and objects
 * follow from cell position and index. Commas are placed by hand and numbers use the invariant
 * culture, which keeps the text valid JSON.
 */
using System.Globalization;
using System.Text;

namespace Jetpack.Bench;

/// <summary>
/// Writes a large level as Tiled saves it: 400 x 60 tiles with ground (gaps and floating
/// platforms), lava in the gaps, a dense decoration layer, and 300 objects with properties and
/// references, beside an external tileset.
/// </summary>
internal static class LevelLoadMapWriter
{
    public const int Width = 400;
    public const int Height = 60;
    public const int Crates = 200;
    /// <summary>
    /// Keep this between 1 and Markers: only the last walker ends the object list without a comma,
    /// and walker i targets marker i.
    /// </summary>
    public const int Walkers = 50;
    public const int Markers = 50;

    /// <summary>Writes the map and its tileset into <paramref name="folder"/>; returns the map's path.</summary>
    public static string Write(string folder)
    {
        Directory.CreateDirectory(folder);
        // The map's "source" entry repeats this file name, so change both together. With firstgid
        // 1 and 256 tiles, gids 1 to 256 are valid.
        File.WriteAllText(Path.Combine(folder, "bench-tiles.tsj"), """
            {"type":"tileset","name":"bench","tilewidth":16,"tileheight":16,"columns":16,"tilecount":256,
             "image":"tiles.png","imagewidth":256,"imageheight":256,"margin":0,"spacing":0}
            """);
        var path = Path.Combine(folder, "bench.tmj");
        File.WriteAllText(path, MapJson());
        return path;
    }

    private static string MapJson()
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $$"""{"type":"map","orientation":"orthogonal","infinite":false,"width":{{Width}},"height":{{Height}},"tilewidth":16,"tileheight":16,""");
        json.Append("""
            "properties":[{"name":"scene","type":"string","value":"Bench"},{"name":"setting","type":"string","value":"volcano"}],
            "tilesets":[{"firstgid":1,"source":"bench-tiles.tsj"}],"layers":[
            """);
        // In each row 3 of any 10 neighbouring cells are filled, as 7x runs through all remainders
        // of 10: cell (0, 0) gives 0 and gets gid 40, cell (1, 0) gives 7 and stays empty.
        TileLayer(json, 1, "Back", (x, y) => (x * 7 + y * 13) % 10 < 3 ? 40 + ((x + y) % 8) : 0);
        json.Append(',');
        TileLayer(json, 2, "Ground", (x, y) => IsGround(x, y) ? 1 + (x % 4) : 0);
        json.Append(',');
        TileLayer(json, 3, "Hazard", (x, y) => y == Height - 1 && IsGap(x) ? 17 : 0);
        json.Append(',');
        Objects(json);
        json.Append("]}");
        return json.ToString();
    }

    private static bool IsGap(int x) => x % 37 is 20 or 21 or 22;

    /// <summary>
    /// Ground fills the bottom four rows (56 to 59) outside the gaps. Platforms are six tiles wide,
    /// one per 20 columns, climbing from row 48 to 44 and starting over: x = 45 gives 48 - 2 = row
    /// 46.
    /// </summary>
    private static bool IsGround(int x, int y) =>
        (y >= Height - 4 && !IsGap(x)) || (y == Height - 12 - (x / 20 % 5) && x % 20 < 6);

    private static void TileLayer(StringBuilder json, int id, string name, Func<int, int, int> gidAt)
    {
        json.Append(CultureInfo.InvariantCulture, $$"""{"type":"tilelayer","id":{{id}},"name":"{{name}}","width":{{Width}},"height":{{Height}},"data":[""");
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var gid = (uint)gidAt(x, y);
                // Sets Tiled's horizontal flip flag, the top bit, on some filled cells, so gid 3
                // is written as 2147483651. That needs uint, since an int would print negative.
                // Empty cells must stay 0.
                if ((x + y) % 11 == 0 && gid != 0)
                {
                    gid |= 0x80000000;
                }

                json.Append(gid.ToString(CultureInfo.InvariantCulture)).Append(x == Width - 1 && y == Height - 1 ? "" : ",");
            }
        }

        json.Append("]}");
    }

    private static void Objects(StringBuilder json)
    {
        json.Append("""{"type":"objectgroup","id":4,"name":"Things","objects":[""");
        // Ids run on through the three loops: markers 1 to 50, crates 51 to 250, walkers 251 to
        // 300. Markers must come first for the walkers' targets to hold.
        var id = 1;
        for (var i = 0; i < Markers; i++, id++)
        {
            json.Append(CultureInfo.InvariantCulture, $$"""{"id":{{id}},"name":"Waypoint {{i}}","type":"","point":true,"x":{{i * 128 + 8}},"y":{{400 + (i % 5 * 16)}}},""");
        }

        for (var i = 0; i < Crates; i++, id++)
        {
            json.Append(CultureInfo.InvariantCulture, $$"""
                {"id":{{id}},"name":"Crate {{i}}","class":"Crate","gid":{{33 + (i % 4)}},"x":{{i * 32}},"y":{{880 - (i % 3 * 16)}},"width":16,"height":16,
                 "properties":[{"name":"Shape.IsTrigger","type":"bool","value":{{(i % 2 == 0 ? "true" : "false")}}},
                  {"name":"Shape.Size","type":"string","value":"1,1"},
                  {"name":"Sprite.DrawOrder","type":"int","value":{{i % 5}}},
                  {"name":"Sprite.Tint","type":"color","value":"#ffc08040"}]},
                """);
        }

        for (var i = 0; i < Walkers; i++, id++)
        {
            var comma = i == Walkers - 1 ? "" : ",";
            // Target 1 + i is the id of marker i. The property paths must fit the Walker template
            // in LevelLoadBench, where Body is a child object with its own Shape.
            json.Append(CultureInfo.InvariantCulture, $$"""
                {"id":{{id}},"name":"Walker {{i}}","type":"Walker","x":{{i * 128}},"y":{{800}},"width":16,"height":32,"rotation":{{i % 4 * 90}},
                 "properties":[{"name":"Walker.Speed","type":"float","value":{{1.5 + i % 3}}},
                  {"name":"Walker.Target","type":"object","value":{{1 + i}}},
                  {"name":"Body/Shape.Offset","type":"string","value":"0,0.5"}]}{{comma}}
                """);
        }

        json.Append("]}");
    }
}
