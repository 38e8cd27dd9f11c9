using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Writes every window library call of the frames drawn (--draw-calls) to a file, for the benchmark's
/// bare program to make again frame by frame. The file starts with <see cref="Magic"/>, the format's
/// version and the world's shader source; then one record per call, each a kind byte and its
/// arguments (little-endian floats, colours as four bytes, strings length-prefixed UTF-8). A texture
/// is described once, by the file it was loaded from, before the first call that uses it.
/// </summary>
internal sealed class DrawCallRecording : IDisposable
{
    public const string Magic = "JPDRAWS";
    public const int Version = 2;

    private readonly BinaryWriter writer;
    private readonly TextureCache textures;
    private readonly HashSet<uint> described = [];

    public DrawCallRecording(string path, TextureCache textures, string shaderSource)
    {
        this.textures = textures;
        writer = new BinaryWriter(File.Create(path), Encoding.UTF8);
        writer.Write(Magic);
        writer.Write(Version);
        writer.Write(shaderSource);
    }

    /// <summary>The kinds of record, as the bare program reads them.</summary>
    public enum Kind : byte
    {
        /// <summary>A texture's id, then 0 and its file, 1 and the file it is the silhouette of, or 2: the library's white texel.</summary>
        Texture = 1,

        /// <summary>A frame begins: flat 2D drawing, the colours (not the depth) cleared to the colour that follows.</summary>
        Frame = 2,
        Picture = 3,
        Text = 4,
        Quads = 5,
        BeginScaled = 6,
        EndScaled = 7,
        BeginShader = 8,
        EndShader = 9,
        Flush = 10,

        /// <summary>Blending turned on (1) or off (0) for what follows.</summary>
        Blending = 11,

        /// <summary>Drawing clipped to a rectangle of window pixels: left, top, width, height.</summary>
        BeginClip = 12,
        EndClip = 13,
    }

    public void BeginFrame(RlColor background)
    {
        writer.Write((byte)Kind.Frame);
        Write(background);
    }

    public void Picture(Texture2D texture, Rectangle source, Rectangle destination, Vector2 origin, float rotation, RlColor tint)
    {
        Describe(texture);
        writer.Write((byte)Kind.Picture);
        writer.Write(texture.Id);
        Write(source);
        Write(destination);
        Write(origin);
        writer.Write(rotation);
        Write(tint);
    }

    public void Text(string text, Vector2 position, Vector2 origin, float rotation, float size, float spacing, RlColor tint)
    {
        writer.Write((byte)Kind.Text);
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
        writer.Write((byte)Kind.Quads);
        writer.Write(texture.Id);
        Write(tint);
        writer.Write(corners.Length);
        foreach (var corner in corners)
        {
            Write(corner.Texel);
            Write(corner.Pixel);
        }
    }

    public void BeginScaled(float scale)
    {
        writer.Write((byte)Kind.BeginScaled);
        writer.Write(scale);
    }

    public void EndScaled() => writer.Write((byte)Kind.EndScaled);

    public void BeginShader() => writer.Write((byte)Kind.BeginShader);

    public void EndShader() => writer.Write((byte)Kind.EndShader);

    public void Flush() => writer.Write((byte)Kind.Flush);

    public void BeginClip(int left, int top, int width, int height)
    {
        writer.Write((byte)Kind.BeginClip);
        writer.Write(left);
        writer.Write(top);
        writer.Write(width);
        writer.Write(height);
    }

    public void EndClip() => writer.Write((byte)Kind.EndClip);

    public void Blending(bool on)
    {
        writer.Write((byte)Kind.Blending);
        writer.Write(on);
    }

    public void Dispose() => writer.Dispose();

    private void Describe(Texture2D texture)
    {
        if (!described.Add(texture.Id))
        {
            return;
        }

        writer.Write((byte)Kind.Texture);
        writer.Write(texture.Id);
        if (texture.Id == Raylib.GetShapesTexture().Id)
        {
            writer.Write((byte)2);
            return;
        }

        var (file, silhouette) = textures.SourceOf(texture)
            ?? throw new InvalidOperationException($"Texture {texture.Id} was drawn but not loaded by the texture cache.");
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
