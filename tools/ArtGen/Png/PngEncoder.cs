using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Png;

/// <summary>
/// Writes a canvas as an 8-bit RGBA PNG: IHDR, one IDAT, IEND. The compression level is fixed so that
/// the same pixels always give the same bytes with the same runtime.
/// </summary>
public static class PngEncoder
{
    private const int BytesPerPixel = 4;
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Canvas canvas)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        WriteChunk(output, "IHDR", BuildHeader(canvas.Width, canvas.Height));
        WriteChunk(output, "IDAT", Compress(PngRowFilter.FilterRows(canvas.ToRgbaBytes(), canvas.Width * BytesPerPixel, canvas.Height)));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] BuildHeader(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: truecolour with alpha
        // Compression 0, filter method 0 and no interlace: the remaining three bytes stay 0.
        return header;
    }

    private static byte[] Compress(byte[] filtered)
    {
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(filtered);
        }

        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        var typeBytes = Encoding.ASCII.GetBytes(type);
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(typeBytes);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typeBytes, data));
        output.Write(word);
    }
}
