using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// A door that slides between <see cref="top"/> (lever on) and <see cref="bottom"/> (lever off),
/// worked by a lever. <see cref="current"/> runs from 0 at the top to 1 at the bottom; it keeps
/// running past the end the door rests at, and the door turns only once it has passed the end it was
/// heading for, so a lever thrown mid-travel lets the travel finish first. The lever's on-screen
/// control <see cref="a"/> is shown while the player stands in the door's trigger area.
/// </summary>
public sealed class Door : Component
{
    public const string ActiveParameter = "Active";

    /// <summary>The lever's animation; follows the lever's state through the bool "Active".</summary>
    public StateMachine? richak;

    public ActiveButton? activeButton;

    /// <summary>The lever's on-screen control.</summary>
    public SceneObject? a;

    /// <summary>The object that slides.</summary>
    public SceneObject? door;

    /// <summary>Where the door stands with the lever on.</summary>
    public SceneObject? top;

    /// <summary>Where the door stands with the lever off.</summary>
    public SceneObject? bottom;

    /// <summary>Fractions of the whole way per second: one travel takes 1 / speed seconds.</summary>
    public float speed;

    /// <summary>0 at <see cref="top"/>, 1 at <see cref="bottom"/>; 1 in the scene data starts the door closed.</summary>
    public float current;

    /// <summary>+1 towards the bottom, -1 towards the top.</summary>
    private float dir = 1f;

    protected override void OnFrame()
    {
        if (activeButton is { boolA: true })
        {
            richak?.SetFlag(ActiveParameter, true);
            if (current > 1f)
            {
                current = 1f;
                dir = -1f;
            }
        }
        else
        {
            richak?.SetFlag(ActiveParameter, false);
            if (current < 0f)
            {
                current = 0f;
                dir = 1f;
            }
        }

        current += dir * speed * Time.FrameTime;
        if (door is not null && top is not null && bottom is not null)
        {
            door.Position = Blend.Linear(top.Position, bottom.Position, Math.Clamp(current, 0f, 1f));
        }
    }

    protected override void OnTriggerLasts(Shape other)
    {
        if (other.Owner.Tag == Tags.Player)
        {
            a?.Switch(true);
        }
    }

    protected override void OnTriggerEnd(Shape other)
    {
        if (other.Owner.Tag == Tags.Player)
        {
            a?.Switch(false);
        }
    }
}
