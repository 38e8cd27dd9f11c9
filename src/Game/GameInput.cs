using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game;

/// <summary>
/// The game's way of reading input: by <see cref="GameAction"/>, from any component as
/// <c>Input.IsHeld(GameAction.Fire)</c> or <c>Input.WasPressed(GameAction.Pause)</c>.
/// </summary>
public static class GameInput
{
    /// <summary>True while the action is held by a key, a gamepad button or anything else bound to it.</summary>
    public static bool IsHeld(this InputState input, GameAction action) => input.IsActionHeld((int)action);

    /// <summary>True only in the frame the action went down.</summary>
    public static bool WasPressed(this InputState input, GameAction action) => input.ActionWentDown((int)action);

    /// <summary>True only in the frame the action was let go.</summary>
    public static bool WasReleased(this InputState input, GameAction action) => input.ActionWentUp((int)action);

    /// <summary>An on-screen control that <paramref name="action"/> presses as well as the pointer.</summary>
    public static PressControl ControlFor(GameAction action) => new() { Action = (int)action };
}
