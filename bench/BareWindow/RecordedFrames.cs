/*
 * Replays a recorded run of drawing calls from a binary file, one frame at a time. The constructor
 * checks the header and loads the shader; after that the caller alternates ReadNext, which decodes
 * records into a list of Call values, with Draw, which turns that list into raylib and OpenGL
 * calls. Texts and quad corners sit in side lists that calls refer to by index, so the three lists
 * are cleared and filled together. Textures are loaded during reading and stay loaded across
 * frames until Dispose. Construction, reading, drawing and disposal all need the window open.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Jetpack.Desktop.Drawing;
using Raylib_cs;

namespace Jetpack.BareWindow;

/// <summary>
/// The frames a game run recorded with --draw-calls, read from the file one frame at a time into
/// reused lists, so that drawing one is nothing but its window library calls, made in the recorded
/// order with the recorded arguments: the same pictures from the same files (silhouettes made the
/// same way, each loaded when the recording first names it), the same text, the same shader, the
/// same flushes. Only one frame is held in memory, whatever the recording's length.
/// </summary>
internal sealed unsafe class RecordedFrames : IDisposable
{
    private const string Magic = "JPDRAWS";
    private const int Version = 3;
    private const uint ColourBuffer = 0x4000;

    /// <summary>
    /// Must stay above the two function pointers: static initialisers run in textual order, and
    /// Export reads this handle. It is 0 when the library can't be loaded, which leaves both
    /// pointers null and Make on its fallback paths.
    /// </summary>
    private static readonly nint OpenGl = NativeLibrary.TryLoad(OperatingSystem.IsWindows() ? "opengl32.dll" : "libGL.so.1", out var handle) ? handle : 0;
    private static readonly delegate* unmanaged<void> FlushDriver = (delegate* unmanaged<void>)Export("glFlush");
    private static readonly delegate* unmanaged<uint, void> ClearBuffers = (delegate* unmanaged<uint, void>)Export("glClear");

    private readonly BinaryReader reader;
    private readonly long length;
    private readonly List<Call> calls = [];
    private readonly List<Vector2> corners = [];
    private readonly List<string> texts = [];
    /// <summary>
    /// Keyed by the recording's own texture ids, not by the ids the graphics library hands out in
    /// this run. Entries outlive a frame, since a texture is described once and may be named by
    /// later frames.
    /// </summary>
    private readonly Dictionary<uint, Texture2D> textures = [];
    /// <summary>
    /// Holds just the textures created here from files, which are the ones Dispose must unload.
    /// </summary>
    private readonly List<Texture2D> loaded = [];
    /// <summary>
    /// A field initialiser runs before the constructor's body, so the window must already be open
    /// when the object is created. The font belongs to raylib and is not unloaded here.
    /// </summary>
    private readonly Font font = Raylib.GetFontDefault();
    private readonly Shader shader;

    /// <summary>The kind of the record read last, not yet taken into a frame: the start of the next frame.</summary>
    private DrawCallKind? waiting;

    /// <summary>Opens the recording and loads its shader; call with the window open.</summary>
    public RecordedFrames(string path)
    {
        var file = File.OpenRead(path);
        length = file.Length;
        reader = new BinaryReader(new BufferedStream(file, 1 << 16), Encoding.UTF8);
        if (reader.ReadString() != Magic || reader.ReadInt32() != Version)
        {
            // The caller gets no object to dispose when the constructor throws, so the file is
            // closed here.
            reader.Dispose();
            throw new InvalidDataException($"{path} is not a drawing-call recording of this version.");
        }

        // The file stores the vertex shader first and the fragment shader second; both strings
        // must be consumed here, as the first record follows directly after them.
        var vertexShader = reader.ReadString();
        shader = Raylib.LoadShaderFromMemory(vertexShader, reader.ReadString());
    }

    /// <summary>
    /// Reads the next frame's calls, in place of the last frame's, loading any texture they name
    /// first; false at the end of the recording.
    /// </summary>
    public bool ReadNext()
    {
        calls.Clear();
        corners.Clear();
        texts.Clear();
        // A frame's end is recognised by the next Frame record, whose kind byte is then already
        // consumed; the loop therefore also runs for a kind in waiting, even with the stream at
        // its end.
        while (waiting is not null || reader.BaseStream.Position < length)
        {
            var kind = waiting ?? (DrawCallKind)reader.ReadByte();
            waiting = null;
            // The count check lets a frame's own opening record through. For records Frame,
            // Picture, Frame, the first call reads two and parks the third kind; the next call
            // starts from it with an empty list, so it is read and not parked again.
            if (kind == DrawCallKind.Frame && calls.Count > 0)
            {
                waiting = kind;
                break;
            }

            Read(kind);
        }

        return calls.Count > 0;
    }

    /// <summary>Whether the frame read last is the recording's last.</summary>
    public bool AtEnd => waiting is null && reader.BaseStream.Position >= length;

    /// <summary>Makes the calls of the frame read last; between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        // Iterating the list's span by reference avoids copying the large struct for each call.
        // The list must not grow or shrink during the loop.
        foreach (ref readonly var call in CollectionsMarshal.AsSpan(calls))
        {
            Make(call);
        }
    }

    public void Dispose()
    {
        reader.Dispose();
        foreach (var texture in loaded)
        {
            Raylib.UnloadTexture(texture);
        }

        // Textures and shader are freed through the graphics context, so this has to run before
        // the window is closed.
        Raylib.UnloadShader(shader);
    }

    private void Make(in Call call)
    {
        switch (call.Kind)
        {
            case DrawCallKind.Frame:
                // The game clears the colours only.
                Rlgl.DisableBackfaceCulling();
                if (ClearBuffers is null)
                {
                    Raylib.ClearBackground(call.Tint);
                    break;
                }

                // Clearing through the driver directly touches the colour buffer alone, whereas
                // ClearBackground also clears depth; that one serves only when glClear was not
                // found.
                Rlgl.ClearColor(call.Tint.R, call.Tint.G, call.Tint.B, call.Tint.A);
                ClearBuffers(ColourBuffer);
                break;
            case DrawCallKind.Picture:
                Raylib.DrawTexturePro(call.Texture, call.Source, call.Destination, call.Origin, call.Rotation, call.Tint);
                break;
            case DrawCallKind.Text:
                Raylib.DrawTextPro(font, texts[call.Index], call.Position, call.Origin, call.Rotation, call.Size, call.Spacing, call.Tint);
                break;
            case DrawCallKind.Quads:
                MakeQuads(call);
                break;
            case DrawCallKind.BeginScaled:
                Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, call.Size));
                break;
            case DrawCallKind.EndScaled:
                Raylib.EndMode2D();
                break;
            case DrawCallKind.BeginShader:
                Raylib.BeginShaderMode(shader);
                break;
            case DrawCallKind.EndShader:
                Raylib.EndShaderMode();
                break;
            case DrawCallKind.BeginClip:
                Raylib.BeginScissorMode((int)call.Destination.X, (int)call.Destination.Y, (int)call.Destination.Width, (int)call.Destination.Height);
                break;
            case DrawCallKind.EndClip:
                Raylib.EndScissorMode();
                break;
            case DrawCallKind.Blending:
                // Blending applies when a batch is sent, not when its vertices are queued. What is
                // queued is sent first, or it would be drawn with the new setting.
                Rlgl.DrawRenderBatchActive();
                if (call.Count == 1)
                {
                    Rlgl.EnableColorBlend();
                }
                else
                {
                    Rlgl.DisableColorBlend();
                }

                break;
            case DrawCallKind.Flush:
                Rlgl.DrawRenderBatchActive();
                if (FlushDriver is not null)
                {
                    FlushDriver();
                }

                break;
        }
    }

    private void MakeQuads(in Call call)
    {
        // Two points a corner: where it reads the texture, then its pixel.
        var count = call.Count / 2;
        // Makes room for all the corners before any is queued, sending the current batch if they
        // would not fit. For one quad, Count is 8 points, so 4 vertices are asked for.
        Rlgl.CheckRenderBatchLimit(count);
        Rlgl.SetTexture(call.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(call.Tint.R, call.Tint.G, call.Tint.B, call.Tint.A);
        for (var i = call.Index; i < call.Index + call.Count; i += 2)
        {
            Rlgl.TexCoord2f(corners[i].X, corners[i].Y);
            Rlgl.Vertex2f(corners[i + 1].X, corners[i + 1].Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Read(DrawCallKind kind)
    {
        switch (kind)
        {
            case DrawCallKind.Texture:
                ReadTexture();
                break;
            case DrawCallKind.Frame:
                // Initialisers here and in the cases below run in written order, and each one
                // advances the stream. Their order is the file's layout, so rearranging them would
                // misread everything that follows.
                calls.Add(new Call { Kind = kind, Tint = ReadColor() });
                break;
            case DrawCallKind.Picture:
                calls.Add(new Call
                {
                    Kind = kind,
                    Texture = textures[reader.ReadUInt32()],
                    Source = ReadRectangle(),
                    Destination = ReadRectangle(),
                    Origin = ReadPoint(),
                    Rotation = reader.ReadSingle(),
                    Tint = ReadColor(),
                });
                break;
            case DrawCallKind.Text:
                texts.Add(reader.ReadString());
                calls.Add(new Call
                {
                    Kind = kind,
                    Index = texts.Count - 1,
                    Position = ReadPoint(),
                    Origin = ReadPoint(),
                    Rotation = reader.ReadSingle(),
                    Size = reader.ReadSingle(),
                    Spacing = reader.ReadSingle(),
                    Tint = ReadColor(),
                });
                break;
            case DrawCallKind.Quads:
                var texture = textures[reader.ReadUInt32()];
                var tint = ReadColor();
                var count = reader.ReadInt32();
                // Remembers where this call's points begin in the shared list. Two calls of 4
                // corners each give Index 0 and Count 8, then Index 8 and Count 8.
                var first = corners.Count;
                for (var i = 0; i < count * 2; i++)
                {
                    corners.Add(ReadPoint());
                }

                calls.Add(new Call { Kind = kind, Texture = texture, Tint = tint, Index = first, Count = count * 2 });
                break;
            case DrawCallKind.BeginScaled:
                calls.Add(new Call { Kind = kind, Size = reader.ReadSingle() });
                break;
            case DrawCallKind.BeginClip:
                calls.Add(new Call { Kind = kind, Destination = new Rectangle(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()) });
                break;
            case DrawCallKind.Blending:
                calls.Add(new Call { Kind = kind, Count = reader.ReadBoolean() ? 1 : 0 });
                break;
            case DrawCallKind.EndScaled or DrawCallKind.BeginShader or DrawCallKind.EndShader or DrawCallKind.Flush or DrawCallKind.EndClip:
                calls.Add(new Call { Kind = kind });
                break;
            default:
                // The kind byte has just been read and nothing after it, so one back from the
                // position is the offset of the unknown record.
                throw new InvalidDataException($"Unknown call kind {(byte)kind} at byte {reader.BaseStream.Position - 1}.");
        }
    }

    private void ReadTexture()
    {
        var id = reader.ReadUInt32();
        var source = reader.ReadByte();
        if (source == 2)
        {
            // The shapes texture is raylib's own: no file name follows in the record, and it stays
            // out of the loaded list so that Dispose doesn't unload it.
            textures[id] = Raylib.GetShapesTexture();
            return;
        }

        var file = reader.ReadString();
        var texture = source == 1 ? LoadSilhouette(file) : Raylib.LoadTexture(file);
        textures[id] = texture;
        loaded.Add(texture);
    }

    /// <summary>Every pixel white, alpha kept, as the game makes a sprite's hit flash.</summary>
    private static Texture2D LoadSilhouette(string file)
    {
        var image = Raylib.LoadImage(file);
        // Conversion to four bytes a pixel makes the stride below valid for any source format. It
        // may replace the pixel buffer, so the data pointer is taken afterwards. A pixel of 10,
        // 20, 30, 128 ends as 255, 255, 255, 128.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = (byte*)image.Data;
        for (var i = 0; i < image.Width * image.Height; i++)
        {
            pixels[i * 4] = 255;
            pixels[(i * 4) + 1] = 255;
            pixels[(i * 4) + 2] = 255;
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private Vector2 ReadPoint() => new(reader.ReadSingle(), reader.ReadSingle());

    private Rectangle ReadRectangle() => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private Color ReadColor() => new(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());

    private static void* Export(string name) =>
        OpenGl != 0 && NativeLibrary.TryGetExport(OpenGl, name, out var export) ? (void*)export : null;

    /// <summary>
    /// One shape for every kind, with the fields a kind doesn't use left at zero. Some fields
    /// change meaning with Kind: Size is a font size or a scale, Index points into texts or
    /// corners, Count is a number of points or, for Blending, 1 for on and 0 for off.
    /// </summary>
    private struct Call
    {
        public DrawCallKind Kind;
        public Texture2D Texture;
        public Rectangle Source;
        public Rectangle Destination;
        public Vector2 Position;
        public Vector2 Origin;
        public float Rotation;
        public float Size;
        public float Spacing;
        public Color Tint;
        public int Index;
        public int Count;
    }
}
