namespace Jetpack.Tools.Tests.Sound;

/// <summary>
/// The jet pack's thrust plays once per flight: it lasts longer than a full tank's flight (10 fuel
/// units at 5 a second, 2 s) and dies away at its end instead of stopping short.
/// </summary>
public sealed class FlightSoundTests
{
    private const double FullTankSeconds = 2.0;

    [Fact]
    public void TheThrustOutlastsAFullTankAndFadesAtItsEnd()
    {
        WavFile wav = SoundContent.Load("JetPackFly");

        Assert.True(wav.Seconds > FullTankSeconds, $"{wav.Seconds:0.00} s");
        double steady = Loudness(wav, FullTankSeconds - 0.5, FullTankSeconds);
        double lastTenth = Loudness(wav, wav.Seconds - 0.1, wav.Seconds);
        Assert.True(lastTenth < steady / 10, $"the last tenth of a second at {lastTenth:0} against {steady:0} while steady");
    }

    /// <summary>Root mean square of the samples from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    private static double Loudness(WavFile wav, double from, double to)
    {
        int start = (int)(from * wav.SampleRate);
        int end = Math.Min((int)(to * wav.SampleRate), wav.Samples.Length);
        double sum = 0;
        for (int i = start; i < end; i++)
        {
            sum += (double)wav.Samples[i] * wav.Samples[i];
        }

        return Math.Sqrt(sum / Math.Max(1, end - start));
    }
}
