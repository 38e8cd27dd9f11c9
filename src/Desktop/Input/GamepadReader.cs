using Jetpack.Game;
using Jetpack.Game.Weapons;
using Jetpack.Runtime.Input;
using Raylib_cs;

namespace Jetpack.Desktop.Input;

/// <summary>
/// The first connected gamepad in the window library's standard layout, read as the game's actions:
/// left stick or d-pad left/right, d-pad up/down, A jump (and Action, Confirm), LB or LT fly (LB also
/// Previous), Y jet pack, X reload, RT or B fire (B also Back), RB the next weapon (and Next), Start pause. The left stick's up and down
/// are the Vertical axis; the right stick aims the pistol (the aim axes, y up).
/// </summary>
internal sealed class GamepadReader
{
    private const float StickThreshold = 0.5f;
    private const int MaxGamepads = 4;

    private static readonly (GamepadButton Button, GameAction Action)[] ButtonActions =
    [
        (GamepadButton.LeftFaceLeft, GameAction.Left),
        (GamepadButton.LeftFaceRight, GameAction.Right),
        (GamepadButton.LeftFaceUp, GameAction.Up),
        (GamepadButton.LeftFaceDown, GameAction.Down),
        (GamepadButton.RightFaceDown, GameAction.Jump),
        (GamepadButton.RightFaceDown, GameAction.Action),
        (GamepadButton.RightFaceDown, GameAction.Confirm),
        (GamepadButton.LeftTrigger1, GameAction.Fly),
        (GamepadButton.LeftTrigger1, GameAction.Previous),
        (GamepadButton.LeftTrigger2, GameAction.Fly),
        (GamepadButton.RightFaceUp, GameAction.JetPack),
        (GamepadButton.RightFaceLeft, GameAction.Reload),
        (GamepadButton.RightTrigger2, GameAction.Fire),
        (GamepadButton.RightFaceRight, GameAction.Fire),
        (GamepadButton.RightFaceRight, GameAction.Back),
        (GamepadButton.RightTrigger1, GameAction.NextWeapon),
        (GamepadButton.RightTrigger1, GameAction.Next),
        (GamepadButton.MiddleRight, GameAction.Pause),
    ];

    /// <summary>Holds in <paramref name="state"/> the actions held on the gamepad; returns the Vertical axis (0 without a gamepad).</summary>
    public float Read(InputState state)
    {
        state.SetAxis(AimAxes.X, 0f);
        state.SetAxis(AimAxes.Y, 0f);
        var pad = FirstConnected();
        if (pad < 0)
        {
            return 0f;
        }

        state.SetAxis(AimAxes.X, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX));
        state.SetAxis(AimAxes.Y, -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));

        foreach (var (button, action) in ButtonActions)
        {
            if (Raylib.IsGamepadButtonDown(pad, button))
            {
                state.HoldAction((int)action);
            }
        }

        var stickX = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        if (stickX <= -StickThreshold)
        {
            state.HoldAction((int)GameAction.Left);
        }
        else if (stickX >= StickThreshold)
        {
            state.HoldAction((int)GameAction.Right);
        }

        // The stick's y grows downwards; the Vertical axis grows upwards.
        return -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
    }

    private static int FirstConnected()
    {
        for (var pad = 0; pad < MaxGamepads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
            {
                return pad;
            }
        }

        return -1;
    }
}
