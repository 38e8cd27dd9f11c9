namespace Jetpack.Tools.ArtGen.Drawing;

/// <summary>The 4 x 4 ordered-dither matrix: thresholds 0 to 15, spread so that any level looks even.</summary>
public static class Bayer
{
    private static readonly int[] Matrix = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    public static int Threshold(int x, int y) => Matrix[((y & 3) * 4) + (x & 3)];
}
