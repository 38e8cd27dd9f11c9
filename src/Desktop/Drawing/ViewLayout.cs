using System.Numerics;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Where a picture (the world view) sits in the window: scaled by one factor to the largest size that
/// fits, centred, the rest left as black bars.
/// </summary>
internal readonly record struct ViewLayout(Vector2 Origin, float Scale, Vector2 ContentSize)
{
    public Vector2 Size => ContentSize * Scale;

    public static ViewLayout Fit(Vector2 content, Vector2 window)
    {
        if (content.X <= 0 || content.Y <= 0 || window.X <= 0 || window.Y <= 0)
        {
            return new ViewLayout(Vector2.Zero, 1f, content);
        }

        var scale = MathF.Min(window.X / content.X, window.Y / content.Y);

        // Whole pixels for the corner, so the nearest-filtered scaling starts on a pixel boundary.
        var origin = new Vector2(MathF.Floor((window.X - content.X * scale) / 2f), MathF.Floor((window.Y - content.Y * scale) / 2f));
        return new ViewLayout(origin, scale, content);
    }
}
