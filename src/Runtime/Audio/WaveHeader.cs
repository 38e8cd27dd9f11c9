/*
 * Walks the chunks of a RIFF/WAVE stream and divides the data chunk's declared size by the byte
 * rate from the format chunk, which must come first. AudioClip.FromWave turns the result into a
 * clip's length. Malformed or truncated input surfaces as InvalidDataException naming the path.
 */
using System.Buffers.Binary;

namespace Jetpack.Runtime.Audio;

/// <summary>Reads the length of a PCM wave file from its chunks ("fmt " and "data"); the samples are not read.</summary>
internal static class WaveHeader
{
    public static float ReadLengthSeconds(Stream wave, string path)
    {
        // ASCII makes each tag character one byte; leaveOpen leaves closing the stream to the
        // caller.
        using var reader = new BinaryReader(wave, System.Text.Encoding.ASCII, leaveOpen: true);
        try
        {
            if (ReadTag(reader) != "RIFF")
            {
                throw Bad(path, "it does not start with RIFF");
            }

            // The RIFF size is read only to step past it.
            reader.ReadUInt32();
            if (ReadTag(reader) != "WAVE")
            {
                throw Bad(path, "it is not a WAVE file");
            }

            var bytesPerSecond = 0u;
            while (true)
            {
                var tag = ReadTag(reader);
                var size = reader.ReadUInt32();
                switch (tag)
                {
                    case "fmt " when size < 16:
                        throw Bad(path, "its format chunk is too short");
                    case "fmt ":
                        var format = reader.ReadBytes((int)(size + (size & 1)));
                        // ReadBytes returns a short array at the end of the stream instead of
                        // throwing, so truncation is checked here.
                        if (format.Length < 16)
                        {
                            throw Ended(path);
                        }

                        bytesPerSecond = BinaryPrimitives.ReadUInt32LittleEndian(format.AsSpan(8, 4));
                        break;
                    case "data" when bytesPerSecond == 0:
                        throw Bad(path, "it has no usable format before its data");
                    case "data":
                        // With 176400 bytes per second, 88200 data bytes give 0.5 s.
                        return (float)((double)size / bytesPerSecond);
                    // Skipping other chunks needs a seekable stream.
                    default:
                        // Chunks are padded to an even length.
                        reader.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
                        break;
                }
            }
        }
        catch (EndOfStreamException)
        {
            throw Ended(path);
        }
    }

    /// <summary>
    /// At the end of the stream this returns a shorter string; the size read after it then throws
    /// EndOfStreamException, which ends the chunk loop.
    /// </summary>
    private static string ReadTag(BinaryReader reader) => new(reader.ReadChars(4));

    private static InvalidDataException Ended(string path) => Bad(path, "it ends before its data chunk");

    private static InvalidDataException Bad(string path, string problem) => new($"{path} is not a readable wave file: {problem}.");
}
