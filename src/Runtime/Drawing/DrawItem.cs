using System.Numerics;

namespace Jetpack.Runtime.Drawing;

public enum DrawKind
{
    /// <summary>A region of a texture placed by centre-relative pivot, size, rotation and flips.</summary>
    Sprite,

    /// <summary>A filled rectangle of one colour (no texture).</summary>
    Rectangle,

    /// <summary>A straight line segment from <see cref="DrawItem.Position"/> to <see cref="DrawItem.End"/> of <see cref="DrawItem.Width"/>.</summary>
    Line,

    /// <summary>A line of text whose top-left is at <see cref="DrawItem.Position"/>, <see cref="DrawItem.FontSize"/> pixels high.</summary>
    Text,
}

/// <summary>Which coordinates an item uses.</summary>
public enum DrawSpace
{
    /// <summary>World units, y up, seen through the camera.</summary>
    World,

    /// <summary>Pixels of the UI canvas's design size, y down, origin top-left.</summary>
    Screen,
}

/// <summary>How a UI image is partly filled (health bars, cool-down dials).</summary>
public enum FillSweep
{
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>
/// One thing to draw this frame, as plain values. World items are drawn first through the camera,
/// sorted by <see cref="Order"/>; then screen items, sorted by <see cref="Order"/>. Equal orders keep
/// the order they were added in.
/// </summary>
public readonly record struct DrawItem
{
    /// <summary>A world-space line segment from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> world units wide.</summary>
    internal static DrawItem WorldLine(Vector2 from, Vector2 to, float width, Color tint, int order) => new()
    {
        Kind = DrawKind.Line,
        Space = DrawSpace.World,
        Order = order,
        TextureId = -1,
        Position = from,
        End = to,
        Width = width,
        Tint = tint,
    };

    public DrawKind Kind { get; init; }

    public DrawSpace Space { get; init; }

    /// <summary>Sorting order: higher draws on top.</summary>
    public int Order { get; init; }

    /// <summary>Texture id in the game's <see cref="TextureRegistry"/>; -1 for none.</summary>
    public int TextureId { get; init; }

    public PixelRect Source { get; init; }

    /// <summary>Where the pivot lands (world units or canvas pixels); for lines, the start.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Drawn size (world units or canvas pixels).</summary>
    public Vector2 Size { get; init; }

    /// <summary>
    /// Pivot as a fraction of the size, (0, 0) bottom-left in world space, top-left on screen. The
    /// rectangle is placed by the pivot whatever the flips: a producer that flips mirrors the pivot itself.
    /// </summary>
    public Vector2 Pivot { get; init; }

    /// <summary>Degrees about z, counter-clockwise on screen, turning about the pivot (after the flips).</summary>
    public float Rotation { get; init; }

    /// <summary>Mirrors the texture region left to right inside the placed rectangle.</summary>
    public bool FlipX { get; init; }

    /// <summary>Mirrors the texture region top to bottom inside the placed rectangle.</summary>
    public bool FlipY { get; init; }

    /// <summary>Multiplies the picture's colours (tint times material colour); the colour of rectangles and lines.</summary>
    public Color Tint { get; init; }

    /// <summary>When true, every opaque pixel is drawn in <see cref="FlashColor"/> (the hit flash).</summary>
    public bool Flash { get; init; }

    public Color FlashColor { get; init; }

    /// <summary>End point of a line.</summary>
    public Vector2 End { get; init; }

    /// <summary>Width of a line (world units or canvas pixels).</summary>
    public float Width { get; init; }

    public string? Text { get; init; }

    public float FontSize { get; init; }

    public FillSweep Fill { get; init; }

    /// <summary>0..1 of the picture shown for a fill sweep other than none.</summary>
    public float FillFraction { get; init; }
}
