/*
 * Draws one frame of flying fragments without storing anything between frames. Each call restarts
 * the generator from the seed and draws angle then speed for each shard, so a shard keeps its path
 * as long as that order and the seed stay the same. Only the age, taken from the frame index,
 * moves it.
 */
using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Art.Effects;

/// <summary>Fragments thrown out of an explosion's centre that fly, fall under gravity and shrink.</summary>
public static class ShardPainter
{
    private const int ShardCount = 9;

    public static void Paint(Canvas frame, int index, int frameCount, Rgba light, Rgba dark, uint seed)
    {
        var random = new SeededRandom(seed);
        // Counting from index + 1 puts the first frame off the centre and the last at age 1.
        var age = (index + 1) / (double)frameCount;
        for (var i = 0; i < ShardCount; i++)
        {
            var angle = random.NextDouble() * DetMath.Tau;
            var speed = (frame.Width * 0.42) * (0.6 + (0.4 * random.NextDouble()));
            var x = (frame.Width / 2.0) + (DetMath.Cos(angle) * speed * age);
            // The fall grows with the square of age: on a 32-pixel frame it adds 2 pixels at age
            // 0.5 and 8 at age 1.
            var y = (frame.Height / 2.0) + (DetMath.Sin(angle) * speed * age) + (age * age * frame.Height * 0.25);
            var size = age < 0.6 ? 2 : 1;
            var px = (int)Math.Floor(x);
            var py = (int)Math.Floor(y);
            frame.Rect(px, py, size, size, dark);
            // Lights the top-left pixel of a 2x2 shard; a 1x1 shard becomes wholly light, as its
            // only dark pixel is overwritten.
            frame[px, py] = light;
        }
    }
}
