using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Which parts of the game's pictures hide what lies under them, and which show nothing at all: a
/// picture's alpha is kept when it is loaded. A part of it (a sprite's frame, a tile) is opaque when
/// every one of its pixels is: drawn with a fully opaque tint it can be drawn without blending, which
/// gives the same pixels and costs a software OpenGL much less. Its seen part is the smallest
/// rectangle holding every pixel that is not wholly see-through: blended, the rest leaves the window
/// as it was, so it need not be filled.
/// </summary>
internal sealed class PictureOpacity
{
    private readonly Dictionary<int, Alpha> alphas = [];
    private readonly Dictionary<Part, bool> parts = [];
    private readonly Dictionary<Part, Part> seenParts = [];

    /// <summary>Keeps the alpha of the picture loaded for texture <paramref name="id"/>.</summary>
    public unsafe void Keep(int id, Image image)
    {
        var colours = Raylib.LoadImageColors(image);
        var count = image.Width * image.Height;
        var alpha = new byte[count];
        for (var i = 0; i < count; i++)
        {
            alpha[i] = colours[i].A;
        }

        Raylib.UnloadImageColors(colours);
        alphas[id] = new Alpha(image.Width, image.Height, alpha);
        parts.Clear();
        seenParts.Clear();
    }

    /// <summary>True when every pixel of <paramref name="source"/> (texture pixels, not flipped) in texture <paramref name="id"/> is opaque.</summary>
    public bool IsOpaque(int id, Rectangle source)
    {
        var part = Part.Of(id, source);
        if (!parts.TryGetValue(part, out var opaque))
        {
            opaque = alphas.TryGetValue(id, out var alpha) && alpha.IsOpaque(part);
            parts[part] = opaque;
        }

        return opaque;
    }

    /// <summary>
    /// The smallest rectangle of <paramref name="source"/> (a part of whole texture pixels) that holds
    /// every pixel of it that is not wholly see-through: empty when none is, the part itself when it
    /// reaches outside the picture or its picture is not known.
    /// </summary>
    public Rectangle SeenPart(int id, Rectangle source)
    {
        var part = Part.Of(id, source);
        if (!seenParts.TryGetValue(part, out var seen))
        {
            seen = alphas.TryGetValue(id, out var alpha) ? alpha.SeenPart(part) : part;
            seenParts[part] = seen;
        }

        return new Rectangle(seen.Left, seen.Top, seen.Right - seen.Left, seen.Bottom - seen.Top);
    }

    public void Clear()
    {
        alphas.Clear();
        parts.Clear();
        seenParts.Clear();
    }

    private readonly record struct Part(int Id, int Left, int Top, int Right, int Bottom)
    {
        /// <summary>The whole texture pixels <paramref name="source"/> touches.</summary>
        public static Part Of(int id, Rectangle source) =>
            new(id, (int)MathF.Floor(source.X), (int)MathF.Floor(source.Y), (int)MathF.Ceiling(source.X + source.Width), (int)MathF.Ceiling(source.Y + source.Height));
    }

    private sealed record Alpha(int Width, int Height, byte[] Values)
    {
        /// <summary>A part reaching outside the picture is not opaque: what the texture shows there is not known here.</summary>
        public bool IsOpaque(Part part)
        {
            if (!IsInside(part))
            {
                return false;
            }

            for (var y = part.Top; y < part.Bottom; y++)
            {
                for (var x = part.Left; x < part.Right; x++)
                {
                    if (Values[(y * Width) + x] != 255)
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        public Part SeenPart(Part part)
        {
            if (!IsInside(part))
            {
                return part;
            }

            var (left, top, right, bottom) = (part.Right, part.Bottom, part.Left, part.Top);
            for (var y = part.Top; y < part.Bottom; y++)
            {
                for (var x = part.Left; x < part.Right; x++)
                {
                    if (Values[(y * Width) + x] != 0)
                    {
                        (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                    }
                }
            }

            return left < right ? new Part(part.Id, left, top, right, bottom) : part with { Right = part.Left, Bottom = part.Top };
        }

        private bool IsInside(Part part) =>
            part.Left >= 0 && part.Top >= 0 && part.Right <= Width && part.Bottom <= Height && part.Left < part.Right && part.Top < part.Bottom;
    }
}
