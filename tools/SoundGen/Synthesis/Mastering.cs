namespace Jetpack.Tools.SoundGen.Synthesis;

/// <summary>The last touches before a sound is written: edge fades and the peak level.</summary>
public static class Mastering
{
    /// <summary>Effects peak at -1 dBFS: as loud as they can be with a little room below full scale.</summary>
    public const double EffectPeakDecibels = -1.0;

    /// <summary>Music peaks lower, so effects stay on top of it at equal mixer settings.</summary>
    public const double MusicPeakDecibels = -6.0;

    // Long enough to hide the step of a sound that starts or stops at full level, short enough
    // not to blunt a gunshot.
    private const double FadeInSeconds = 0.001;
    private const double FadeOutSeconds = 0.01;

    /// <summary>A one-shot effect: fades in and out to silence, then peaks at <see cref="EffectPeakDecibels"/>.</summary>
    public static void FinishEffect(SampleBuffer sound)
    {
        FadeEdges(sound);
        NormalisePeak(sound, EffectPeakDecibels);
    }

    /// <summary>A loop keeps its ends as they are, since the end must run on into the start.</summary>
    public static void FinishLoop(SampleBuffer sound, double peakDecibels) => NormalisePeak(sound, peakDecibels);

    private static void FadeEdges(SampleBuffer sound)
    {
        double[] s = sound.Samples;
        int fadeIn = Math.Min((int)(FadeInSeconds * sound.SampleRate), s.Length);
        int fadeOut = Math.Min((int)(FadeOutSeconds * sound.SampleRate), s.Length);
        for (int i = 0; i < fadeIn; i++)
        {
            s[i] *= (double)i / fadeIn;
        }

        for (int i = 0; i < fadeOut; i++)
        {
            s[s.Length - 1 - i] *= (double)i / fadeOut;
        }
    }

    private static void NormalisePeak(SampleBuffer sound, double peakDecibels)
    {
        double[] s = sound.Samples;
        double peak = 0;
        foreach (double x in s)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        if (peak == 0)
        {
            throw new InvalidOperationException("A sound came out silent.");
        }

        double gain = DeterministicMath.DecibelsToGain(peakDecibels) / peak;
        for (int i = 0; i < s.Length; i++)
        {
            s[i] *= gain;
        }
    }
}
