using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Ui;

/// <summary>The sun-burst behind the level-complete panel: twelve rays that thin out towards the edge. The game may turn it slowly.</summary>
public static class RaysArt
{
    public const int Size = 128;
    private const int RayCount = 12;

    public static Sheet Build() =>
        new SheetBuilder("rays", Size, Size) { PivotY = 0.5 }
            .Still("rays", Paint)
            .Build();

    private static void Paint(Canvas frame)
    {
        const double centre = Size / 2.0;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = x + 0.5 - centre;
                var dy = y + 0.5 - centre;
                var distance = Math.Sqrt((dx * dx) + (dy * dy)) / centre;
                if (distance > 1 || !InRay(dx, dy))
                {
                    continue;
                }

                // Solid near the middle, dithered away over the outer half.
                var level = distance < 0.45 ? 16 : (int)Math.Round(16 * (1 - ((distance - 0.45) / 0.55)));
                if (Bayer.Threshold(x, y) < level)
                {
                    frame[x, y] = distance < 0.3 ? Palette.YellowLight : Palette.Yellow;
                }
            }
        }

        frame.Dither(frame.NewMask().Ellipse(centre, centre, 20, 20), Palette.YellowLight, 16);
    }

    /// <summary>Whether the direction (dx, dy) falls in a ray: each ray fills the first half of its twelfth of the turn.</summary>
    private static bool InRay(double dx, double dy)
    {
        var sector = (DetMath.Atan2(dy, dx) / DetMath.Tau * RayCount) + RayCount;
        return sector - Math.Floor(sector) < 0.5;
    }
}
