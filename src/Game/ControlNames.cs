using Jetpack.Runtime.Input;

namespace Jetpack.Game;

/// <summary>
/// The names the game shows for keys and gamepad buttons ("LEFT SHIFT", "J", "(A)", "LB"), and for an
/// action: its first key, or its first gamepad button while the gamepad is the device in use, as the
/// bindings are now. Every label that names a control takes its name from here, so it follows a
/// rebinding and the device.
/// </summary>
public static class ControlNames
{
    /// <summary>Shown for an action that nothing presses.</summary>
    public const string Unbound = "-";

    private static readonly Dictionary<Key, string> Special = new()
    {
        [Key.Left] = "LEFT",
        [Key.Right] = "RIGHT",
        [Key.Up] = "UP",
        [Key.Down] = "DOWN",
        [Key.Space] = "SPACE",
        [Key.Enter] = "ENTER",
        [Key.Escape] = "ESC",
        [Key.Tab] = "TAB",
        [Key.Backspace] = "BACKSPACE",
        [Key.LeftShift] = "LEFT SHIFT",
        [Key.RightShift] = "RIGHT SHIFT",
        [Key.LeftControl] = "LEFT CTRL",
        [Key.RightControl] = "RIGHT CTRL",
        [Key.PadA] = "(A)",
        [Key.PadB] = "(B)",
        [Key.PadX] = "(X)",
        [Key.PadY] = "(Y)",
        [Key.PadLB] = "LB",
        [Key.PadRB] = "RB",
        [Key.PadLT] = "LT",
        [Key.PadRT] = "RT",
        [Key.PadStart] = "START",
        [Key.PadBack] = "BACK",
        [Key.PadUp] = "D-UP",
        [Key.PadDown] = "D-DOWN",
        [Key.PadLeft] = "D-LEFT",
        [Key.PadRight] = "D-RIGHT",
        [Key.PadStickLeft] = "STICK-L",
        [Key.PadStickRight] = "STICK-R",
    };

    private static readonly Dictionary<Key, string> Names = Enum.GetValues<Key>().ToDictionary(static k => k, NameOfKey);

    /// <summary>The name of one key or button.</summary>
    public static string Of(Key key) => Names[key];

    /// <summary>
    /// The name of what presses <paramref name="action"/> on the device in use: its first gamepad
    /// button while the gamepad is in use (its first key when it has none), else its first key.
    /// </summary>
    public static string Of(InputState input, GameAction action)
    {
        ArgumentNullException.ThrowIfNull(input);
        var first = Key.None;

        // An index loop: labels ask every frame, and a foreach over the list's interface makes an enumerator each time.
        var keys = input.Bindings.KeysOf((int)action);
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (key.IsPadButton() == input.GamepadInUse)
            {
                return Names[key];
            }

            if (first == Key.None)
            {
                first = key;
            }
        }

        return first == Key.None ? Unbound : Names[first];
    }

    /// <summary>Every key (or, with <paramref name="pad"/>, every button) that presses <paramref name="action"/>, joined by " / ".</summary>
    public static string AllOf(ActionBindings bindings, GameAction action, bool pad)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        var names = bindings.KeysOf((int)action).Where(k => k.IsPadButton() == pad).Select(static k => Names[k]).ToList();
        return names.Count == 0 ? Unbound : string.Join(" / ", names);
    }

    private static string NameOfKey(Key key)
    {
        if (Special.TryGetValue(key, out var name))
        {
            return name;
        }

        return key is >= Key.Digit0 and <= Key.Digit9 ? ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture) : key.ToString().ToUpperInvariant();
    }
}
