using Jetpack.Runtime;

namespace Jetpack.Game.Player;

/// <summary>
/// The character's input of this frame, from the game's held actions: Left and Right give the
/// direction, Fly and Jump the jump/fly request. The on-screen controls hold those same actions while
/// touched, so keys, gamepad and touch are one path, and releasing one control never cancels another
/// that is still held. The values stored through the controller's ChangeDirection
/// (<see cref="controller1"/>) and ChangeFly (<see cref="controller2"/>) still count while no action
/// asks for anything.
/// </summary>
public sealed class PlayerInput : Component
{
    /// <summary>Last value passed to the controller's ChangeDirection: 1 right, -1 left, 0 stand.</summary>
    public int controller1;

    /// <summary>Last value passed to the controller's ChangeFly: 1 jump, 2 or more fly, else nothing.</summary>
    public int controller2;

    /// <summary>The request values of <see cref="Jump"/>.</summary>
    public const int JumpRequest = 1;
    public const int FlyRequest = 2;

    /// <summary>The one of Left and Right pressed last, while both are held.</summary>
    private int lastPressedDirection;

    /// <summary>Horizontal request of this frame: 1 run right, -1 run left, 0 stand.</summary>
    public float ForwardBackward { get; private set; }

    /// <summary>Jump/fly request of this frame: 1 jump, 2 fly, 0 nothing.</summary>
    public int Jump { get; private set; }

    /// <summary>The direction of this frame as a whole number, as the running dust and the hat follow it.</summary>
    public int Direction { get; private set; }

    protected override void OnFrame()
    {
        Direction = HeldDirection() is var held and not 0 ? held : controller1;
        ForwardBackward = Direction;
        Jump = HeldRequest() is var request and not 0 ? request : controller2;
    }

    /// <summary>Right 1, left -1; both held, the one pressed last.</summary>
    private int HeldDirection()
    {
        if (Input.WasPressed(GameAction.Left))
        {
            lastPressedDirection = -1;
        }

        if (Input.WasPressed(GameAction.Right))
        {
            lastPressedDirection = 1;
        }

        var left = Input.IsHeld(GameAction.Left);
        var right = Input.IsHeld(GameAction.Right);
        return (left, right) switch
        {
            (true, true) => lastPressedDirection,
            (true, false) => -1,
            (false, true) => 1,
            _ => 0,
        };
    }

    /// <summary>
    /// Fly while Fly is held and flying is allowed, else jump while Jump is held: releasing Jump while
    /// holding Fly keeps flying, and both pressed together with the jet pack on fly. Fly held without
    /// the jet pack is still a fly request, which does nothing.
    /// </summary>
    private int HeldRequest()
    {
        var fly = Input.IsHeld(GameAction.Fly);
        var jump = Input.IsHeld(GameAction.Jump);
        var canFly = Runtime.Shared.Find<PlayerProperties>()?.isCanFly ?? false;
        if (fly && (canFly || !jump))
        {
            return FlyRequest;
        }

        return jump ? JumpRequest : 0;
    }
}
