using Jetpack.Runtime.Input;
using Raylib_cs;

namespace Jetpack.Desktop.Input;

/// <summary>The keyboard keys of the window library under the names of the runtime's keys.</summary>
internal static class DeviceKeys
{
    private static readonly string[] DigitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>Every keyboard key of the runtime (not <see cref="Key.None"/>, not the gamepad's) with its keyboard key.</summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Device)> All =
        [.. Enum.GetValues<Key>().Where(static k => k != Key.None && !k.IsPadButton()).Select(static k => (k, KeyboardKeyOf(k)))];

    private static KeyboardKey KeyboardKeyOf(Key key)
    {
        var name = key.ToString();
        if (key is >= Key.Digit0 and <= Key.Digit9)
        {
            name = DigitNames[key - Key.Digit0];
        }

        return Enum.Parse<KeyboardKey>(name);
    }
}
