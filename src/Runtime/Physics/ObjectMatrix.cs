using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// An object's world matrix, as <see cref="SceneObject.WorldMatrix"/> gives it, without the rotation
/// work for the many objects that are not turned: with no rotation, the local matrix is just scale
/// and translation, and the result is the same to the bit. Saves most of the cost of pushing
/// hundreds of moved objects each step.
/// </summary>
internal static class ObjectMatrix
{
    public static Matrix4x4 WorldOf(SceneObject obj)
    {
        var local = LocalOf(obj);
        return obj.Parent is null ? local : local * WorldOf(obj.Parent);
    }

    private static Matrix4x4 LocalOf(SceneObject obj)
    {
        if (obj.LocalRotation != Vector3.Zero)
        {
            return obj.LocalMatrix;
        }

        var local = Matrix4x4.CreateScale(obj.LocalScale);
        local.Translation = obj.LocalPosition;
        return local;
    }
}
