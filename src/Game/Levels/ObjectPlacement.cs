using System.Numerics;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Levels;

/// <summary>
/// Where a Tiled object stands in the world. Objects with a size (rectangles, ellipses, tile
/// objects) are placed at the centre of their box; points at the point. Tiled turns an object
/// clockwise about its anchor (top-left, or bottom-left for tile objects), so the centre turns with it;
/// the world rotation is the same turn, counter-clockwise positive about z.
/// </summary>
internal static class ObjectPlacement
{
    public static (Vector3 Position, Vector3 Rotation) Of(TiledObject obj, Vector2 layerOffset, MapSpace space)
    {
        var anchor = new Vector2(obj.X, obj.Y) + layerOffset;
        var centre = anchor + Turn(CentreFromAnchor(obj), obj.Rotation);
        var world = space.ToWorld(centre);
        return (new Vector3(world, 0f), new Vector3(FlipAngles(obj), -obj.Rotation));
    }

    // Tiled's y runs down, so a box's centre is below its top-left and above a tile object's bottom-left.
    private static Vector2 CentreFromAnchor(TiledObject obj) => obj.Shape switch
    {
        TiledObjectShape.Point => Vector2.Zero,
        TiledObjectShape.Tile => new Vector2(obj.Width / 2f, -obj.Height / 2f),
        _ => new Vector2(obj.Width / 2f, obj.Height / 2f),
    };

    // With y down, the usual rotation matrix turns clockwise on screen, as Tiled does.
    private static Vector2 Turn(Vector2 offset, float degrees)
    {
        if (degrees == 0f)
        {
            return offset;
        }

        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((offset.X * cos) - (offset.Y * sin), (offset.X * sin) + (offset.Y * cos));
    }

    // A tile object flipped in Tiled is mirrored: 180 degrees about y mirrors left-right, about x top-bottom.
    private static Vector2 FlipAngles(TiledObject obj)
    {
        var flips = TileGid.FlipsOf(obj.Gid);
        return new Vector2(
            (flips & TileFlip.Vertical) != 0 ? 180f : 0f,
            (flips & TileFlip.Horizontal) != 0 ? 180f : 0f);
    }
}
