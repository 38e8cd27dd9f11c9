/*
 * Turns a rendered SampleBuffer into the bytes of a WAV file, held in memory and returned to the
 * caller. Encode sizes the array up front, writes header fields at fixed offsets, then converts
 * samples one by one through ToPcm. Numbers are little-endian whatever the machine.
 */
using System.Buffers.Binary;
using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Output;

/// <summary>Writes a canonical 44-byte-header RIFF/WAVE file: PCM, 16-bit, mono.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;
    private const short PcmFormat = 1;
    private const short Channels = 1;
    private const short BitsPerSample = 16;
    private const short BytesPerSample = BitsPerSample / 8;

    public static byte[] Encode(SampleBuffer sound)
    {
        int dataBytes = sound.Length * BytesPerSample;
        var file = new byte[HeaderBytes + dataBytes];
        Span<byte> span = file;
        WriteTag(span[0..], "RIFF");
        // The RIFF size leaves out its own tag and size field: 1000 samples give 2000 data bytes,
        // 2036 here and a 2044-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        WriteTag(span[8..], "WAVE");
        WriteTag(span[12..], "fmt ");
        // Length of the format fields, bytes 20 to 35.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sound.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sound.SampleRate * Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        WriteTag(span[36..], "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < sound.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * BytesPerSample)..], ToPcm(sound.Samples[i]));
        }

        return file;
    }

    /// <summary>
    /// Clamping first keeps loud samples from overflowing the short. Full scale is 32767 both ways,
    /// and 0.5 (16383.5) rounds to 16384.
    /// </summary>
    private static short ToPcm(double sample) =>
        (short)Math.Round(Math.Clamp(sample, -1.0, 1.0) * short.MaxValue, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Expects four ASCII characters, hence the space in "fmt ".
    /// </summary>
    private static void WriteTag(Span<byte> span, string tag)
    {
        for (int i = 0; i < 4; i++)
        {
            span[i] = (byte)tag[i];
        }
    }
}
