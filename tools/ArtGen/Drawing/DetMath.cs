namespace Jetpack.Tools.ArtGen.Drawing;

/// <summary>
/// Sine and cosine from plain arithmetic. The platform's Math.Sin may differ in the last bit between
/// machines, and one such bit can move a rounded pixel; these give the same doubles everywhere.
/// </summary>
public static class DetMath
{
    public const double Tau = 6.283185307179586;

    public static double Sin(double radians)
    {
        var x = radians - (Tau * Math.Round(radians / Tau)); // now in [-pi, pi]
        // Fold into [-pi/2, pi/2], where the series converges fast: sin(pi - x) = sin(x).
        const double halfPi = Tau / 4;
        if (x > halfPi)
        {
            x = (Tau / 2) - x;
        }
        else if (x < -halfPi)
        {
            x = (-Tau / 2) - x;
        }

        var term = x;
        var sum = x;
        var square = x * x;
        for (var n = 1; n <= 9; n++)
        {
            term *= -square / ((2 * n) * ((2 * n) + 1));
            sum += term;
        }

        return sum;
    }

    public static double Cos(double radians) => Sin(radians + (Tau / 4));
}
