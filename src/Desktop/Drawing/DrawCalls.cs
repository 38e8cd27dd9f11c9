using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// The window library calls a frame's drawing is made of, in one place: each is made here and, when a
/// recording is given, written to it as well, so the benchmark's bare program can make the very same
/// calls without the game around them.
/// </summary>
internal sealed unsafe class DrawCalls(DrawCallRecording? recording = null)
{
    private static readonly delegate* unmanaged<void> FlushDriver = FindFlush();

    private readonly Font font = Raylib.GetFontDefault();

    public Font Font => font;

    /// <summary>Starts a frame of the window: flat 2D drawing, cleared to <paramref name="background"/>.</summary>
    public void BeginFrame(RlColor background)
    {
        recording?.BeginFrame(background);

        // Flat 2D drawing: the fan of a radial fill may wind either way.
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(background);
    }

    public void Picture(Texture2D texture, Rectangle source, Rectangle destination, Vector2 origin, float rotation, RlColor tint)
    {
        recording?.Picture(texture, source, destination, origin, rotation, tint);
        Raylib.DrawTexturePro(texture, source, destination, origin, rotation, tint);
    }

    /// <summary>Text in the built-in font.</summary>
    public void Text(string text, Vector2 position, Vector2 origin, float rotation, float size, float spacing, RlColor tint)
    {
        recording?.Text(text, position, origin, rotation, size, spacing, tint);
        Raylib.DrawTextPro(font, text, position, origin, rotation, size, spacing, tint);
    }

    /// <summary>Textured quads, four corners each: texture coordinates in 0..1 and target pixels.</summary>
    public void Quads(Texture2D texture, RlColor tint, ReadOnlySpan<QuadCorner> corners)
    {
        recording?.Quads(texture, tint, corners);
        Rlgl.CheckRenderBatchLimit(corners.Length);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        foreach (var corner in corners)
        {
            Rlgl.TexCoord2f(corner.Texel.X, corner.Texel.Y);
            Rlgl.Vertex2f(corner.Pixel.X, corner.Pixel.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>What follows is scaled by <paramref name="scale"/> from the window's top-left corner.</summary>
    public void BeginScaled(float scale)
    {
        recording?.BeginScaled(scale);
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, scale));
    }

    public void EndScaled()
    {
        recording?.EndScaled();
        Raylib.EndMode2D();
    }

    public void BeginShader(Shader shader)
    {
        recording?.BeginShader();
        Raylib.BeginShaderMode(shader);
    }

    public void EndShader()
    {
        recording?.EndShader();
        Raylib.EndShaderMode();
    }

    /// <summary>Sends the batch to the driver and, where the OpenGL library's flush entry point was found, starts its rasterizing now.</summary>
    public void Flush()
    {
        recording?.Flush();
        Rlgl.DrawRenderBatchActive();
        if (FlushDriver is not null)
        {
            FlushDriver();
        }
    }

    private static delegate* unmanaged<void> FindFlush()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var export)
            ? (delegate* unmanaged<void>)export
            : null;
    }
}
