using System.Numerics;
using System.Runtime.InteropServices;
using Jetpack.Runtime.Drawing;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Draws the shown part of a partly filled UI image: horizontal fills grow from the left edge,
/// vertical ones from the bottom edge, radial ones clockwise from twelve o'clock (a cool-down dial).
/// The part is a fan of textured triangles in the rectangle's own fractions, so rotation, pivot and
/// flips work as for a whole sprite.
/// </summary>
internal sealed class FillDrawer
{
    // Corners of the rectangle as seen from its centre, clockwise from twelve o'clock: 45, 135, 225, 315 degrees.
    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    private readonly List<Vector2> points = [];
    private readonly List<QuadCorner> corners = [];

    public void Draw(DrawCalls calls, Texture2D texture, Rectangle source, in DrawItem item, PlacedRect frame, RlColor tint)
    {
        var amount = Math.Clamp(item.FillFraction, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        points.Clear();
        switch (item.Fill)
        {
            case FillSweep.Horizontal:
                points.AddRange([new(0f, 0f), new(amount, 0f), new(amount, 1f), new(0f, 1f)]);
                break;
            case FillSweep.Vertical:
                points.AddRange([new(0f, 1f - amount), new(1f, 1f - amount), new(1f, 1f), new(0f, 1f)]);
                break;
            default:
                AddRadialFan(points, amount * 360f);
                break;
        }

        MakeFan(texture, source, item.FlipX, item.FlipY, frame);
        calls.Quads(texture, tint, CollectionsMarshal.AsSpan(corners));
    }

    /// <summary>The rectangle's centre, then its edge from twelve o'clock clockwise to <paramref name="endDegrees"/>.</summary>
    private static void AddRadialFan(List<Vector2> points, float endDegrees)
    {
        points.Add(new Vector2(0.5f, 0.5f));
        points.Add(EdgePointAt(0f));
        foreach (var corner in CornerAngles)
        {
            if (corner < endDegrees)
            {
                points.Add(EdgePointAt(corner));
            }
        }

        points.Add(EdgePointAt(endDegrees));
    }

    /// <summary>Where a ray from the centre, <paramref name="degrees"/> clockwise from straight up, leaves the unit square (y down).</summary>
    private static Vector2 EdgePointAt(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var direction = new Vector2(sin, -cos);
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + (direction * reach);
    }

    /// <summary>
    /// The fan goes out as quads whose last corner repeats the third: the window library batches quads,
    /// and a switch to triangles would end the batch and cost a draw call for every partly filled image.
    /// </summary>
    private void MakeFan(Texture2D texture, Rectangle source, bool flipX, bool flipY, PlacedRect frame)
    {
        corners.Clear();
        for (var i = 1; i < points.Count - 1; i++)
        {
            corners.Add(Corner(texture, source, flipX, flipY, frame, points[0]));
            corners.Add(Corner(texture, source, flipX, flipY, frame, points[i]));
            corners.Add(Corner(texture, source, flipX, flipY, frame, points[i + 1]));
            corners.Add(Corner(texture, source, flipX, flipY, frame, points[i + 1]));
        }
    }

    private static QuadCorner Corner(Texture2D texture, Rectangle source, bool flipX, bool flipY, PlacedRect frame, Vector2 fraction)
    {
        var u = flipX ? 1f - fraction.X : fraction.X;
        var v = flipY ? 1f - fraction.Y : fraction.Y;
        var texel = new Vector2((source.X + (u * source.Width)) / texture.Width, (source.Y + (v * source.Height)) / texture.Height);
        return new QuadCorner(texel, frame.PointAt(fraction.X, fraction.Y));
    }
}
