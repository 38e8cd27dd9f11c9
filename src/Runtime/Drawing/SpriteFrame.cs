using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// One picture of a sprite: a region of a texture, the pivot as a fraction of the region measured from
/// its bottom-left corner, and how many texture pixels make one world unit. The default value (no
/// texture) draws nothing.
/// </summary>
public readonly record struct SpriteFrame(Texture? Texture, PixelRect Region, Vector2 Pivot, float PixelsPerUnit = WorldUnits.PixelsPerUnit)
{
    public bool IsEmpty => Texture is null;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 WorldSize =>
        PixelsPerUnit > 0f ? new Vector2(Region.Width, Region.Height) / PixelsPerUnit : Vector2.Zero;
}
