using System.Numerics;
using Jetpack.Runtime.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// The world items, in list order, drawn into a small picture of the camera's view at 16 pixels a
/// world unit; <see cref="FrameCompositor"/> scales it up with nearest filtering to fill the window
/// (whole picture pixels, so at most a sliver of black bar), keeping pixel art crisp at any size.
/// </summary>
internal sealed class WorldPicture(ItemDrawer drawer, RasterFlush flush) : IDisposable
{
    // The window library's own shader also multiplies by a material colour the 2D drawing never sets;
    // without it a software OpenGL shades the world a little faster (a few tenths of a millisecond a frame).
    private const string TintedPictureShader = """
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
    private RenderTexture2D picture;
    private Vector2 size;

    public Texture2D Texture => picture.Texture;

    /// <summary>Where the picture lies in a window of that size, in window pixels.</summary>
    public ViewLayout PlacedIn(Vector2 window) => ViewLayout.Fit(size, window);

    /// <summary>Draws the frame's world items into the picture, resizing it to the view first when needed.</summary>
    public void Render(DrawList list, Vector2 window)
    {
        var view = WorldView.Of(list, window);
        EnsureSize(view.PixelSize);
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(ItemDrawer.ToRaylib(view.Background));
        Raylib.BeginShaderMode(shader);
        var space = ItemSpace.World(view);
        var items = list.Items;
        for (var i = 0; i < items.Count && items[i].Space == DrawSpace.World; i++)
        {
            drawer.Draw(items[i], space);
        }

        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        flush.Now();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(shader);
        UnloadPicture();
    }

    private void UnloadPicture()
    {
        if (size != Vector2.Zero)
        {
            Raylib.UnloadRenderTexture(picture);
            size = Vector2.Zero;
        }
    }

    private void EnsureSize(Vector2 wanted)
    {
        if (wanted == size)
        {
            return;
        }

        UnloadPicture();
        picture = Raylib.LoadRenderTexture((int)wanted.X, (int)wanted.Y);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
        size = wanted;
    }
}
