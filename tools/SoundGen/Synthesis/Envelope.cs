namespace Jetpack.Tools.SoundGen.Synthesis;

/// <summary>
/// Attack, decay, sustain, release, all in seconds except the sustain level (0..1). Decay and release
/// fall along a square curve, which sounds close to a natural exponential fade and still ends at zero.
/// </summary>
public sealed record Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Full level from the first to the last sample: for loops, whose ends must join.</summary>
    public static Envelope Flat { get; } = new(0, 0, 1, 0);

    /// <summary>
    /// A struck sound: instant attack, a fall to silence over <paramref name="decay"/>. Hold the tone at
    /// least that long, or its release cuts the fall short.
    /// </summary>
    public static Envelope Strike(double decay) => new(0.001, decay, 0, 0.005);

    /// <summary>Level at <paramref name="t"/> seconds for a tone held for <paramref name="held"/> seconds.</summary>
    public double LevelAt(double t, double held)
    {
        if (t < held)
        {
            return HeldLevel(t);
        }

        double u = Release > 0 ? (t - held) / Release : 1;
        if (u >= 1)
        {
            return 0;
        }

        double rest = 1 - u;
        return HeldLevel(held) * rest * rest;
    }

    private double HeldLevel(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        double u = Decay > 0 ? (t - Attack) / Decay : 1;
        if (u >= 1)
        {
            return Sustain;
        }

        double rest = 1 - u;
        return Sustain + (1 - Sustain) * rest * rest;
    }
}
