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
    private readonly DrawCallRecording? recording;
    private readonly DrawCalls calls;
    private readonly RasterFlush flush;
    private readonly ItemDrawer drawer;
    private readonly WorldItems world;

    /// <summary>With <paramref name="recordingPath"/>, every frame's window library calls are written to that file as well.</summary>
    public FrameRenderer(TextureCache textures, string? recordingPath = null)
    {
        recording = recordingPath is null ? null : new DrawCallRecording(recordingPath, textures, WorldItems.PictureVertexShader, WorldItems.TintedPictureShader);
        calls = new DrawCalls(recording);
        flush = new RasterFlush(calls);
        drawer = new ItemDrawer(textures, calls, flush);
        world = new WorldItems(calls, drawer);
    }

    /// <summary>
    /// Call between BeginDrawing and EndDrawing. <paramref name="window"/> is the window's size in screen
    /// pixels, <paramref name="canvasScale"/> the screen pixels per canvas pixel.
    /// </summary>
    public void Draw(DrawList list, Vector2 window, float canvasScale)
    {
        var view = WorldView.Of(list, window);
        calls.BeginFrame(ItemDrawer.ToRaylib(view.Background));
        var firstScreenItem = world.Draw(list, ItemSpace.World(view, ViewLayout.Fit(view.PixelSize, window)), window);
        DrawScreenItems(list, firstScreenItem, canvasScale);

        // What is drawn after the frame (the advertisement card) blends.
        calls.Blending(true);
        flush.Now();
    }

    public void Dispose()
    {
        world.Dispose();
        recording?.Dispose();
    }

    /// <summary>The screen items, in canvas pixels scaled from the window's top-left corner (the mapping the canvas uses for the pointer).</summary>
    private void DrawScreenItems(DrawList list, int first, float canvasScale)
    {
        calls.BeginScaled(canvasScale);
        var items = list.Items;
        for (var i = first; i < items.Count; i++)
        {
            drawer.Draw(items[i], ItemSpace.Canvas);
        }

        calls.EndScaled();
    }
}
