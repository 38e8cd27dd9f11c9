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
        var space = ItemSpace.World(view);
        var items = list.Items;
        for (var i = 0; i < items.Count && items[i].Space == DrawSpace.World; i++)
        {
            drawer.Draw(items[i], space);
        }

        Raylib.EndTextureMode();
        flush.Now();
    }

    public void Dispose()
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

        Dispose();
        picture = Raylib.LoadRenderTexture((int)wanted.X, (int)wanted.Y);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
        size = wanted;
    }
}
