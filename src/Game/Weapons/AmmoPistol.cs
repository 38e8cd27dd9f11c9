using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Weapons;

/// <summary>
/// A player projectile: flies straight along its own x axis, lives <see cref="destroyTime"/> seconds
/// and hits the first "Vrag" object it touches, once. A projectile is removed at the end of the frame,
/// so several enemies can touch it in its last physics step; only the first of them is hit.
/// </summary>
public sealed class AmmoPistol : Component
{
    /// <summary>World units per second.</summary>
    public float speed;

    /// <summary>Seconds from the first frame to the removal.</summary>
    public float destroyTime;

    /// <summary>Not read: one hit is one call of the enemy's hit, whatever this says.</summary>
    public int damage = 2;

    /// <summary>Set for a projectile that touches nothing and only flies out its lifetime.</summary>
    public bool Dragon;

    private bool spent;

    public void DestroyAmmo() => Scene.Remove(Owner);

    protected override void OnFirstFrame() => CallAfter(nameof(DestroyAmmo), destroyTime);

    protected override void OnFrame()
    {
        var axis = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, Owner.WorldMatrix));
        Owner.Position += axis * (speed * Time.FrameTime);
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (Dragon || spent || other.Owner.Tag != Tags.Vrag)
        {
            return;
        }

        spent = true;
        other.Owner.Get<ITakesHits>()?.TakeDamege();
        Scene.Remove(Owner);
    }
}
