namespace Jetpack.Tools.SoundGen.Synthesis;

/// <summary>
/// A mono sound under construction: samples as doubles (full scale is ±1) and the noise source that
/// every noise tone added to it draws from.
/// </summary>
public sealed class SampleBuffer
{
    private readonly SeededRandom random;

    public SampleBuffer(int sampleRate, int length, uint noiseSeed)
    {
        SampleRate = sampleRate;
        Samples = new double[length];
        random = new SeededRandom(noiseSeed);
    }

    public int SampleRate { get; }

    public double[] Samples { get; }

    public int Length => Samples.Length;

    public static SampleBuffer OfSeconds(int sampleRate, double seconds, uint noiseSeed) =>
        new(sampleRate, (int)Math.Round(seconds * sampleRate), noiseSeed);

    /// <summary>An empty buffer of the same rate and length, for a layer that is filtered on its own.</summary>
    public SampleBuffer NewLayer(uint noiseSeed) => new(SampleRate, Length, noiseSeed);

    /// <summary>Adds a tone starting at <paramref name="atSeconds"/>; whatever runs past the end is cut.</summary>
    public void Add(Tone tone, double atSeconds) => AddSamples(tone, atSeconds, wrap: false);

    /// <summary>
    /// Adds a tone whose tail past the end continues at the start, as it would sound when the buffer
    /// plays as a loop.
    /// </summary>
    public void AddWrapped(Tone tone, double atSeconds) => AddSamples(tone, atSeconds, wrap: true);

    public void Mix(SampleBuffer layer, double gain = 1.0)
    {
        if (layer.Length != Length || layer.SampleRate != SampleRate)
        {
            throw new ArgumentException("A mixed layer must match the buffer's rate and length.", nameof(layer));
        }

        for (int i = 0; i < Length; i++)
        {
            Samples[i] += layer.Samples[i] * gain;
        }
    }

    private void AddSamples(Tone tone, double atSeconds, bool wrap)
    {
        double[] rendered = tone.Render(SampleRate, random);
        int offset = (int)Math.Round(atSeconds * SampleRate);
        for (int i = 0; i < rendered.Length; i++)
        {
            int index = offset + i;
            if (index >= Length)
            {
                if (!wrap)
                {
                    return;
                }

                index %= Length;
            }

            Samples[index] += rendered[i];
        }
    }
}
