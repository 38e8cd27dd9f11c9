namespace Jetpack.Tools.SoundGen.Synthesis;

/// <summary>Feedback delay: each repeat comes <c>delay</c> seconds after the last, <c>feedback</c> times as loud.</summary>
public static class Echo
{
    /// <summary>Repeats that would fall past the end are lost; leave room in the buffer for the tail.</summary>
    public static void Apply(SampleBuffer sound, double delaySeconds, double feedback)
    {
        double[] s = sound.Samples;
        int delay = DelaySamples(sound, delaySeconds);
        for (int i = delay; i < s.Length; i++)
        {
            s[i] += feedback * s[i - delay];
        }
    }

    /// <summary>
    /// Echo for a loop: repeats of the end sound again at the start. The feedback runs round the loop
    /// twice; what the first round still missed has faded by feedback^(loop / delay) when the second
    /// round reaches it, far below one bit for a loop dozens of delays long (every song is).
    /// </summary>
    public static void ApplyLooped(SampleBuffer sound, double delaySeconds, double feedback)
    {
        double[] s = sound.Samples;
        double[] dry = (double[])s.Clone();
        int delay = DelaySamples(sound, delaySeconds);
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < s.Length; i++)
            {
                int from = i - delay;
                if (from < 0)
                {
                    from += s.Length;
                }

                s[i] = dry[i] + feedback * s[from];
            }
        }
    }

    private static int DelaySamples(SampleBuffer sound, double delaySeconds)
    {
        int delay = (int)Math.Round(delaySeconds * sound.SampleRate);
        if (delay < 1 || delay >= sound.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), "The echo must fit inside the sound.");
        }

        return delay;
    }
}
