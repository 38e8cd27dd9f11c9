using System.Numerics;
using System.Runtime.InteropServices;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// The flat list of what one frame shows, as plain values, handed to the front end, with the main
/// camera's view. Units: world items in world units (16 px to a unit), screen items in canvas pixels.
/// <para>
/// After each frame the runtime owes the list rather than building it: the first read of any member
/// builds it from the scene as it stood at the end of that frame's removals (building only reads
/// the scene, and nothing changes it between frames but the next frame). A holder of the list thus
/// always reads the current frame, and a run that never reads it never pays for it.
/// </para>
/// <para>
/// It holds what the main camera can see: a world item that lies wholly outside the view (with a
/// margin for a window that changes size) is left off as it is added. Without a camera nothing is
/// left off. The buffers are kept from frame to frame.
/// </para>
/// </summary>
public sealed class DrawList
{
    /// <summary>World units around the view inside which items are kept.</summary>
    internal const float ViewMargin = 1f;

    private const int IndexBits = 31;
    private const ulong IndexMask = (1UL << IndexBits) - 1;

    private readonly List<DrawItem> items = [];
    private readonly ItemsInDrawingOrder inDrawingOrder;

    /// <summary>True when the items as added are in drawing order already; otherwise <see cref="keys"/> gives the order.</summary>
    private bool addedInOrder = true;

    /// <summary>The keys of the last sort, in drawing order; the low bits of each are an index into the items as added.</summary>
    private ulong[] keys = [];
    private ulong[] added = [];
    private ulong[] sortedFrom = [];
    private int sortedCount;
    private Action? owedBuild;
    private bool hasCamera;
    private Vector2 cameraCentre;
    private float cameraHalfHeight = Camera.DefaultHalfHeight;
    private Color background = Color.Black;
    private Vector2 keptMin;
    private Vector2 keptMax;

    public DrawList()
    {
        inDrawingOrder = new ItemsInDrawingOrder(this);
    }

    /// <summary>The frame's items; after the draw phase, world items first, then screen items, each by order.</summary>
    public IReadOnlyList<DrawItem> Items
    {
        get
        {
            Settle();
            return inDrawingOrder;
        }
    }

    /// <summary>False when the scene has no live camera; the view members then hold the camera defaults.</summary>
    public bool HasCamera
    {
        get
        {
            Settle();
            return hasCamera;
        }
    }

    /// <summary>World point at the centre of the screen.</summary>
    public Vector2 CameraCentre
    {
        get
        {
            Settle();
            return cameraCentre;
        }
    }

    /// <summary>Half the view's height in world units; the width follows the screen's aspect ratio.</summary>
    public float CameraHalfHeight
    {
        get
        {
            Settle();
            return cameraHalfHeight;
        }
    }

    /// <summary>Colour the screen is cleared to before world items are drawn.</summary>
    public Color Background
    {
        get
        {
            Settle();
            return background;
        }
    }

    public void Add(in DrawItem item)
    {
        if (item.Space == DrawSpace.Screen || !hasCamera || MayBeSeen(item))
        {
            items.Add(item);
        }
    }

    /// <summary>Adds an item its maker already knows to be in the view.</summary>
    internal void AddSeen(in DrawItem item) => items.Add(item);

    /// <summary>Adds items their maker already knows to be in the view.</summary>
    internal void AddSeen(ReadOnlySpan<DrawItem> seen) => items.AddRange(seen);

    /// <summary>Marks the list out of date: <paramref name="build"/> fills it again on the next read.</summary>
    internal void Owe(Action build) => owedBuild = build;

    /// <summary>Builds the list now if a build is owed.</summary>
    internal void Settle()
    {
        if (owedBuild is { } build)
        {
            owedBuild = null;
            build();
        }
    }

    /// <summary>The main camera's view; <paramref name="halfSize"/> is half its width and height.</summary>
    internal void SetView(Vector2 centre, Vector2 halfSize, Color background)
    {
        hasCamera = true;
        cameraCentre = centre;
        cameraHalfHeight = halfSize.Y;
        this.background = background;
        keptMin = centre - halfSize - new Vector2(ViewMargin);
        keptMax = centre + halfSize + new Vector2(ViewMargin);
    }

    internal void Clear()
    {
        owedBuild = null;
        items.Clear();
        addedInOrder = true;
        hasCamera = false;
        cameraCentre = Vector2.Zero;
        cameraHalfHeight = Camera.DefaultHalfHeight;
        background = Color.Black;
    }

    /// <summary>
    /// Orders the frame's items for drawing: world before screen, then by order, then as added. Each
    /// item gets one 64-bit key (space, order, index) so a plain sort of numbers is stable and the
    /// steady frame allocates nothing. The items stay where they were added and are read through the
    /// sorted keys; a frame whose keys are those of the last sort takes that sort again.
    /// </summary>
    internal void Finish()
    {
        var count = items.Count;
        if (added.Length < count)
        {
            added = new ulong[Math.Max(count, added.Length * 2)];
        }

        var itemsAdded = CollectionsMarshal.AsSpan(items);
        var inOrder = true;
        for (var i = 0; i < count; i++)
        {
            added[i] = KeyOf(itemsAdded[i], i);
            inOrder &= i == 0 || added[i] > added[i - 1];
        }

        addedInOrder = inOrder;
        if (!inOrder && !added.AsSpan(0, count).SequenceEqual(sortedFrom.AsSpan(0, sortedCount)))
        {
            SortKeys(count);
        }
    }

    /// <summary>Sorts this frame's keys into <see cref="keys"/>, and keeps the keys as added for the next frame to compare.</summary>
    private void SortKeys(int count)
    {
        if (keys.Length < count)
        {
            keys = new ulong[added.Length];
        }

        added.AsSpan(0, count).CopyTo(keys);
        Array.Sort(keys, 0, count);
        (added, sortedFrom) = (sortedFrom, added);
        sortedCount = count;
    }

    /// <summary>
    /// False only for a world picture (a sprite or a rectangle) at <paramref name="position"/> of
    /// <paramref name="size"/> that <see cref="Add"/> would leave off, so its maker can skip making it.
    /// </summary>
    internal bool MayShowPicture(Vector2 position, Vector2 size) => !hasCamera || PictureMayBeSeen(position, size);

    /// <summary>False only for a world line that <see cref="Add"/> would leave off, so its maker can skip making it.</summary>
    internal bool MayShowLine(Vector2 from, Vector2 to, float width) => !hasCamera || LineMayBeSeen(from, to, width);

    /// <summary>
    /// False only for an item wholly outside the kept area. A picture's corners lie within the sum of
    /// its width and height of its pivot however it is turned or pivoted; a line stays within its
    /// width of its ends.
    /// </summary>
    private bool MayBeSeen(in DrawItem item)
    {
        switch (item.Kind)
        {
            case DrawKind.Line:
                return LineMayBeSeen(item.Position, item.End, item.Width);
            case DrawKind.Text:
                return true;
            default:
                return PictureMayBeSeen(item.Position, item.Size);
        }
    }

    private bool LineMayBeSeen(Vector2 from, Vector2 to, float width)
    {
        var reach = new Vector2(MathF.Abs(width));
        return Overlaps(Vector2.Min(from, to) - reach, Vector2.Max(from, to) + reach);
    }

    private bool PictureMayBeSeen(Vector2 position, Vector2 size)
    {
        var reach = new Vector2(MathF.Abs(size.X) + MathF.Abs(size.Y));
        return Overlaps(position - reach, position + reach);
    }

    private bool Overlaps(Vector2 low, Vector2 high) =>
        low.X <= keptMax.X && high.X >= keptMin.X && low.Y <= keptMax.Y && high.Y >= keptMin.Y;

    private static ulong KeyOf(in DrawItem item, int index)
    {
        var space = item.Space == DrawSpace.World ? 0UL : 1UL;
        var order = (ulong)((uint)item.Order ^ 0x80000000u);
        return (space << 63) | (order << IndexBits) | (uint)index;
    }

    /// <summary>The frame's items in drawing order, read through the list's sorted keys.</summary>
    private sealed class ItemsInDrawingOrder(DrawList list) : IReadOnlyList<DrawItem>
    {
        public int Count
        {
            get
            {
                list.Settle();
                return list.items.Count;
            }
        }

        public DrawItem this[int index]
        {
            get
            {
                list.Settle();
                return list.addedInOrder || (uint)index >= (uint)list.items.Count
                    ? list.items[index]
                    : list.items[(int)(list.keys[index] & IndexMask)];
            }
        }

        public IEnumerator<DrawItem> GetEnumerator()
        {
            for (var i = 0; i < Count; i++)
            {
                yield return this[i];
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
