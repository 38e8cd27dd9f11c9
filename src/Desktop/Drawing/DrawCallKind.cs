namespace Jetpack.Desktop.Drawing;

/// <summary>The kinds of record in a --draw-calls file; the benchmark's bare program compiles this same file to read them.</summary>
internal enum DrawCallKind : byte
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
