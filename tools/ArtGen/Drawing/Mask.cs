/*
 * Holds one flag per pixel and lets shapes switch flags on, or off when value is false. Shape and
 * set methods change this mask and return it, so calls chain and their order matters: a later
 * shape overrides an earlier one where they overlap. Ellipse, Line and Polygon pass an inside test
 * to ForEachCentre, while Rect goes through Pixel. Canvas reads the result through the indexer to
 * decide which pixels to paint.
 */
namespace Jetpack.Tools.ArtGen.Drawing;

/// <summary>
/// A set of pixels built from shapes, so that a part can be filled and shaded as one region.
/// Coordinates are image pixels, y down; a pixel (x, y) covers [x, x+1) x [y, y+1) and is in a shape
/// when its centre is.
/// </summary>
public sealed class Mask(int width, int height)
{
    private readonly bool[] bits = new bool[width * height];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>
    /// Outside the grid reads as false, so Canvas.Shade treats the canvas border as a rim of the
    /// shape.
    /// </summary>
    public bool this[int x, int y] => x >= 0 && y >= 0 && x < Width && y < Height && bits[(y * Width) + x];

    public Mask Pixel(int x, int y, bool value = true)
    {
        if (x >= 0 && y >= 0 && x < Width && y < Height)
        {
            bits[(y * Width) + x] = value;
        }

        return this;
    }

    public Mask Rect(int x, int y, int w, int h, bool value = true)
    {
        for (var yy = y; yy < y + h; yy++)
        {
            for (var xx = x; xx < x + w; xx++)
            {
                Pixel(xx, yy, value);
            }
        }

        return this;
    }

    public Mask Ellipse(double cx, double cy, double rx, double ry, bool value = true)
    {
        ForEachCentre((px, py) =>
        {
            var dx = (px - cx) / rx;
            var dy = (py - cy) / ry;
            // The rim counts as inside. A zero radius divides to infinity or NaN, which fails the
            // test, so nothing is set.
            return (dx * dx) + (dy * dy) <= 1.0;
        }, value);
        return this;
    }

    /// <summary>A stroke of the given thickness with round ends, from (x0, y0) to (x1, y1).</summary>
    public Mask Line(double x0, double y0, double x1, double y1, double thickness, bool value = true)
    {
        var half = thickness / 2;
        ForEachCentre((px, py) => DistanceToSegment(px, py, x0, y0, x1, y1) <= half, value);
        return this;
    }

    /// <summary>A filled polygon (even-odd rule) given as x, y pairs.</summary>
    public Mask Polygon(bool value, params double[] xy)
    {
        ForEachCentre((px, py) => InsidePolygon(px, py, xy), value);
        return this;
    }

    public Mask Polygon(params double[] xy) => Polygon(true, xy);

    public Mask Union(Mask other)
    {
        // Flags are paired by index, so both masks must have the same width and height; this holds
        // for Subtract and Intersect too.
        for (var i = 0; i < bits.Length; i++)
        {
            bits[i] |= other.bits[i];
        }

        return this;
    }

    public Mask Subtract(Mask other)
    {
        for (var i = 0; i < bits.Length; i++)
        {
            bits[i] &= !other.bits[i];
        }

        return this;
    }

    public Mask Intersect(Mask other)
    {
        for (var i = 0; i < bits.Length; i++)
        {
            bits[i] &= other.bits[i];
        }

        return this;
    }

    public Mask Copy()
    {
        var copy = new Mask(Width, Height);
        bits.CopyTo(copy.bits, 0);
        return copy;
    }

    private void ForEachCentre(Func<double, double, bool> inside, bool value)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Only pixels inside are written; those outside keep their flag even when value is
                // false.
                if (inside(x + 0.5, y + 0.5))
                {
                    bits[(y * Width) + x] = value;
                }
            }
        }
    }

    private static double DistanceToSegment(double px, double py, double x0, double y0, double x1, double y1)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var lengthSquared = (dx * dx) + (dy * dy);
        // Clamping t to the segment measures from the nearer end beyond it, which gives the round
        // ends. A zero-length segment becomes a dot.
        var t = lengthSquared == 0 ? 0 : Math.Clamp((((px - x0) * dx) + ((py - y0) * dy)) / lengthSquared, 0, 1);
        var ex = px - (x0 + (t * dx));
        var ey = py - (y0 + (t * dy));
        return Math.Sqrt((ex * ex) + (ey * ey));
    }

    private static bool InsidePolygon(double px, double py, double[] xy)
    {
        var inside = false;
        var count = xy.Length / 2;
        // j trails i by one and starts at the last point, so the polygon closes itself.
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            double xi = xy[2 * i], yi = xy[(2 * i) + 1], xj = xy[2 * j], yj = xy[(2 * j) + 1];
            // Counts edges crossed to the right of the point; an odd count means inside. The first
            // test skips horizontal edges, so yj - yi is never zero here, and counts a shared
            // corner at this height consistently. In a square from 0 to 4, the point (1.5, 1.5)
            // crosses only the edge at x = 4.
            if ((yi > py) != (yj > py) && px < ((xj - xi) * (py - yi) / (yj - yi)) + xi)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
