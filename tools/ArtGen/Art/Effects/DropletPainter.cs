using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Art.Effects;

/// <summary>Round drops of goo flung out of a splash: they arc up and out, then fall.</summary>
public static class DropletPainter
{
    private const int DropCount = 8;

    public static void Paint(Canvas frame, int index, int frameCount, Rgba body, Rgba shine, uint seed)
    {
        var random = new SeededRandom(seed);
        var age = (index + 1) / (double)frameCount;
        for (var i = 0; i < DropCount; i++)
        {
            // Mostly upward: angles in the upper half, spread a little below the horizon.
            var angle = DetMath.Tau * (0.45 + (0.6 * random.NextDouble()));
            var speed = frame.Width * 0.45 * (0.5 + (0.5 * random.NextDouble()));
            var x = (frame.Width / 2.0) + (DetMath.Cos(angle) * speed * age);
            var y = (frame.Height / 2.0) + (DetMath.Sin(angle) * speed * age) + (age * age * frame.Height * 0.45);
            var radius = age < 0.7 ? 1.6 : 1.0;
            frame.Fill(frame.NewMask().Ellipse(x, y, radius, radius), body);
            frame[(int)Math.Floor(x - 0.5), (int)Math.Floor(y - 0.5)] = shine;
        }
    }
}
