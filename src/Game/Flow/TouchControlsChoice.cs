using Jetpack.Runtime;

namespace Jetpack.Game.Flow;

/// <summary>When the on-screen controls (arrows, jump, fly) show.</summary>
public enum TouchControlsMode
{
    /// <summary>Once a touch screen has been used in this run.</summary>
    Auto,
    On,
    Off,
}

/// <summary>
/// The player's "On-screen controls" choice, for the whole run: they are for touch, and a keyboard or
/// gamepad player has them out of the way. The settings panel cycles it; the desktop keeps it in its
/// settings file between runs.
/// </summary>
public sealed class TouchControlsChoice
{
    public TouchControlsMode Mode { get; set; } = TouchControlsMode.Auto;

    /// <summary>The choice of the run <paramref name="runtime"/> plays.</summary>
    public static TouchControlsChoice Of(GameRuntime runtime) => runtime.Shared.GetOrAdd<TouchControlsChoice>();

    /// <summary>The mode as the settings file spells it: "auto", "on", "off".</summary>
    public static string NameOf(TouchControlsMode mode) => mode switch
    {
        TouchControlsMode.On => "on",
        TouchControlsMode.Off => "off",
        _ => "auto",
    };

    /// <summary>Reads "auto", "on" or "off" (any case); false for anything else.</summary>
    public static bool TryParse(string? text, out TouchControlsMode mode)
    {
        foreach (var candidate in Enum.GetValues<TouchControlsMode>())
        {
            if (string.Equals(text, NameOf(candidate), StringComparison.OrdinalIgnoreCase))
            {
                mode = candidate;
                return true;
            }
        }

        mode = TouchControlsMode.Auto;
        return false;
    }
}
