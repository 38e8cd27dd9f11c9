namespace Jetpack.Runtime.Input;

/// <summary>
/// The keys the game knows: the keyboard's, then the gamepad's buttons (from <see cref="PadA"/> on),
/// which bind to actions the same way. The front end maps its device keys and buttons onto these.
/// </summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Left, Right, Up, Down,
    Space, Enter, Escape, Tab, Backspace,
    LeftShift, RightShift, LeftControl, RightControl,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>The gamepad's face buttons in the standard layout: A below, B right, X left, Y above.</summary>
    PadA, PadB, PadX, PadY,

    /// <summary>The shoulder buttons (LB, RB) and the triggers (LT, RT).</summary>
    PadLB, PadRB, PadLT, PadRT,
    PadStart, PadBack,
    PadUp, PadDown, PadLeft, PadRight,

    /// <summary>The left stick pushed past half way to the left or the right.</summary>
    PadStickLeft, PadStickRight,
}

/// <summary>What kind of key a <see cref="Key"/> is.</summary>
public static class KeyKinds
{
    /// <summary>True for a gamepad button, false for a keyboard key.</summary>
    public static bool IsPadButton(this Key key) => key >= Key.PadA;
}
