namespace Jetpack.Tools.SoundGen.Synthesis;

/// <summary>
/// One-pole low-pass: gentle (6 dB per octave), which is all a chip-style sound needs to lose its
/// fizz or to make noise sound like rumble.
/// </summary>
public static class LowPassFilter
{
    public static void Apply(SampleBuffer sound, double cutoffHz) => Sweep(sound, cutoffHz, cutoffHz);

    /// <summary>Filters with a cutoff moving in a straight line from the first sample to the last.</summary>
    public static void Sweep(SampleBuffer sound, double startHz, double endHz)
    {
        double[] s = sound.Samples;
        double state = 0;
        double last = Math.Max(s.Length - 1, 1);
        for (int i = 0; i < s.Length; i++)
        {
            double hz = startHz + (endHz - startHz) * (i / last);
            state += Coefficient(hz, sound.SampleRate) * (s[i] - state);
            s[i] = state;
        }
    }

    /// <summary>
    /// Filters a loop. A first pass over the loop leaves the filter in the state its end hands to its
    /// start; the real pass begins from there, so the filtered loop still joins without a step.
    /// </summary>
    public static void ApplyLooped(SampleBuffer sound, double cutoffHz)
    {
        double[] s = sound.Samples;
        double a = Coefficient(cutoffHz, sound.SampleRate);
        double state = 0;
        foreach (double x in s)
        {
            state += a * (x - state);
        }

        for (int i = 0; i < s.Length; i++)
        {
            state += a * (s[i] - state);
            s[i] = state;
        }
    }

    // w / (1 + w) instead of 1 - e^-w: no platform exp, and close enough below a quarter of the rate.
    private static double Coefficient(double cutoffHz, int sampleRate)
    {
        double w = 2.0 * Math.PI * cutoffHz / sampleRate;
        return w / (1.0 + w);
    }
}
