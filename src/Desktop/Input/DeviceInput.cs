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
internal sealed class DeviceInput : IInputSource, IDisposable
{
    private readonly GamepadReader gamepad = new();
    private readonly HashSet<KeyboardKey> pressedThisFrame = [];
    private readonly Lazy<PointerTaps?> pointerTaps = new(PointerTaps.Open);
    // Only a focus the window had can be lost: a window that starts in the background says nothing.
    private bool hadFocus;

    /// <summary>Raised in the input phase of the frame in which the window lost the focus.</summary>
    public event Action? FocusLost;

    /// <summary>
    /// The keys that went down since the last frame, whether or not they are still down: a key pressed
    /// and let go within one frame (a quick tap) counts as held for this frame, so it still acts.
    /// </summary>
    private void TakeKeyPresses()
    {
        pressedThisFrame.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            pressedThisFrame.Add((KeyboardKey)key);
        }
    }

    public void Fill(InputState state, long frame)
    {
        state.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var focused = Raylib.IsWindowFocused();
        if (hadFocus && !focused)
        {
            FocusLost?.Invoke();
        }

        hadFocus = focused;
        TakeKeyPresses();
        foreach (var (key, device) in DeviceKeys.All)
        {
            state.SetHeld(key, focused && (Raylib.IsKeyDown(device) || pressedThisFrame.Contains(device)));
        }

        var vertical = gamepad.Read(state, focused);
        FollowDevice(state);
        state.SetAxis(InputState.VerticalAxis, Math.Clamp(vertical, -1f, 1f));
        state.SetAxis(InputState.ScrollWheelAxis, focused ? Raylib.GetMouseWheelMove() : 0f);
        state.PointerPosition = Raylib.GetMousePosition();
        // A click whose press and release both fell within the last frame is held for this one.
        var tapped = (pointerTaps.Value?.TakePresses() ?? 0) > 0 && Raylib.IsCursorOnScreen();
        state.PointerHeld = focused && (Raylib.IsMouseButtonDown(MouseButton.Left) || tapped);
    }

    /// <summary>A touch screen seen once counts for the run; a gamepad stick pushed puts the gamepad in use.</summary>
    private void FollowDevice(InputState state)
    {
        if (pointerTaps.Value?.TouchSeen == true)
        {
            state.TouchScreenUsed = true;
        }

        // Keys, buttons and the pointer tell the state by themselves; a stick pushed says it here.
        if (gamepad.WasUsed)
        {
            state.GamepadInUse = true;
        }
    }

    public void Dispose()
    {
        if (pointerTaps.IsValueCreated)
        {
            pointerTaps.Value?.Dispose();
        }
    }
}
