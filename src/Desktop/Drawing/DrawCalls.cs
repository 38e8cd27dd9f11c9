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
    /// <summary>The colour buffer's bit of glClear's mask.</summary>
    private const uint ColourBuffer = 0x4000;

    private static readonly nint OpenGl = LoadOpenGl();
    private static readonly delegate* unmanaged<void> FlushDriver = (delegate* unmanaged<void>)Export("glFlush");
    private static readonly delegate* unmanaged<uint, void> ClearBuffers = (delegate* unmanaged<uint, void>)Export("glClear");

    private readonly Font font = Raylib.GetFontDefault();
    private bool blending = true;

    /// <summary>Window pixels per drawing unit: 1, or the scale of <see cref="BeginScaled"/>.</summary>
    public float Scale { get; private set; } = 1f;

    public Font Font => font;

    /// <summary>
    /// Starts a frame of the window: flat 2D drawing, cleared to <paramref name="background"/>. Only
    /// the colours are cleared: nothing is depth-tested, and a software OpenGL spends about a tenth of
    /// a level's frame clearing the depth buffer the window library's own clear includes.
    /// </summary>
    public void BeginFrame(RlColor background)
    {
        recording?.BeginFrame(background);

        // Flat 2D drawing: the fan of a radial fill may wind either way.
        Rlgl.DisableBackfaceCulling();
        if (ClearBuffers is null)
        {
            Raylib.ClearBackground(background);
            return;
        }

        Rlgl.ClearColor(background.R, background.G, background.B, background.A);
        ClearBuffers(ColourBuffer);
    }

    /// <summary>
    /// Turns blending on or off for what follows (on at the start of a frame, and on again once it is
    /// drawn). Drawn without blending, an opaque picture gives the same pixels: a software OpenGL then
    /// neither reads nor mixes what lies under it. A change ends the window library's batch.
    /// </summary>
    public void Blending(bool on)
    {
        if (on == blending)
        {
            return;
        }

        recording?.Blending(on);
        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }

        blending = on;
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
        Scale = scale;
    }

    public void EndScaled()
    {
        recording?.EndScaled();
        Raylib.EndMode2D();
        Scale = 1f;
    }

    /// <summary>
    /// Only the window pixels <paramref name="area"/> (in drawing units) touches are drawn until
    /// <see cref="EndClip"/>. Ends the window library's batch, as does its end.
    /// </summary>
    public void BeginClip(Rectangle area)
    {
        var left = (int)MathF.Floor(area.X * Scale);
        var top = (int)MathF.Floor(area.Y * Scale);
        var right = (int)MathF.Ceiling((area.X + area.Width) * Scale);
        var bottom = (int)MathF.Ceiling((area.Y + area.Height) * Scale);
        recording?.BeginClip(left, top, right - left, bottom - top);
        Raylib.BeginScissorMode(left, top, right - left, bottom - top);
    }

    public void EndClip()
    {
        recording?.EndClip();
        Raylib.EndScissorMode();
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

    private static nint LoadOpenGl()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) ? handle : 0;
    }

    /// <summary>An OpenGL entry point the window library does not offer; null when the library or the point is not found.</summary>
    private static void* Export(string name) =>
        OpenGl != 0 && NativeLibrary.TryGetExport(OpenGl, name, out var export) ? (void*)export : null;
}
