/*
 * Turns PNG bytes into plain RGBA pixels, asserting at each stage so that a bad file fails the
 * calling test. Read checks the signature, splits the file into chunks, validates the header, then
 * joins and inflates the image data and undoes the row filters. The order matters: Unfilter relies
 * on the size check made just before it, and the instance is only built once everything has
 * passed.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Jetpack.Tools.Tests.Art;

/// <summary>
/// A strict reader for the PNGs the generator writes (8-bit RGBA, no interlace). It checks the
/// signature, every chunk's CRC and the header, and undoes the row filters; any fault throws.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels row by row, four bytes each: red, green, blue, alpha.</summary>
    public byte[] Rgba { get; }

    /// <summary>
    /// Any alpha above zero counts, half transparent too. In an image 8 wide, pixel (2, 1) reads
    /// byte (1 * 8 + 2) * 4 + 3 = 43.
    /// </summary>
    public bool IsOpaque(int x, int y) => Rgba[(((y * Width) + x) * 4) + 3] != 0;

    public static PngImage Read(byte[] file)
    {
        Assert.True(file.AsSpan(0, 8).SequenceEqual(Signature), "PNG signature");
        var chunks = ReadChunks(file);
        Assert.Equal("IHDR", chunks[0].Type);
        Assert.Equal("IEND", chunks[^1].Type);
        Assert.Empty(chunks[^1].Data);

        var header = chunks[0].Data;
        Assert.Equal(13, header.Length);
        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
        // Besides refusing empty images, the limits keep the size arithmetic below within an int:
        // at most 4096 * 16385 = 67,112,960 bytes.
        Assert.InRange(width, 1, 4096);
        Assert.InRange(height, 1, 4096);
        Assert.Equal([8, 6, 0, 0, 0], header[8..]); // 8 bits, RGBA, deflate, filter method 0, no interlace

        // The IDAT chunks are pieces of one zlib stream, so they are joined in file order before
        // inflating; a single piece need not inflate alone.
        var compressed = chunks.Where(c => c.Type == "IDAT").SelectMany(c => c.Data).ToArray();
        var filtered = Inflate(compressed);
        // Each row is one filter byte plus four bytes per pixel, so a 2 x 2 image inflates to 2 *
        // 9 = 18 bytes.
        Assert.Equal(height * (1 + (width * 4)), filtered.Length);
        return new PngImage(width, height, Unfilter(filtered, width, height));
    }

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] file)
    {
        var chunks = new List<(string Type, byte[] Data)>();
        var offset = 8;
        while (offset < file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
            // A chunk takes 12 bytes besides its data: length, type and CRC, four each. Checking
            // the length here keeps the slices below inside the file.
            Assert.InRange(length, 0, file.Length - offset - 12);
            // The CRC covers the type and the data but not the length field.
            var typeAndData = file.AsSpan(offset + 4, 4 + length);
            var storedCrc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + 8 + length));
            Assert.Equal(Crc(typeAndData), storedCrc);
            chunks.Add((Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            offset += 12 + length;
        }

        Assert.Equal(file.Length, offset);
        return chunks;
    }

    private static byte[] Inflate(byte[] compressed)
    {
        using var input = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return output.ToArray();
    }

    private static byte[] Unfilter(byte[] filtered, int width, int height)
    {
        var stride = width * 4;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = filtered[y * (stride + 1)];
            Assert.InRange(filter, 0, 4);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours come from the pixels already restored, not from the filtered bytes,
                // so rows must run top down and bytes left to right. Four bytes back is the same
                // channel of the previous pixel; a neighbour outside the image counts as 0.
                int left = i >= 4 ? pixels[(y * stride) + i - 4] : 0;
                int up = y > 0 ? pixels[((y - 1) * stride) + i] : 0;
                int upLeft = i >= 4 && y > 0 ? pixels[((y - 1) * stride) + i - 4] : 0;
                // The average is taken on ints, so the sum does not wrap: 255 and 254 give 254.
                var predictor = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The cast keeps the low eight bits, as PNG filters work modulo 256: 200 + 100
                // becomes 44.
                pixels[(y * stride) + i] = (byte)(filtered[(y * (stride + 1)) + 1 + i] + predictor);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. For 10, 20 and 12 the estimate is 18, the
    /// distances are 8, 2 and 6, and the result is 20. Ties go to a, then b; another order would
    /// decode some pixels wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>CRC-32 written out here on purpose, not borrowed from the generator, so a fault in its CRC shows.</summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        // Works bit by bit, lowest bit first, with the reflected CRC-32 polynomial. For the empty
        // IEND chunk the result is 0xAE426082.
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return crc ^ 0xFFFFFFFFu;
    }
}
