namespace Jetpack.Tools.SoundGen.Synthesis;

/// <summary>
/// One running waveform. The phase counts cycles in [0, 1); the frequency may change every sample,
/// which is how slides, vibrato and arpeggios are played.
/// </summary>
public sealed class Oscillator(Waveform wave, double duty, SeededRandom random)
{
    private double phase;
    private double heldNoise = random.NextSigned();

    /// <summary>The next sample in [-1, 1] at the given frequency.</summary>
    public double Next(double hz, int sampleRate)
    {
        double step = hz / sampleRate;
        double value = wave switch
        {
            Waveform.Square => Square(step),
            Waveform.Triangle => 1.0 - 4.0 * Math.Abs(phase - 0.5),
            Waveform.Saw => 2.0 * phase - 1.0 - PolyBlep(phase, step),
            Waveform.Sine => DeterministicMath.SinCycles(phase),
            Waveform.Noise => heldNoise,
            _ => throw new InvalidOperationException($"Unknown waveform {wave}."),
        };
        Advance(step);
        return value;
    }

    private void Advance(double step)
    {
        phase += step;
        if (phase < 1.0)
        {
            return;
        }

        phase -= Math.Floor(phase);
        if (wave == Waveform.Noise)
        {
            heldNoise = random.NextSigned();
        }
    }

    private double Square(double step)
    {
        double naive = phase < duty ? 1.0 : -1.0;
        double fallPhase = phase - duty;
        if (fallPhase < 0)
        {
            fallPhase += 1.0;
        }

        // A narrow pulse spends most of its cycle low; taking out its average (2·duty - 1) keeps it
        // centred on zero, so notes start and stop without a thump and the peak room is not wasted.
        return naive + PolyBlep(phase, step) - PolyBlep(fallPhase, step) - (2.0 * duty - 1.0);
    }

    /// <summary>
    /// Rounds off the jump of a square or saw edge over the two samples around it, so high notes do not
    /// fold back as harsh aliasing (worst at the music's 22050 Hz).
    /// </summary>
    private static double PolyBlep(double t, double step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1.0;
        }

        if (t > 1.0 - step)
        {
            t = (t - 1.0) / step;
            return t * t + t + t + 1.0;
        }

        return 0.0;
    }
}
