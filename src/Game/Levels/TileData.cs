/*
 * Produces a layer's gids from either encoding and checks that their number matches the map's
 * size. Read picks the path: ReadArray for arrays, or Base64Text, Decompress and the little-endian
 * decoding in ReadBase64. Arrays lifted out earlier by PlainTileArrays are taken from there, so
 * the same instance that blanked the map's text must be passed in. Damaged or unsupported data
 * ends in an error from the ErrorPlace.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;
using Jetpack.Runtime.Text;

namespace Jetpack.Game.Levels;

/// <summary>
/// Reads a finite tile layer's "data": a JSON array of gids (Tiled's CSV choice) or a base64 string
/// of little-endian 32-bit gids, uncompressed or zlib/gzip compressed.
/// </summary>
internal static class TileData
{
    /// <summary>The layer's gids; a plain array among <paramref name="plain"/> was read with the map's text.</summary>
    public static uint[] Read(JsonElement layer, int count, PlainTileArrays plain, ErrorPlace place)
    {
        var data = JsonFields.Required(layer, "data", place);
        // A layer without an "encoding" field is read as an array.
        var encoding = JsonFields.String(layer, "encoding", "csv", place);
        var gids = encoding switch
        {
            "csv" => ReadArray(data, plain, place),
            "base64" => ReadBase64(Base64Text(data, plain, place), JsonFields.String(layer, "compression", "", place), count, place),
            _ => throw place.Fail($"unknown tile data encoding \"{PrintableText.Excerpt(encoding)}\" (csv or base64)."),
        };

        // The one count check for both encodings; it also catches compressed data that expands to
        // too little.
        return gids.Length == count
            ? gids
            : throw place.Fail($"the tile data holds {gids.Length} tiles where the map's size needs {count}.");
    }

    private static uint[] ReadArray(JsonElement data, PlainTileArrays plain, ErrorPlace place)
    {
        if (data.ValueKind != JsonValueKind.Array)
        {
            throw place.Fail("the tile data should be an array of gids.");
        }

        // Must come before the element read: a lifted array's numbers are blanked in the text, so
        // the JSON element looks empty and would give no gids.
        if (plain.TryGet(data, out var read))
        {
            return read;
        }

        var gids = new uint[data.GetArrayLength()];
        var i = 0;
        foreach (var item in data.EnumerateArray())
        {
            // The kind is tested first because TryGetUInt32 throws on a non-number. The index in
            // the message counts from 0.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetUInt32(out gids[i]))
            {
                throw place.Fail($"tile {i} of the data is {JsonFields.Shown(item)}, not a gid.");
            }

            i++;
        }

        return gids;
    }

    /// <summary>
    /// Quotes through plain.Shown because a lifted array would otherwise appear as blanks in the
    /// message.
    /// </summary>
    private static string Base64Text(JsonElement data, PlainTileArrays plain, ErrorPlace place) =>
        data.ValueKind == JsonValueKind.String
            ? data.GetString()!
            : throw place.Fail($"the field \"data\" should be a string, not {plain.Shown(data)}.");

    private static uint[] ReadBase64(string text, string compression, int count, ErrorPlace place)
    {
        byte[] bytes;
        try
        {
            // Each gid takes four bytes, so a layer of 200 tiles may expand to 800 bytes at most.
            bytes = Decompress(Convert.FromBase64String(text), compression, count * sizeof(uint), place);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            throw place.Fail($"the base64 tile data is damaged ({e.Message}).", e);
        }

        // Checked before the division below, which would silently drop a trailing partial gid.
        if (bytes.Length % 4 != 0)
        {
            throw place.Fail("the base64 tile data is not a whole number of 32-bit gids.");
        }

        var gids = new uint[bytes.Length / 4];
        for (var i = 0; i < gids.Length; i++)
        {
            // The byte order is fixed by the format, not the machine: 01 02 00 00 reads as 513.
            gids[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i * 4));
        }

        return gids;
    }

    /// <summary>
    /// Uncompressed bytes pass through without the limit, since they cannot grow; Read's count
    /// check judges their length.
    /// </summary>
    private static byte[] Decompress(byte[] bytes, string compression, int limit, ErrorPlace place) => compression switch
    {
        "" => bytes,
        "zlib" => Inflate(new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress), limit, place),
        "gzip" => Inflate(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress), limit, place),
        _ => throw place.Fail($"tile data compression \"{PrintableText.Excerpt(compression)}\" is not supported (none, zlib or gzip)."),
    };

    /// <summary>
    /// Expands at most <paramref name="limit"/> bytes (the layer's gids): a few kilobytes of
    /// compressed data can stand for gigabytes, and nothing past the limit can be a valid layer.
    /// </summary>
    private static byte[] Inflate(Stream stream, int limit, ErrorPlace place)
    {
        using (stream)
        {
            var output = new MemoryStream();
            var buffer = new byte[64 * 1024];
            int read;
            while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
            {
                // Tested before writing, so the output never holds more than the limit; data of
                // exactly that size passes.
                if (output.Length + read > limit)
                {
                    throw place.Fail($"the compressed tile data expands to more than the {limit} bytes the layer's {limit / sizeof(uint)} tiles need.");
                }

                output.Write(buffer, 0, read);
            }

            return output.ToArray();
        }
    }
}
