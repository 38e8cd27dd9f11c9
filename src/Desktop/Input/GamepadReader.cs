using Jetpack.Game.Weapons;
using Jetpack.Runtime.Input;
using Raylib_cs;

namespace Jetpack.Desktop.Input;

/// <summary>
/// The first connected gamepad in the window library's standard layout, read as the game's gamepad
/// keys (<see cref="Key.PadA"/> and on; which actions they press is the game's bindings' business):
/// the buttons, and the left stick pushed left or right. The left stick's up and down are the Vertical
/// axis; the right stick aims the pistol (the aim axes, y up).
/// </summary>
internal sealed class GamepadReader
{
    private const float StickThreshold = 0.5f;
    private const int MaxGamepads = 4;

    private static readonly (GamepadButton Button, Key Key)[] Buttons =
    [
        (GamepadButton.RightFaceDown, Key.PadA),
        (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX),
        (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftTrigger1, Key.PadLB),
        (GamepadButton.RightTrigger1, Key.PadRB),
        (GamepadButton.LeftTrigger2, Key.PadLT),
        (GamepadButton.RightTrigger2, Key.PadRT),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.MiddleLeft, Key.PadBack),
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.LeftFaceRight, Key.PadRight),
    ];

    /// <summary>True when a button or the left stick moved since the last frame: the player is on the gamepad now.</summary>
    public bool WasUsed { get; private set; }

    private readonly bool[] heldBefore = new bool[Buttons.Length + 2];

    /// <summary>Sets the gamepad keys in <paramref name="state"/> (none without a gamepad, or when <paramref name="focused"/> is false); returns the Vertical axis (0 without a gamepad).</summary>
    public float Read(InputState state, bool focused)
    {
        state.SetAxis(AimAxes.X, 0f);
        state.SetAxis(AimAxes.Y, 0f);
        var pad = focused ? FirstConnected() : -1;
        WasUsed = false;
        for (var i = 0; i < Buttons.Length; i++)
        {
            Note(state, i, Buttons[i].Key, pad >= 0 && Raylib.IsGamepadButtonDown(pad, Buttons[i].Button));
        }

        var stickX = pad >= 0 ? Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX) : 0f;
        Note(state, Buttons.Length, Key.PadStickLeft, stickX <= -StickThreshold);
        Note(state, Buttons.Length + 1, Key.PadStickRight, stickX >= StickThreshold);
        if (pad < 0)
        {
            return 0f;
        }

        state.SetAxis(AimAxes.X, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX));
        state.SetAxis(AimAxes.Y, -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));

        // The stick's y grows downwards; the Vertical axis grows upwards.
        var vertical = -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        WasUsed |= MathF.Abs(vertical) >= StickThreshold;
        return vertical;
    }

    private void Note(InputState state, int index, Key key, bool down)
    {
        state.SetHeld(key, down);
        WasUsed |= down && !heldBefore[index];
        heldBefore[index] = down;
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
