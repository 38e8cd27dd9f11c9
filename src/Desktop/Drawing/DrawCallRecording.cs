/*
 * Serialises the drawing calls it is told about into one sequential binary stream. Each public
 * method writes a whole record in a fixed field order, and the private Write overloads lay out
 * points, rectangles and colours the same way everywhere. Picture and Quads first pass their
 * texture through Describe, which shares the set of ids already written and looks up the file in
 * the texture cache. DrawCalls invokes these methods just before making the real call, so records
 * keep the drawing order.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Writes every window library call of the frames drawn (--draw-calls) to a file, for the benchmark's
/// bare program to make again frame by frame. The file starts with <see cref="Magic"/>, the format's
/// version and the world's shader sources (vertex, then fragment); then one record per call, each a kind byte and its
/// arguments (little-endian floats, colours as four bytes, strings length-prefixed UTF-8). A texture
/// is described once, by the file it was loaded from, before the first call that uses it.
/// </summary>
internal sealed class DrawCallRecording : IDisposable
{
    public const string Magic = "JPDRAWS";
    /// <summary>
    /// Records carry no length, so a reader that expects another field order or width loses its
    /// place for the rest of the file.
    /// </summary>
    public const int Version = 3;

    private readonly BinaryWriter writer;
    private readonly TextureCache textures;
    private readonly HashSet<uint> described = [];

    /// <summary>
    /// An existing file at the path is overwritten. The magic goes out as a length-prefixed string,
    /// so the first byte is 7, followed by its seven letters.
    /// </summary>
    public DrawCallRecording(string path, TextureCache textures, string vertexShader, string fragmentShader)
    {
        this.textures = textures;
        writer = new BinaryWriter(File.Create(path), Encoding.UTF8);
        writer.Write(Magic);
        writer.Write(Version);
        writer.Write(vertexShader);
        writer.Write(fragmentShader);
    }

    public void BeginFrame(RlColor background)
    {
        writer.Write((byte)DrawCallKind.Frame);
        Write(background);
    }

    public void Picture(Texture2D texture, Rectangle source, Rectangle destination, Vector2 origin, float rotation, RlColor tint)
    {
        // Must come before the kind byte: it may write a whole Texture record, which would
        // otherwise land inside this one.
        Describe(texture);
        writer.Write((byte)DrawCallKind.Picture);
        writer.Write(texture.Id);
        Write(source);
        Write(destination);
        Write(origin);
        writer.Write(rotation);
        Write(tint);
    }

    /// <summary>
    /// No texture is described here, because DrawCalls draws all text in the built-in font.
    /// </summary>
    public void Text(string text, Vector2 position, Vector2 origin, float rotation, float size, float spacing, RlColor tint)
    {
        writer.Write((byte)DrawCallKind.Text);
        writer.Write(text);
        Write(position);
        Write(origin);
        writer.Write(rotation);
        writer.Write(size);
        writer.Write(spacing);
        Write(tint);
    }

    public void Quads(Texture2D texture, RlColor tint, ReadOnlySpan<QuadCorner> corners)
    {
        Describe(texture);
        writer.Write((byte)DrawCallKind.Quads);
        writer.Write(texture.Id);
        Write(tint);
        // Counts corners, not quads: a horizontal fill makes two quads, so 8 is written, then 8 ×
        // 16 = 128 bytes.
        writer.Write(corners.Length);
        foreach (var corner in corners)
        {
            Write(corner.Texel);
            Write(corner.Pixel);
        }
    }

    public void BeginScaled(float scale)
    {
        writer.Write((byte)DrawCallKind.BeginScaled);
        writer.Write(scale);
    }

    public void EndScaled() => writer.Write((byte)DrawCallKind.EndScaled);

    public void BeginShader() => writer.Write((byte)DrawCallKind.BeginShader);

    public void EndShader() => writer.Write((byte)DrawCallKind.EndShader);

    public void Flush() => writer.Write((byte)DrawCallKind.Flush);

    /// <summary>
    /// Whole window pixels, already scaled and rounded outwards by DrawCalls, written as four-byte
    /// integers rather than floats.
    /// </summary>
    public void BeginClip(int left, int top, int width, int height)
    {
        writer.Write((byte)DrawCallKind.BeginClip);
        writer.Write(left);
        writer.Write(top);
        writer.Write(width);
        writer.Write(height);
    }

    public void EndClip() => writer.Write((byte)DrawCallKind.EndClip);

    public void Blending(bool on)
    {
        writer.Write((byte)DrawCallKind.Blending);
        writer.Write(on);
    }

    /// <summary>
    /// Writes out what is still buffered and closes the file.
    /// </summary>
    public void Dispose() => writer.Dispose();

    private void Describe(Texture2D texture)
    {
        if (!described.Add(texture.Id))
        {
            return;
        }

        writer.Write((byte)DrawCallKind.Texture);
        writer.Write(texture.Id);
        // Tested before the cache is asked, since this texture belongs to the library; no file
        // name follows the 2.
        if (texture.Id == Raylib.GetShapesTexture().Id)
        {
            writer.Write((byte)2);
            return;
        }

        var (file, silhouette) = textures.SourceOf(texture)
            ?? throw new InvalidOperationException($"Texture {texture.Id} was drawn but not loaded by the texture cache.");
        // The casts keep this to one byte; plain 1 and 0 would pick the four-byte integer
        // overload.
        writer.Write(silhouette ? (byte)1 : (byte)0);
        writer.Write(file);
    }

    private void Write(Vector2 point)
    {
        writer.Write(point.X);
        writer.Write(point.Y);
    }

    private void Write(Rectangle rectangle)
    {
        writer.Write(rectangle.X);
        writer.Write(rectangle.Y);
        writer.Write(rectangle.Width);
        writer.Write(rectangle.Height);
    }

    private void Write(RlColor color)
    {
        writer.Write(color.R);
        writer.Write(color.G);
        writer.Write(color.B);
        writer.Write(color.A);
    }
}
