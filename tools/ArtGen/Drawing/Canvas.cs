namespace Jetpack.Tools.ArtGen.Drawing;

/// <summary>An RGBA pixel grid, y down, that every sprite, tile and background is painted on.</summary>
public sealed class Canvas(int width, int height)
{
    private readonly Rgba[] pixels = new Rgba[width * height];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Reads give transparent outside the canvas; writes outside it are dropped, so shapes may overhang.</summary>
    public Rgba this[int x, int y]
    {
        get => Inside(x, y) ? pixels[(y * Width) + x] : Rgba.Transparent;
        set
        {
            if (Inside(x, y))
            {
                pixels[(y * Width) + x] = value;
            }
        }
    }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public bool IsOpaque(int x, int y) => this[x, y].IsOpaque;

    public Mask NewMask() => new(Width, Height);

    public void Rect(int x, int y, int w, int h, Rgba colour)
    {
        for (var yy = y; yy < y + h; yy++)
        {
            for (var xx = x; xx < x + w; xx++)
            {
                this[xx, yy] = colour;
            }
        }
    }

    /// <summary>A one-pixel line from (x0, y0) to (x1, y1), ends included.</summary>
    public void Line(int x0, int y0, int x1, int y1, Rgba colour)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1;
        var error = dx + dy;
        while (true)
        {
            this[x0, y0] = colour;
            if (x0 == x1 && y0 == y1)
            {
                return;
            }

            var doubled = 2 * error;
            if (doubled >= dy)
            {
                error += dy;
                x0 += sx;
            }

            if (doubled <= dx)
            {
                error += dx;
                y0 += sy;
            }
        }
    }

    /// <summary>
    /// Paints a small hand-drawn picture: one string per row, one character per pixel, looked up in
    /// <paramref name="key"/>; characters missing from the key (such as '.') are left untouched.
    /// </summary>
    public void Stamp(int x, int y, IReadOnlyList<string> rows, IReadOnlyDictionary<char, Rgba> key, bool flipX = false)
    {
        for (var row = 0; row < rows.Count; row++)
        {
            var line = rows[row];
            for (var column = 0; column < line.Length; column++)
            {
                if (key.TryGetValue(line[column], out var colour))
                {
                    var px = flipX ? x + line.Length - 1 - column : x + column;
                    this[px, y + row] = colour;
                }
            }
        }
    }

    public void Fill(Mask mask, Rgba colour)
    {
        ForEach(mask, (x, y) => this[x, y] = colour);
    }

    /// <summary>
    /// Fills a mask with an ordered 4 x 4 dither: <paramref name="level"/> of 16 pixels take the colour,
    /// the rest are left as they are. Used for soft fades without new colours.
    /// </summary>
    public void Dither(Mask mask, Rgba colour, int level)
    {
        ForEach(mask, (x, y) =>
        {
            if (Bayer.Threshold(x, y) < level)
            {
                this[x, y] = colour;
            }
        });
    }

    /// <summary>
    /// Cel shading by distance to the rim: pixels within <paramref name="lightDepth"/> steps of the
    /// upper-left edge take Light, pixels within <paramref name="shadowDepth"/> steps of the lower-right
    /// edge take Dark, the rest Base.
    /// </summary>
    public void Shade(Mask mask, Ramp ramp, int shadowDepth = 2, int lightDepth = 1)
    {
        ForEach(mask, (x, y) =>
        {
            var colour = ramp.Base;
            if (ExitsWithin(mask, x, y, -1, lightDepth))
            {
                colour = ramp.Light;
            }

            if (ExitsWithin(mask, x, y, 1, shadowDepth))
            {
                colour = ramp.Dark;
            }

            this[x, y] = colour;
        });
    }

    /// <summary>
    /// Round shading: the mask is lit as if it were the ellipse (cx, cy, rx, ry) bulging towards the
    /// viewer, with light from the top left; four bands from Dark to Shine.
    /// </summary>
    public void ShadeRound(Mask mask, Ramp ramp, double cx, double cy, double rx, double ry, double shine = 0.93)
    {
        const double lx = -0.48, ly = -0.56, lz = 0.675; // unit vector towards the light
        ForEach(mask, (x, y) =>
        {
            var nx = Math.Clamp((x + 0.5 - cx) / rx, -1, 1);
            var ny = Math.Clamp((y + 0.5 - cy) / ry, -1, 1);
            var nz = Math.Sqrt(Math.Max(0, 1 - (nx * nx) - (ny * ny)));
            var light = (nx * lx) + (ny * ly) + (nz * lz);
            this[x, y] = light switch
            {
                _ when light > shine => ramp.Shine,
                > 0.62 => ramp.Light,
                > 0.12 => ramp.Base,
                _ => ramp.Dark,
            };
        });
    }

    /// <summary>Gives every transparent pixel that touches an opaque one on a side the outline colour.</summary>
    public void Outline(Rgba ink)
    {
        var snapshot = (Rgba[])pixels.Clone();
        bool OpaqueBefore(int x, int y) => Inside(x, y) && snapshot[(y * Width) + x].IsOpaque;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (!snapshot[(y * Width) + x].IsOpaque &&
                    (OpaqueBefore(x - 1, y) || OpaqueBefore(x + 1, y) || OpaqueBefore(x, y - 1) || OpaqueBefore(x, y + 1)))
                {
                    pixels[(y * Width) + x] = ink;
                }
            }
        }
    }

    /// <summary>Copies the opaque pixels of <paramref name="source"/> with its top-left corner at (x, y).</summary>
    public void Blit(Canvas source, int x, int y, bool flipX = false)
    {
        for (var sy = 0; sy < source.Height; sy++)
        {
            for (var sx = 0; sx < source.Width; sx++)
            {
                var colour = source[flipX ? source.Width - 1 - sx : sx, sy];
                if (colour.IsOpaque)
                {
                    this[x + sx, y + sy] = colour;
                }
            }
        }
    }

    /// <summary>A copy turned clockwise by whole quarter turns; only for square canvases, so the size stays.</summary>
    public Canvas TurnedClockwise(int quarterTurns)
    {
        if (Width != Height)
        {
            throw new InvalidOperationException("Only a square canvas can be turned in place.");
        }

        var turned = this;
        for (var i = 0; i < ((quarterTurns % 4) + 4) % 4; i++)
        {
            var next = new Canvas(Width, Height);
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    next[Width - 1 - y, x] = turned[x, y];
                }
            }

            turned = next;
        }

        return turned;
    }

    /// <summary>A copy blown up by a whole <paramref name="factor"/>: every pixel becomes a square of pixels.</summary>
    public Canvas ScaledBy(int factor)
    {
        var scaled = new Canvas(Width * factor, Height * factor);
        for (var y = 0; y < scaled.Height; y++)
        {
            for (var x = 0; x < scaled.Width; x++)
            {
                scaled[x, y] = this[x / factor, y / factor];
            }
        }

        return scaled;
    }

    public byte[] ToRgbaBytes()
    {
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[4 * i] = pixels[i].R;
            bytes[(4 * i) + 1] = pixels[i].G;
            bytes[(4 * i) + 2] = pixels[i].B;
            bytes[(4 * i) + 3] = pixels[i].A;
        }

        return bytes;
    }

    private static bool ExitsWithin(Mask mask, int x, int y, int step, int depth)
    {
        for (var k = 1; k <= depth; k++)
        {
            if (!mask[x + (k * step), y + (k * step)])
            {
                return true;
            }
        }

        return false;
    }

    private static void ForEach(Mask mask, Action<int, int> paint)
    {
        for (var y = 0; y < mask.Height; y++)
        {
            for (var x = 0; x < mask.Width; x++)
            {
                if (mask[x, y])
                {
                    paint(x, y);
                }
            }
        }
    }
}
