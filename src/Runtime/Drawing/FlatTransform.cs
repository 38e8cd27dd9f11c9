using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// A world matrix seen from the front: where the origin lands, the turn about z, the scale on x and y,
/// and whether the picture is mirrored (a 180-degree turn about x or y, or a negative scale). A mirror
/// is told as a flip on x or on y, whichever keeps the turn within ±90 degrees.
/// </summary>
internal readonly record struct FlatTransform(Vector2 Position, float Rotation, Vector2 Scale, bool MirrorX, bool MirrorY)
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    public static FlatTransform Of(in Matrix4x4 world)
    {
        var axisX = new Vector2(world.M11, world.M12);
        var axisY = new Vector2(world.M21, world.M22);
        var position = new Vector2(world.M41, world.M42);
        var scale = new Vector2(axisX.Length(), axisY.Length());
        var mirrored = axisX.X * axisY.Y - axisX.Y * axisY.X < 0f;
        if (!mirrored)
        {
            return new FlatTransform(position, MathF.Atan2(axisX.Y, axisX.X) * DegreesPerRadian, scale, false, false);
        }

        // Mirrored: the x axis points against the turned direction.
        var rotation = MathF.Atan2(-axisX.Y, -axisX.X) * DegreesPerRadian;
        if (rotation > 90f)
        {
            return new FlatTransform(position, rotation - 180f, scale, false, true);
        }

        if (rotation < -90f)
        {
            return new FlatTransform(position, rotation + 180f, scale, false, true);
        }

        return new FlatTransform(position, rotation, scale, true, false);
    }

    /// <summary>Turns a local direction angle (degrees, 0 = +x) into the world, mirrors included.</summary>
    public float DirectionToWorld(float localDegrees)
    {
        var angle = MirrorX ? 180f - localDegrees : MirrorY ? -localDegrees : localDegrees;
        return angle + Rotation;
    }
}
