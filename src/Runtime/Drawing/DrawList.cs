using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// The flat list of what one frame shows, as plain values, handed to the front end, with the main
/// camera's view. Units: world items in world units (16 px to a unit), screen items in canvas pixels.
/// </summary>
public sealed class DrawList
{
    private const int IndexBits = 31;
    private const ulong IndexMask = (1UL << IndexBits) - 1;

    private List<DrawItem> items = [];
    private List<DrawItem> sorted = [];
    private ulong[] keys = [];

    /// <summary>The frame's items; after the draw phase, world items first, then screen items, each by order.</summary>
    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>False when the scene has no live camera; the view members then hold the camera defaults.</summary>
    public bool HasCamera { get; private set; }

    /// <summary>World point at the centre of the screen.</summary>
    public Vector2 CameraCentre { get; private set; }

    /// <summary>Half the view's height in world units; the width follows the screen's aspect ratio.</summary>
    public float CameraHalfHeight { get; private set; } = Camera.DefaultHalfHeight;

    /// <summary>Colour the screen is cleared to before world items are drawn.</summary>
    public Color Background { get; private set; } = Color.Black;

    public void Add(in DrawItem item) => items.Add(item);

    internal void SetView(Vector2 centre, float halfHeight, Color background)
    {
        HasCamera = true;
        CameraCentre = centre;
        CameraHalfHeight = halfHeight;
        Background = background;
    }

    internal void Clear()
    {
        items.Clear();
        HasCamera = false;
        CameraCentre = Vector2.Zero;
        CameraHalfHeight = Camera.DefaultHalfHeight;
        Background = Color.Black;
    }

    /// <summary>
    /// Orders the frame's items for drawing: world before screen, then by order, then as added. Each
    /// item gets one 64-bit key (space, order, index) so a plain sort of numbers is stable and the
    /// steady frame allocates nothing.
    /// </summary>
    internal void Finish()
    {
        var count = items.Count;
        if (keys.Length < count)
        {
            keys = new ulong[Math.Max(count, keys.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            keys[i] = KeyOf(items[i], i);
        }

        Array.Sort(keys, 0, count);
        sorted.Clear();
        for (var i = 0; i < count; i++)
        {
            sorted.Add(items[(int)(keys[i] & IndexMask)]);
        }

        (items, sorted) = (sorted, items);
    }

    private static ulong KeyOf(in DrawItem item, int index)
    {
        var space = item.Space == DrawSpace.World ? 0UL : 1UL;
        var order = (ulong)((uint)item.Order ^ 0x80000000u);
        return (space << 63) | (order << IndexBits) | (uint)index;
    }
}
