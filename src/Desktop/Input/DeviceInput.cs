using System.Numerics;
using Jetpack.Runtime.Input;
using Raylib_cs;

namespace Jetpack.Desktop.Input;

/// <summary>
/// The window's keyboard, mouse and gamepad as the runtime's input: every keyboard key the game knows
/// (which actions they press is the game's key bindings' business), the gamepad's buttons as actions,
/// its left stick's up and down as the "Vertical" axis, the pointer in window pixels with the left
/// button held, the wheel as the "Mouse ScrollWheel" axis. While the window does not have the focus
/// nothing is held; losing it raises <see cref="FocusLost"/> once.
/// </summary>
internal sealed class DeviceInput : IInputSource
{
    private readonly GamepadReader gamepad = new();
    // Only a focus the window had can be lost: a window that starts in the background says nothing.
    private bool hadFocus;

    /// <summary>Raised in the input phase of the frame in which the window lost the focus.</summary>
    public event Action? FocusLost;

    public void Fill(InputState state, long frame)
    {
        state.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var focused = Raylib.IsWindowFocused();
        if (hadFocus && !focused)
        {
            FocusLost?.Invoke();
        }

        hadFocus = focused;
        foreach (var (key, device) in DeviceKeys.All)
        {
            state.SetHeld(key, focused && Raylib.IsKeyDown(device));
        }

        var vertical = focused ? gamepad.Read(state) : 0f;
        state.SetAxis(InputState.VerticalAxis, Math.Clamp(vertical, -1f, 1f));
        state.SetAxis(InputState.ScrollWheelAxis, focused ? Raylib.GetMouseWheelMove() : 0f);
        state.PointerPosition = Raylib.GetMousePosition();
        state.PointerHeld = focused && Raylib.IsMouseButtonDown(MouseButton.Left);
    }
}
