/*
 * Decodes a WAVE file held in memory into its header fields and 16-bit samples. Parse checks the
 * two leading tags, walks the chunks to find 'fmt ' and 'data', and reads them only after the
 * walk, so their order in the file does not matter. Other chunks are skipped, and a repeated one
 * replaces the earlier.
 */
using System.Buffers.Binary;
using System.Text;

namespace Jetpack.Tools.Tests.Sound;

/// <summary>
/// Reads a RIFF/WAVE file chunk by chunk, independently of the generator's writer, and keeps the
/// header fields as written so tests can check that they agree with each other.
/// </summary>
internal sealed record WavFile(
    int RiffSize,
    int FileLength,
    short Format,
    short Channels,
    int SampleRate,
    int ByteRate,
    short BlockAlign,
    short BitsPerSample,
    int DataSize,
    short[] Samples)
{
    /// <summary>
    /// Counts one sample per moment in time, which holds for mono only.
    /// </summary>
    public double Seconds => (double)Samples.Length / SampleRate;

    public static WavFile Parse(byte[] file)
    {
        ReadOnlySpan<byte> span = file;
        if (Tag(span, 0) != "RIFF" || Tag(span, 8) != "WAVE")
        {
            throw new InvalidDataException("Not a RIFF/WAVE file.");
        }

        int riffSize = BinaryPrimitives.ReadInt32LittleEndian(span[4..]);
        ReadOnlySpan<byte> format = default;
        ReadOnlySpan<byte> data = default;
        bool hasData = false;
        for (int at = 12; at + 8 <= file.Length;)
        {
            string id = Tag(span, at);
            int size = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 4)..]);
            if (size < 0 || at + 8 + size > file.Length)
            {
                throw new InvalidDataException($"Chunk '{id}' runs past the end of the file.");
            }

            ReadOnlySpan<byte> body = span.Slice(at + 8, size);
            if (id == "fmt ")
            {
                format = body;
            }
            else if (id == "data")
            {
                data = body;
                hasData = true;
            }

            // An odd-sized body is followed by a pad byte that its size leaves out: 5 bytes in a
            // chunk at 12 lead to 12 + 8 + 5 + 1 = 26.
            at += 8 + size + (size & 1);
        }

        // The last field read below ends at byte 16 of the format. The flag tells an empty data
        // chunk, which is accepted, from a missing one.
        if (format.Length < 16 || !hasData)
        {
            throw new InvalidDataException("A 'fmt ' or 'data' chunk is missing.");
        }

        // Rounds down, so an odd last byte gives no sample but still counts in DataSize.
        var samples = new short[data.Length / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        }

        return new WavFile(
            riffSize,
            file.Length,
            BinaryPrimitives.ReadInt16LittleEndian(format),
            BinaryPrimitives.ReadInt16LittleEndian(format[2..]),
            BinaryPrimitives.ReadInt32LittleEndian(format[4..]),
            BinaryPrimitives.ReadInt32LittleEndian(format[8..]),
            BinaryPrimitives.ReadInt16LittleEndian(format[12..]),
            BinaryPrimitives.ReadInt16LittleEndian(format[14..]),
            data.Length,
            samples);
    }

    private static string Tag(ReadOnlySpan<byte> span, int at) => Encoding.ASCII.GetString(span.Slice(at, 4));
}
