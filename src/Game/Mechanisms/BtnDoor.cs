using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// A floor button: the player or a box tagged "BoxButton" stepping on it tells the door's animation
/// to open, and stepping off tells it to close. It counts nothing, so the first thing that leaves
/// closes the door even while something else still stands on the button.
/// </summary>
public sealed class BtnDoor : Component
{
    public const string OpenParameter = "Open";

    /// <summary>The door's animation; gets the bool "Open".</summary>
    public StateMachine? animDor;

    /// <summary>Playback speed of the door's animation.</summary>
    public float speed;

    protected override void OnFrame()
    {
        if (animDor is not null)
        {
            animDor.Speed = speed;
        }
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (OpensTheDoor(other))
        {
            animDor?.SetFlag(OpenParameter, true);
        }
    }

    protected override void OnTriggerEnd(Shape other)
    {
        if (OpensTheDoor(other))
        {
            animDor?.SetFlag(OpenParameter, false);
        }
    }

    private static bool OpensTheDoor(Shape other) => other.Owner.Tag is Tags.Player or Tags.BoxButton;
}
