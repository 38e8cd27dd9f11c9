/*
 * Checks how AudioClip.FromWave turns a wave stream into a clip with a name, a path and a length.
 * Wave builds the bytes in memory, so no sound file is needed; one test reads such a stream whole,
 * the other reads it cut short.
 */
using System.Text;
using Jetpack.Runtime.Audio;

namespace Jetpack.Runtime.Tests.Audio;

public class AudioClipTests
{
    /// <summary>A 16-bit PCM wave of <paramref name="samples"/> frames, with an extra chunk before the data.</summary>
    private static MemoryStream Wave(int sampleRate, short channels, int samples)
    {
        var data = samples * channels * 2;
        var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            writer.Write("RIFF"u8);
            // The RIFF size counts what follows it: 4 for "WAVE", 24 for the format chunk, 10 for
            // LIST and 8 for the data header, plus the samples.
            writer.Write(4 + 24 + 10 + 8 + data);
            writer.Write("WAVE"u8);
            writer.Write("fmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write(channels);
            writer.Write(sampleRate);
            writer.Write(sampleRate * channels * 2);
            writer.Write((short)(channels * 2));
            writer.Write((short)16);
            writer.Write("LIST"u8);
            // The odd length 1 calls for a padding byte, hence two bytes follow; a reader that
            // skips only one misses the data chunk.
            writer.Write(1);
            writer.Write(new byte[2]);
            writer.Write("data"u8);
            writer.Write(data);
            writer.Write(new byte[data]);
        }

        stream.Position = 0;
        return stream;
    }

    /// <summary>
    /// In the first case 22050 mono frames make 44100 bytes, which at 88200 bytes a second last 0.5
    /// s.
    /// </summary>
    [Theory]
    [InlineData(44100, 1, 22050, 0.5f)]
    [InlineData(22050, 2, 33075, 1.5f)]
    public void LengthComesFromTheWaveHeader(int sampleRate, short channels, int samples, float seconds)
    {
        var clip = AudioClip.FromWave("sound/Jump.wav", Wave(sampleRate, channels, samples));
        Assert.Equal("Jump", clip.Name);
        Assert.Equal("sound/Jump.wav", clip.Path);
        Assert.Equal(seconds, clip.LengthSeconds, 5);
    }

    [Fact]
    public void DamagedWaveNamesTheFile()
    {
        // Thirty bytes end inside the format chunk, halfway through its byte rate.
        var cut = new MemoryStream(Wave(44100, 1, 10).ToArray()[..30]);
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWave("sound/Cut.wav", cut));
        Assert.Contains("sound/Cut.wav", error.Message, StringComparison.Ordinal);
    }
}
