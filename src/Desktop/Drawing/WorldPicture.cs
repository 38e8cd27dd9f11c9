using System.Numerics;
using Jetpack.Runtime.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// The world items drawn into an off-screen picture of the camera's view at one pixel per art pixel
/// (16 a world unit): the level overview, written to a file, not a frame of the game.
/// </summary>
internal sealed class WorldPicture : IDisposable
{
    private readonly DrawCalls calls = new();
    private readonly RasterFlush flush;
    private readonly WorldItems world;
    private RenderTexture2D picture;
    private bool loaded;

    public WorldPicture(TextureCache textures)
    {
        flush = new RasterFlush(calls);
        world = new WorldItems(calls, new ItemDrawer(textures, calls, flush));
    }

    public Texture2D Texture => picture.Texture;

    /// <summary>Draws the list's world items into a picture of the view a window of <paramref name="window"/> would show.</summary>
    public void Render(DrawList list, Vector2 window)
    {
        var view = WorldView.Of(list, window);
        Unload();
        picture = Raylib.LoadRenderTexture((int)view.PixelSize.X, (int)view.PixelSize.Y);
        loaded = true;
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(ItemDrawer.ToRaylib(view.Background));
        world.Draw(list, ItemSpace.World(view, new ViewLayout(Vector2.Zero, 1f, view.PixelSize)), view.PixelSize);
        calls.Blending(true);
        Raylib.EndTextureMode();
        flush.Now();
    }

    public void Dispose()
    {
        world.Dispose();
        Unload();
    }

    private void Unload()
    {
        if (loaded)
        {
            Raylib.UnloadRenderTexture(picture);
            loaded = false;
        }
    }
}
