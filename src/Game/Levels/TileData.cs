using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;

namespace Jetpack.Game.Levels;

/// <summary>
/// Reads a finite tile layer's "data": a JSON array of gids (Tiled's CSV choice) or a base64 string
/// of little-endian 32-bit gids, uncompressed or zlib/gzip compressed.
/// </summary>
internal static class TileData
{
    public static uint[] Read(JsonElement layer, int count, ErrorPlace place)
    {
        var data = JsonFields.Required(layer, "data", place);
        var encoding = JsonFields.String(layer, "encoding", "csv", place);
        var gids = encoding switch
        {
            "csv" => ReadArray(data, place),
            "base64" => ReadBase64(JsonFields.AsString(data, "data", place), JsonFields.String(layer, "compression", "", place), place),
            _ => throw place.Fail($"unknown tile data encoding \"{encoding}\" (csv or base64)."),
        };

        return gids.Length == count
            ? gids
            : throw place.Fail($"the tile data holds {gids.Length} tiles where the map's size needs {count}.");
    }

    private static uint[] ReadArray(JsonElement data, ErrorPlace place)
    {
        if (data.ValueKind != JsonValueKind.Array)
        {
            throw place.Fail("the tile data should be an array of gids.");
        }

        var gids = new uint[data.GetArrayLength()];
        var i = 0;
        foreach (var item in data.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetUInt32(out gids[i]))
            {
                throw place.Fail($"tile {i} of the data is {item.GetRawText()}, not a gid.");
            }

            i++;
        }

        return gids;
    }

    private static uint[] ReadBase64(string text, string compression, ErrorPlace place)
    {
        byte[] bytes;
        try
        {
            bytes = Decompress(Convert.FromBase64String(text), compression, place);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            throw place.Fail($"the base64 tile data is damaged ({e.Message}).", e);
        }

        if (bytes.Length % 4 != 0)
        {
            throw place.Fail("the base64 tile data is not a whole number of 32-bit gids.");
        }

        var gids = new uint[bytes.Length / 4];
        for (var i = 0; i < gids.Length; i++)
        {
            gids[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i * 4));
        }

        return gids;
    }

    private static byte[] Decompress(byte[] bytes, string compression, ErrorPlace place) => compression switch
    {
        "" => bytes,
        "zlib" => Inflate(new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress)),
        "gzip" => Inflate(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress)),
        _ => throw place.Fail($"tile data compression \"{compression}\" is not supported (none, zlib or gzip)."),
    };

    private static byte[] Inflate(Stream stream)
    {
        using (stream)
        {
            var output = new MemoryStream();
            stream.CopyTo(output);
            return output.ToArray();
        }
    }
}
