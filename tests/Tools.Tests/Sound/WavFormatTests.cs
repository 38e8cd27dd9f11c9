namespace Jetpack.Tools.Tests.Sound;

/// <summary>Each committed sound is a plain PCM file the game can load, with sane levels and edges.</summary>
public sealed class WavFormatTests
{
    private const double FullScale = 32768;

    [Theory]
    [MemberData(nameof(SoundContent.Names), MemberType = typeof(SoundContent))]
    public void HeaderIsPcm16BitMonoAtTheStatedRateWithConsistentSizes(string name)
    {
        var expected = SoundContent.Get(name);
        WavFile wav = SoundContent.Load(name);

        Assert.Equal(1, wav.Format);
        Assert.Equal(1, wav.Channels);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.Equal(expected.Rate, wav.SampleRate);
        Assert.Equal(2, wav.BlockAlign);
        Assert.Equal(wav.SampleRate * 2, wav.ByteRate);
        Assert.Equal(wav.FileLength - 8, wav.RiffSize);
        Assert.Equal(wav.Samples.Length * 2, wav.DataSize);
        Assert.InRange(wav.Seconds, expected.MinSeconds, expected.MaxSeconds);
    }

    [Theory]
    [MemberData(nameof(SoundContent.Names), MemberType = typeof(SoundContent))]
    public void PeakIsNormalisedBelowFullScale(string name)
    {
        var expected = SoundContent.Get(name);
        WavFile wav = SoundContent.Load(name);

        double peakDecibels = 20 * Math.Log10(wav.Samples.Max(sample => Math.Abs((int)sample)) / FullScale);

        // Effects at about -1 dBFS; music well below, so effects stay on top of it.
        (double low, double high) = expected.Rate == SoundContent.MusicRate ? (-9.0, -3.0) : (-1.5, -0.5);
        Assert.InRange(peakDecibels, low, high);
    }

    [Theory]
    [MemberData(nameof(SoundContent.OneShotNames), MemberType = typeof(SoundContent))]
    public void OneShotSoundsStartAndEndInSilence(string name)
    {
        WavFile wav = SoundContent.Load(name);

        // 1 % of full scale: a click would be far larger.
        Assert.InRange(Math.Abs((int)wav.Samples[0]), 0, 328);
        Assert.InRange(Math.Abs((int)wav.Samples[^1]), 0, 328);
    }
}
