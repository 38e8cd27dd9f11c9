using System.Numerics;
using Jetpack.Runtime.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// The screen items, in list order, in canvas pixels scaled by the canvas's factor from the window's
/// top-left corner (the mapping the canvas uses for the pointer), drawn into a transparent picture the
/// size of the window that <see cref="FrameCompositor"/> lays over the world. While the items stay
/// exactly the same from frame to frame (menus, a HUD between changes) the picture is reused, which
/// spares a software OpenGL the setup of every letter and bar each frame.
/// <para>
/// The picture holds premultiplied colour: items are blended in with the usual "over" for colour and
/// coverage added up for alpha, so laying it on as colour + world × (1 - alpha) gives the same result
/// as drawing the items straight onto the world.
/// </para>
/// </summary>
internal sealed class CanvasPicture(ItemDrawer drawer, RasterFlush flush) : IDisposable
{
    private static readonly Raylib_cs.Color Transparent = new(0, 0, 0, 0);

    private readonly List<DrawItem> drawn = [];
    private RenderTexture2D picture;
    private Vector2 size;
    private float drawnScale;

    public Texture2D Texture => picture.Texture;

    /// <summary>Brings the picture up to this frame's screen items, drawing only when they changed.</summary>
    public void Update(DrawList list, Vector2 window, float scale)
    {
        var first = FirstScreenItem(list);
        if (!IsAsDrawn(list, first, window, scale))
        {
            Render(list, first, window, scale);
        }
    }

    public void Dispose()
    {
        if (size != Vector2.Zero)
        {
            Raylib.UnloadRenderTexture(picture);
            size = Vector2.Zero;
        }
    }

    /// <summary>Screen items follow the world items in a finished draw list.</summary>
    private static int FirstScreenItem(DrawList list)
    {
        var items = list.Items;
        var first = 0;
        while (first < items.Count && items[first].Space == DrawSpace.World)
        {
            first++;
        }

        return first;
    }

    private bool IsAsDrawn(DrawList list, int first, Vector2 window, float scale)
    {
        var items = list.Items;
        if (window != size || scale != drawnScale || items.Count - first != drawn.Count)
        {
            return false;
        }

        for (var i = first; i < items.Count; i++)
        {
            if (!items[i].Equals(drawn[i - first]))
            {
                return false;
            }
        }

        return true;
    }

    private void Render(DrawList list, int first, Vector2 window, float scale)
    {
        EnsureSize(window);
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(Transparent);
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, scale));
        drawn.Clear();
        var items = list.Items;
        for (var i = first; i < items.Count; i++)
        {
            drawer.Draw(items[i], ItemSpace.Canvas);
            drawn.Add(items[i]);
        }

        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        flush.Now();
        drawnScale = scale;
    }

    private void EnsureSize(Vector2 window)
    {
        if (window == size)
        {
            return;
        }

        Dispose();
        picture = Raylib.LoadRenderTexture((int)window.X, (int)window.Y);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
        size = window;
    }
}
