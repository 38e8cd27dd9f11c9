using Jetpack.Runtime.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Draws the world items of a finished draw list, in list order, into whatever is being drawn (the
/// window, or the level overview's picture) through one item space.
/// </summary>
internal sealed class WorldItems(DrawCalls calls, ItemDrawer drawer) : IDisposable
{
    // The window library's own shader also multiplies by a material colour the 2D drawing never sets;
    // without it a software OpenGL shades a little faster (a few tenths of a millisecond a frame).
    public const string TintedPictureShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(null, TintedPictureShader);

    /// <summary>Draws the world items; returns the index of the first screen item.</summary>
    public int Draw(DrawList list, ItemSpace space)
    {
        calls.BeginShader(shader);
        var items = list.Items;
        var i = 0;
        for (; i < items.Count && items[i].Space == DrawSpace.World; i++)
        {
            drawer.Draw(items[i], space);
        }

        calls.EndShader();
        return i;
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
