/*
 * Gets a picture's size from its first 24 bytes, so textures can be registered without decoding
 * pixels. Read fetches the bytes and Parse checks them before trusting the numbers.
 */
using System.Buffers.Binary;

namespace Jetpack.Runtime.Drawing;

/// <summary>Reads a PNG picture's width and height from its header, without decoding the picture.</summary>
public static class PngSize
{
    // Signature (8 bytes), then the IHDR chunk: length (4), type "IHDR" (4), width (4), height (4), big-endian.
    private const int HeaderBytes = 24;
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) Read(string path)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        using (var file = File.OpenRead(path))
        {
            // A file that ends early does not throw here; Parse judges whatever bytes arrived.
            file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false);
        }

        return Parse(header, path);
    }

    private static (int Width, int Height) Parse(ReadOnlySpan<byte> header, string name)
    {
        // The length test comes first because the slices after it would throw on a shorter span.
        if (header.Length < HeaderBytes || !header[..8].SequenceEqual(Signature) || !header[12..16].SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException($"'{name}' is not a PNG picture (no PNG signature and IHDR header).");
        }

        // Big-endian: bytes 00 00 01 40 give 320. A value with its top bit set reads as negative
        // and is refused below, like zero.
        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"'{name}' says it is {width} x {height} px.");
        }

        return (width, height);
    }
}
