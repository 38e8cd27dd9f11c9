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

    /// <summary>The angle of (x, y) in radians, from -pi to pi, within about 1e-5 of the true value.</summary>
    public static double Atan2(double y, double x)
    {
        if (x == 0 && y == 0)
        {
            return 0;
        }

        var ax = Math.Abs(x);
        var ay = Math.Abs(y);
        var z = Math.Min(ax, ay) / Math.Max(ax, ay); // in [0, 1]
        var square = z * z;
        var angle = z * (0.99997726 + (square * (-0.33262347 + (square * (0.19354346 + (square * (-0.11643287 + (square * (0.05265332 - (square * 0.01172120))))))))));
        if (ay > ax)
        {
            angle = (Tau / 4) - angle;
        }

        if (x < 0)
        {
            angle = (Tau / 2) - angle;
        }

        return y < 0 ? -angle : angle;
    }
}
