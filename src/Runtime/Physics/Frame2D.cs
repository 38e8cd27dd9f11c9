using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>A position and a turn in the screen plane: where a body or a static shape stands.</summary>
internal readonly record struct Frame2D(Vector2 Position, Vector2 Rotation)
{
    public static readonly Frame2D Identity = new(Vector2.Zero, Vector2.UnitX);

    /// <summary>Radians, counter-clockwise.</summary>
    public float Angle => MathF.Atan2(Rotation.Y, Rotation.X);

    public static Frame2D FromAngle(Vector2 position, float radians) => new(position, new Vector2(MathF.Cos(radians), MathF.Sin(radians)));

    /// <summary>
    /// The frame of an object's world matrix. The turn follows the object's y axis, so a mirrored
    /// object (180 degrees about y) gets the turn that looks the same on screen.
    /// </summary>
    public static Frame2D Of(in Matrix4x4 world)
    {
        var position = new Vector2(world.M41, world.M42);
        if (world.M21 == 0f && world.M22 > 0f)
        {
            return new Frame2D(position, Vector2.UnitX);
        }

        var up = new Vector2(world.M21, world.M22);
        var length = up.Length();
        up = length > 0f ? up / length : Vector2.UnitY;
        return new Frame2D(position, new Vector2(up.Y, -up.X));
    }

    public Vector2 ToWorld(Vector2 local) => Position + Turn(local);

    public Vector2 ToLocal(Vector2 world) => TurnBack(world - Position);

    public Vector2 Turn(Vector2 v) => new((Rotation.X * v.X) - (Rotation.Y * v.Y), (Rotation.Y * v.X) + (Rotation.X * v.Y));

    public Vector2 TurnBack(Vector2 v) => new((Rotation.X * v.X) + (Rotation.Y * v.Y), (Rotation.X * v.Y) - (Rotation.Y * v.X));
}
