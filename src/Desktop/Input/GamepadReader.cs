using Raylib_cs;

namespace Jetpack.Desktop.Input;

/// <summary>
/// The first connected gamepad in the window library's standard layout, read as the game's actions:
/// left stick or d-pad left/right, A jump, LB or LT fly, Y jet pack, X reload, RT or B fire, RB the
/// next weapon (one wheel notch), Start pause. The left stick's up and down feed the Vertical axis.
/// </summary>
internal sealed class GamepadReader
{
    private const float StickThreshold = 0.5f;
    private const int MaxGamepads = 4;

    private static readonly (GamepadButton Button, string Action)[] ButtonActions =
    [
        (GamepadButton.LeftFaceLeft, "Left"),
        (GamepadButton.LeftFaceRight, "Right"),
        (GamepadButton.RightFaceDown, "Jump"),
        (GamepadButton.LeftTrigger1, "Fly"),
        (GamepadButton.LeftTrigger2, "Fly"),
        (GamepadButton.RightFaceUp, "JetPack"),
        (GamepadButton.RightFaceLeft, "Reload"),
        (GamepadButton.RightTrigger2, "Fire"),
        (GamepadButton.RightFaceRight, "Fire"),
        (GamepadButton.MiddleRight, "Pause"),
    ];

    /// <summary>Adds the actions held on the gamepad to <paramref name="actions"/>; false when none is connected.</summary>
    public bool Read(List<string> actions, out GamepadExtras extras)
    {
        extras = default;
        var pad = FirstConnected();
        if (pad < 0)
        {
            return false;
        }

        foreach (var (button, action) in ButtonActions)
        {
            if (Raylib.IsGamepadButtonDown(pad, button))
            {
                actions.Add(action);
            }
        }

        var stickX = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        if (stickX <= -StickThreshold)
        {
            actions.Add("Left");
        }
        else if (stickX >= StickThreshold)
        {
            actions.Add("Right");
        }

        // The stick's y grows downwards; the Vertical axis grows upwards.
        extras = new GamepadExtras(
            Vertical: -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY),
            ActionWentDown: Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceDown),
            Scroll: Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightTrigger1) ? 1f : 0f);
        return true;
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
