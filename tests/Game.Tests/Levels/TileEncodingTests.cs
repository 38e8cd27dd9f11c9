/*
 * Runs one list of gids through each way a tile layer can be written and checks that the parser
 * returns it unchanged. A format name goes to LayerData, which renders the gids as JSON numbers or
 * as base64 of the bytes from Bytes, packed by Compress where the format asks for it. MapWith
 * wraps that fragment in a minimal map, which TiledMap.Parse then reads.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Jetpack.Game.Levels;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Tests.Levels;

/// <summary>Every layer format Tiled offers for a finite JSON map reads to the same gids, flip bits included.</summary>
public sealed class TileEncodingTests
{
    /// <summary>
    /// Six entries, because MapWith declares a layer 3 wide and 2 high; change both together. Index
    /// 2 carries two flips at once, and the test inspects it separately.
    /// </summary>
    private static readonly uint[] Gids = [0, 1, TileGid.Compose(2, TileFlip.Horizontal | TileFlip.Diagonal), 3, 0, TileGid.Compose(4, TileFlip.Vertical)];

    [Theory]
    [InlineData("csv")]
    [InlineData("csv over lines")]
    [InlineData("base64")]
    [InlineData("zlib")]
    [InlineData("gzip")]
    public void TileDataReadsTheSameInEveryFormat(string format)
    {
        var map = TiledMap.Parse(MapWith(LayerData(format)), "levels/formats.tmj");

        Assert.Equal(Gids, map.Layers.Single().Gids);
        Assert.Equal(TileFlip.Horizontal | TileFlip.Diagonal, TileGid.FlipsOf(map.Layers[0].Gids[2]));
        Assert.Equal(2, TileGid.TileOf(map.Layers[0].Gids[2]));
    }

    /// <summary>
    /// The last arm writes the format name into the compression property, so a new name must be one
    /// the parser knows and Compress can produce.
    /// </summary>
    private static string LayerData(string format) => format switch
    {
        "csv" => $"\"data\":[{string.Join(',', Gids)}]",
        "csv over lines" => $"\"data\" : [\n {string.Join(", ", Gids[..3])},\r\n\t{string.Join(" ,", Gids[3..])}\n]",
        "base64" => $"\"encoding\":\"base64\",\"data\":\"{Convert.ToBase64String(Bytes())}\"",
        _ => $"\"encoding\":\"base64\",\"compression\":\"{format}\",\"data\":\"{Convert.ToBase64String(Compress(Bytes(), format))}\"",
    };

    private static byte[] Bytes()
    {
        var bytes = new byte[Gids.Length * 4];
        for (var i = 0; i < Gids.Length; i++)
        {
            // Four bytes per gid, lowest byte first: the gid at index 2 fills bytes 8 to 11.
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * 4), Gids[i]);
        }

        return bytes;
    }

    private static byte[] Compress(byte[] bytes, string format)
    {
        var output = new MemoryStream();
        using (Stream stream = format == "zlib" ? new ZLibStream(output, CompressionLevel.Optimal) : new GZipStream(output, CompressionLevel.Optimal))
        {
            stream.Write(bytes);
        }

        // Read only after the using block has closed the compressor, which writes its last block
        // and checksum on closing. MemoryStream still allows ToArray once closed.
        return output.ToArray();
    }

    private static string MapWith(string layerData) => $$"""
        {"type":"map","orientation":"orthogonal","infinite":false,"width":3,"height":2,"tilewidth":16,"tileheight":16,
         "tilesets":[],"layers":[{"type":"tilelayer","id":1,"name":"Deco","width":3,"height":2,{{layerData}}}]}
        """;
}
