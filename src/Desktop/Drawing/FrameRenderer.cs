using System.Numerics;
using Jetpack.Runtime.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Draws a frame's draw list into the window: the world items into the world picture, the screen
/// items into the canvas picture (when they changed), then both into the window in one pass.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly WorldPicture world;
    private readonly CanvasPicture canvas;
    private readonly FrameCompositor compositor = new();

    public FrameRenderer(TextureCache textures)
    {
        var flush = new RasterFlush();
        var drawer = new ItemDrawer(textures, flush);
        world = new WorldPicture(drawer, flush);
        canvas = new CanvasPicture(drawer, flush);
    }

    /// <summary>
    /// Call between BeginDrawing and EndDrawing. <paramref name="window"/> is the window's size in screen
    /// pixels, <paramref name="canvasScale"/> the screen pixels per canvas pixel.
    /// </summary>
    public void Draw(DrawList list, Vector2 window, float canvasScale)
    {
        // Flat 2D drawing: the fan of a radial fill may wind either way.
        Rlgl.DisableBackfaceCulling();
        world.Render(list, window);
        canvas.Update(list, window, canvasScale);

        // The compositor works in framebuffer pixels, more than screen pixels on a high-DPI display.
        var dpi = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) / window;
        var placed = world.PlacedIn(window);
        compositor.Draw(world.Texture, placed with { Origin = placed.Origin * dpi, Scale = placed.Scale * dpi.Y }, canvas.Texture, window, window * dpi);
    }

    public void Dispose()
    {
        world.Dispose();
        canvas.Dispose();
        compositor.Dispose();
    }
}
