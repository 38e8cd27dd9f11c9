using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// A one-time lever: while the player touches it, its picture hangs upside down and its door stands
/// at a fixed place of the level. Nothing turns it back.
/// </summary>
public sealed class Door2 : Component
{
    /// <summary>Where the door goes, in world units: the one level that uses this lever has its passage there.</summary>
    public static readonly Vector3 OpenPosition = new(55.96f, -2f, 0f);

    /// <summary>The lever's own picture, found at its first frame.</summary>
    public Sprite? sprite;

    public SceneObject? door;

    protected override void OnFirstFrame() => sprite = Get<Sprite>();

    protected override void OnTriggerLasts(Shape other)
    {
        if (other.Owner.Tag != Tags.Player)
        {
            return;
        }

        if (sprite is not null)
        {
            sprite.FlipY = true;
        }

        if (door is not null)
        {
            door.Position = OpenPosition;
        }
    }
}
