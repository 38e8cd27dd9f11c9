using System.Numerics;
using System.Runtime.InteropServices;
using Jetpack.Runtime.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Draws the world items of a finished draw list, in list order, into whatever is being drawn (the
/// window, or the level overview's picture) through one item space.
/// </summary>
internal sealed class WorldItems(DrawCalls calls, ItemDrawer drawer) : IDisposable
{
    /// <summary>
    /// The window library's own vertex shader, but for the colour: every quad the game draws has one
    /// colour at all four corners, so it is passed flat rather than interpolated. The pixels are the
    /// same; a software OpenGL no longer interpolates four channels at every pixel.
    /// </summary>
    public const string PictureVertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        flat out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The window library's own fragment shader also multiplies by a material colour the 2D drawing
    // never sets; without it a software OpenGL shades a little faster (a few tenths of a millisecond a frame).
    public const string TintedPictureShader = """
        #version 330
        in vec2 fragTexCoord;
        flat in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(PictureVertexShader, TintedPictureShader);

    private readonly OpaqueCover cover = new();
    private readonly List<Rectangle> parts = [];

    /// <summary>By world item: where its parts start in <see cref="parts"/> and how many there are; a start of -1 for an item drawn whole.</summary>
    private readonly List<(int First, int Count)> partsOf = [];

    /// <summary>
    /// Draws the world items into a picture of <paramref name="target"/> pixels (the window); returns
    /// the index of the first screen item.
    /// </summary>
    public int Draw(DrawList list, ItemSpace space, Vector2 target)
    {
        var items = list.Items;
        var end = 0;
        while (end < items.Count && items[end].Space == DrawSpace.World)
        {
            end++;
        }

        FindUncoveredParts(items, end, space, target);
        calls.BeginShader(shader);
        var allParts = CollectionsMarshal.AsSpan(parts);
        for (var i = 0; i < end; i++)
        {
            var (first, count) = partsOf[i];
            if (first < 0)
            {
                drawer.Draw(items[i], space);
            }
            else
            {
                drawer.DrawParts(items[i], space, allParts.Slice(first, count));
            }
        }

        calls.EndShader();
        return end;
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>
    /// From the last world item back: what the opaque ones cover, and for each large picture under
    /// some of it, the parts of it still seen. Opaque pixels drawn later replace whatever is under
    /// them, so the rest of such a picture (a backdrop behind a wall of tiles or the ground) need not
    /// be filled, and the frame has the same pixels.
    /// </summary>
    private void FindUncoveredParts(IReadOnlyList<DrawItem> items, int end, ItemSpace space, Vector2 target)
    {
        cover.Clear(target);
        parts.Clear();
        partsOf.Clear();
        for (var i = 0; i < end; i++)
        {
            partsOf.Add((-1, 0));
        }

        var anyCovered = false;
        for (var i = end - 1; i >= 0; i--)
        {
            var item = items[i];
            if (anyCovered && drawer.IsLargePicture(item, space, out var drawn))
            {
                var first = parts.Count;
                if (cover.AddUncovered(drawn, parts))
                {
                    partsOf[i] = (first, parts.Count - first);
                }
            }

            if (drawer.TryGetOpaqueRectangle(item, space, out var opaque))
            {
                cover.Cover(opaque);
                anyCovered = true;
            }
        }
    }
}
