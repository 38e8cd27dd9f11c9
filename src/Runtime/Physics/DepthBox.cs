using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// A 3D box on a scene object that 3D ray casts (reflected laser beams) can hit. It stands at the
/// object's position (z included), turns with its rotation about z and scales with it. It takes part
/// while enabled on an active object, unless the object is on the layer that ray casts ignore.
/// </summary>
public sealed class DepthBox : Component
{
    private Vector3 size = Vector3.One;
    private Vector3 offset;

    /// <summary>The object's transform version at the last placement, plus one; 0 when not placed yet.</summary>
    [NotCopied]
    private int placedVersion;

    [NotCopied]
    private Box3 placed;

    /// <summary>Width, height and depth in world units.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; placedVersion = 0; }
    }

    /// <summary>Centre relative to the object's position, in the object's own axes.</summary>
    public Vector3 Offset
    {
        get => offset;
        set { offset = value; placedVersion = 0; }
    }

    /// <summary>The box in world space now; worked out again only when the object has moved.</summary>
    internal Box3 WorldBox
    {
        get
        {
            if (placedVersion != Owner.TransformVersion + 1)
            {
                placed = Place(ObjectMatrix.WorldOf(Owner));
                placedVersion = Owner.TransformVersion + 1;
            }

            return placed;
        }
    }

    protected override void OnEnabled() => Owner.Scene?.Physics.Join(this);

    protected override void OnDisabled() => Owner.Scene?.Physics.Leave(this);

    private Box3 Place(in Matrix4x4 world)
    {
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        var degrees = Frame2D.Of(world).Angle * (180f / MathF.PI);
        return new Box3(Vector3.Transform(offset, world), Vector3.Abs(size) * scale / 2f, degrees);
    }
}
