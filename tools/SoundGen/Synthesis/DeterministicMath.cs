namespace Jetpack.Tools.SoundGen.Synthesis;

/// <summary>
/// Sine and powers of two from plain + - * / only. Math.Sin and Math.Pow come from the platform's C
/// library and may differ in the last bit between machines; these do not, so the committed WAV files
/// can be rebuilt byte for byte anywhere.
/// </summary>
public static class DeterministicMath
{
    private const double Ln2 = 0.69314718055994530942;
    private const double Log2Of10 = 3.32192809488736234787;

    /// <summary>sin(2π · cycles). Error below 1e-9 for any argument.</summary>
    public static double SinCycles(double cycles)
    {
        double p = cycles - Math.Floor(cycles);
        double sign = 1;
        if (p >= 0.5)
        {
            p -= 0.5;
            sign = -1;
        }

        if (p > 0.25)
        {
            p = 0.5 - p;
        }

        // x is now in [0, π/2], where the Taylor series up to x^15 is accurate to about 7e-10.
        double x = p * 2.0 * Math.PI;
        double x2 = x * x;
        double series = 1 - x2 / 210;
        series = 1 - x2 / 156 * series;
        series = 1 - x2 / 110 * series;
        series = 1 - x2 / 72 * series;
        series = 1 - x2 / 42 * series;
        series = 1 - x2 / 20 * series;
        series = 1 - x2 / 6 * series;
        return sign * x * series;
    }

    /// <summary>2^x, relative error below 1e-12.</summary>
    public static double Exp2(double x)
    {
        double whole = Math.Floor(x);
        double f = (x - whole) * Ln2;
        double term = 1;
        double sum = 1;
        for (int n = 1; n <= 13; n++)
        {
            term *= f / n;
            sum += term;
        }

        return Math.ScaleB(sum, (int)whole);
    }

    /// <summary>Frequency ratio of a pitch interval.</summary>
    public static double SemitonesToRatio(double semitones) => Exp2(semitones / 12.0);

    /// <summary>Linear gain of a level in decibels (-6 dB ≈ 0.5).</summary>
    public static double DecibelsToGain(double decibels) => Exp2(decibels / 20.0 * Log2Of10);
}
