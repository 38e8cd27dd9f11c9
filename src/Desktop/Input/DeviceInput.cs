using System.Numerics;
using Jetpack.Runtime.Input;
using Raylib_cs;

namespace Jetpack.Desktop.Input;

/// <summary>
/// The window's keyboard, mouse and gamepad as the runtime's input: keys through the bindings,
/// the pointer in window pixels with the left button held, the wheel as the "Mouse ScrollWheel" axis,
/// up/down keys and the gamepad's stick as "Vertical", Enter or the gamepad's A as "Action". While the
/// window does not have the focus nothing is held; losing it raises <see cref="FocusLost"/> once.
/// </summary>
internal sealed class DeviceInput(KeyBindings bindings) : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly bool[] held = new bool[AllKeys.Length];
    private readonly List<string> gamepadActions = [];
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
        Array.Clear(held);
        var extras = focused ? ReadDevices() : default;
        for (var i = 0; i < AllKeys.Length; i++)
        {
            state.SetHeld(AllKeys[i], held[i]);
        }

        var up = state.IsHeld(Key.W) || state.IsHeld(Key.Up) ? 1f : 0f;
        var down = state.IsHeld(Key.S) || state.IsHeld(Key.Down) ? 1f : 0f;
        state.SetAxis(InputState.VerticalAxis, Math.Clamp(up - down + extras.Vertical, -1f, 1f));
        state.SetAxis(InputState.ScrollWheelAxis, focused ? Raylib.GetMouseWheelMove() + extras.Scroll : 0f);
        state.SetButtonWentDown(InputState.ActionButton, focused && (Raylib.IsKeyPressed(KeyboardKey.Enter) || extras.ActionWentDown));
        state.PointerPosition = Raylib.GetMousePosition();
        state.PointerHeld = focused && Raylib.IsMouseButtonDown(MouseButton.Left);
    }

    private GamepadExtras ReadDevices()
    {
        foreach (var (key, device) in DeviceKeys.All)
        {
            if (Raylib.IsKeyDown(device))
            {
                Press(bindings.KeysPressedBy(key));
            }
        }

        gamepadActions.Clear();
        if (!gamepad.Read(gamepadActions, out var extras))
        {
            return default;
        }

        foreach (var action in gamepadActions)
        {
            Press(KeyBindings.Actions[action]);
        }

        return extras;
    }

    private void Press(IReadOnlyList<Key> keys)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            held[(int)keys[i]] = true;
        }
    }
}
