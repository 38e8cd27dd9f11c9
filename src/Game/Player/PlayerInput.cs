using Jetpack.Runtime;

namespace Jetpack.Game.Player;

/// <summary>
/// The character's input of this frame. The on-screen controls store their values in
/// <see cref="controller1"/> (direction) and <see cref="controller2"/> (jump/fly) through the
/// controller; each frame these are copied into the read-only properties the controller reads.
/// A stored value lasts until a control overwrites it, so a released control must pass 0.
/// </summary>
public sealed class PlayerInput : Component
{
    /// <summary>Last value passed to the controller's ChangeDirection: 1 right, -1 left, 0 stand.</summary>
    public int controller1;

    /// <summary>Last value passed to the controller's ChangeFly: 1 jump, 2 or more fly, else nothing.</summary>
    public int controller2;

    public float ForwardBackward { get; private set; }

    /// <summary>Up +1 to down -1 in this frame (see <see cref="GameInput.Vertical"/>); nothing reads it.</summary>
    public float LeftRight { get; private set; }

    public int Jump { get; private set; }

    /// <summary>True only in the frame the "Action" action went down; nothing reads it.</summary>
    public bool Action { get; private set; }

    /// <summary>Reserved; stays 0.</summary>
    public float Fly { get; private set; }

    protected override void OnFrame()
    {
        ForwardBackward = controller1;
        Jump = controller2;
        LeftRight = Input.Vertical();
        Action = Input.WasPressed(GameAction.Action);
    }
}
