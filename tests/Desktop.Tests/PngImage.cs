/*
 * Decodes a PNG file into RGBA bytes so that tests can check pixels by coordinates. Read checks
 * the signature, walks the chunks for the size, colour type and compressed data, and inflates that
 * data. Unfilter then turns the filtered rows into plain colour bytes, with Paeth as the predictor
 * for one of the filters, and the private constructor wraps the result for the indexer to read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Jetpack.Desktop.Tests;

/// <summary>
/// Just enough of a PNG reader for the screenshots the program writes: 8-bit RGB or RGBA, not
/// interlaced. Pixels are kept as RGBA bytes, row by row from the top.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Four bytes a pixel and no padding between rows: at width 1280, pixel (2, 1) starts
            // at byte (1280 + 2) * 4 = 5128. Keep x below Width, since a larger one lands in a
            // later row.
            var i = ((y * Width) + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
    }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file.");
        }

        int width = 0, height = 0, colourType = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                // IHDR holds the width at byte 0, the height at 4, the bit depth at 8, the colour
                // type at 9 (2 is RGB, 6 is RGBA) and the interlace method at 12.
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                colourType = data[9];
                if (data[8] != 8 || (colourType != 2 && colourType != 6) || data[12] != 0)
                {
                    throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA without interlacing is read here.");
                }
            }
            else if (type == "IDAT")
            {
                // A PNG may split its single zlib stream over several IDAT chunks, so the pieces
                // are joined in file order before inflating.
                compressed.Write(data);
            }

            // A chunk is 4 bytes of length, 4 of type, the data and a 4-byte checksum, so even an
            // empty one moves on by 12.
            at += 12 + length;
        }

        // Writing left the position at the end, where the decompressor would find nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        var channels = colourType == 6 ? 4 : 3;
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    /// <summary>Undoes the per-row filters (none, sub, up, average, Paeth) and widens RGB to RGBA.</summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros, which is what the filters take as the row above the first one.
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each row is stored with one filter byte in front, hence stride + 1.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, (y * (stride + 1)) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // The filters look back one whole pixel, to bytes already decoded in this row;
                // before the first pixel they see 0.
                var left = i >= channels ? current[i - channels] : 0;
                var up = previous[i];
                var upLeft = i >= channels ? previous[i - channels] : 0;
                // The sum has to wrap at 256, as the filters define it: 250 + 10 gives 4.
                current[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => (byte)Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                };
            }

            for (var x = 0; x < width; x++)
            {
                var to = ((y * width) + x) * 4;
                rgba[to] = current[x * channels];
                rgba[to + 1] = current[(x * channels) + 1];
                rgba[to + 2] = current[(x * channels) + 2];
                rgba[to + 3] = channels == 4 ? current[(x * channels) + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - upLeft, with ties going to left, then up. For
    /// left 10, up 20 and upLeft 15 the estimate is 15, so upLeft wins with distance 0.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }
}
