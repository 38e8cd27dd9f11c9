namespace Jetpack.Tools.SoundGen.Synthesis;

/// <summary>
/// One voice: a waveform at a pitch, shaped by an envelope, optionally bent by a slide, vibrato,
/// an arpeggio or a tremolo. Effects are built from a few of these; every music note is one.
/// </summary>
public sealed record Tone
{
    public required Waveform Wave { get; init; }

    public required double Hz { get; init; }

    /// <summary>How long the tone is held before its release starts, in seconds.</summary>
    public required double HeldSeconds { get; init; }

    public required Envelope Envelope { get; init; }

    public double Volume { get; init; } = 1.0;

    /// <summary>Share of a square cycle spent high: 0.5 hollow, 0.25 and 0.125 ever thinner.</summary>
    public double Duty { get; init; } = 0.5;

    /// <summary>Pitch change reached at the end of the slide, in semitones (negative falls).</summary>
    public double SlideSemitones { get; init; }

    /// <summary>Length of the slide in seconds; 0 slides over the whole held time.</summary>
    public double SlideSeconds { get; init; }

    public double VibratoHz { get; init; }

    public double VibratoSemitones { get; init; }

    /// <summary>Seconds of plain pitch before the vibrato sets in, as a singer would.</summary>
    public double VibratoDelaySeconds { get; init; }

    /// <summary>Semitone offsets cycled through quickly to fake a chord on one voice; empty for none.</summary>
    public IReadOnlyList<int> Arpeggio { get; init; } = [];

    public double ArpeggioStepSeconds { get; init; } = 1.0 / 60.0;

    public double TremoloHz { get; init; }

    /// <summary>How deep the tremolo dips the level: 0 none, 1 down to silence.</summary>
    public double TremoloDepth { get; init; }

    public double TotalSeconds => HeldSeconds + Envelope.Release;

    public double[] Render(int sampleRate, SeededRandom random)
    {
        int count = (int)Math.Ceiling(TotalSeconds * sampleRate);
        var oscillator = new Oscillator(Wave, Duty, random);
        var samples = new double[count];
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            double level = Envelope.LevelAt(t, HeldSeconds) * TremoloAt(t) * Volume;
            samples[i] = oscillator.Next(FrequencyAt(t), sampleRate) * level;
        }

        return samples;
    }

    private double FrequencyAt(double t)
    {
        double semitones = 0;
        if (SlideSemitones != 0)
        {
            double slideTime = SlideSeconds > 0 ? SlideSeconds : HeldSeconds;
            semitones += SlideSemitones * Math.Min(t / slideTime, 1.0);
        }

        if (Arpeggio.Count > 0)
        {
            semitones += Arpeggio[(int)(t / ArpeggioStepSeconds) % Arpeggio.Count];
        }

        if (VibratoSemitones > 0 && t > VibratoDelaySeconds)
        {
            semitones += VibratoSemitones * DeterministicMath.SinCycles((t - VibratoDelaySeconds) * VibratoHz);
        }

        return semitones == 0 ? Hz : Hz * DeterministicMath.SemitonesToRatio(semitones);
    }

    private double TremoloAt(double t)
    {
        if (TremoloDepth <= 0)
        {
            return 1.0;
        }

        double wobble = 0.5 + 0.5 * DeterministicMath.SinCycles(t * TremoloHz);
        return 1.0 - TremoloDepth * wobble;
    }
}
