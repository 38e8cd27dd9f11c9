using System.Numerics;
using Jetpack.Runtime.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Draws a frame's draw list straight into the window in one pass: the world items through the
/// camera, each sprite scaled by the view's factor with nearest filtering and its edges on whole
/// window pixels, then the screen items over them at the canvas's scale.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly RasterFlush flush = new();
    private readonly ItemDrawer drawer;
    private readonly WorldItems world;

    public FrameRenderer(TextureCache textures)
    {
        drawer = new ItemDrawer(textures, flush);
        world = new WorldItems(drawer);
    }

    /// <summary>
    /// Call between BeginDrawing and EndDrawing. <paramref name="window"/> is the window's size in screen
    /// pixels, <paramref name="canvasScale"/> the screen pixels per canvas pixel.
    /// </summary>
    public void Draw(DrawList list, Vector2 window, float canvasScale)
    {
        // Flat 2D drawing: the fan of a radial fill may wind either way.
        Rlgl.DisableBackfaceCulling();
        var view = WorldView.Of(list, window);
        Raylib.ClearBackground(ItemDrawer.ToRaylib(view.Background));
        var firstScreenItem = world.Draw(list, ItemSpace.World(view, ViewLayout.Fit(view.PixelSize, window)));
        DrawScreenItems(list, firstScreenItem, canvasScale);
        flush.Now();
    }

    public void Dispose() => world.Dispose();

    /// <summary>The screen items, in canvas pixels scaled from the window's top-left corner (the mapping the canvas uses for the pointer).</summary>
    private void DrawScreenItems(DrawList list, int first, float canvasScale)
    {
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, canvasScale));
        var items = list.Items;
        for (var i = first; i < items.Count; i++)
        {
            drawer.Draw(items[i], ItemSpace.Canvas);
        }

        Raylib.EndMode2D();
    }
}
