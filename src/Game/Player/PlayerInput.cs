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

    public int Jump { get; private set; }

    protected override void OnFrame()
    {
        ForwardBackward = controller1;
        Jump = controller2;
    }
}
