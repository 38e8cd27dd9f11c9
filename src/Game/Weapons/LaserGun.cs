using System.Numerics;
using Jetpack.Runtime;

namespace Jetpack.Game.Weapons;

/// <summary>
/// A fixed laser gun. The scene's <see cref="LasarManager"/> traces its beam every frame from its
/// position along its forward axis (its own z axis in the world); the gun itself only registers.
/// </summary>
public sealed class LaserGun : Component
{
    /// <summary>The gun's own z axis in world space, of unit length.</summary>
    public Vector3 Forward
    {
        get
        {
            var axis = Vector3.TransformNormal(Vector3.UnitZ, Owner.WorldMatrix);
            return axis == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(axis);
        }
    }

    protected override void OnFirstFrame() => LasarManager.Of(Runtime).instance?.AddLaser(this);
}
