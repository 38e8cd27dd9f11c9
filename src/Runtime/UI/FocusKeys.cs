using Jetpack.Runtime.Input;

namespace Jetpack.Runtime.UI;

/// <summary>
/// The keys that walk a focus group unless the game says otherwise: the arrows move, Tab goes to the
/// next control (Tab with a Shift held to the previous one), Enter and Space press, Escape goes back.
/// Only keys that went down in this frame count, one step a frame, in the order listed.
/// </summary>
public static class FocusKeys
{
    public static FocusStep Read(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.WentDown(Key.Escape))
        {
            return FocusStep.Back;
        }

        if (input.WentDown(Key.Enter) || input.WentDown(Key.Space))
        {
            return FocusStep.Press;
        }

        if (input.WentDown(Key.Tab))
        {
            return input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift) ? FocusStep.Previous : FocusStep.Next;
        }

        return input.WentDown(Key.Up) ? FocusStep.Up
            : input.WentDown(Key.Down) ? FocusStep.Down
            : input.WentDown(Key.Left) ? FocusStep.Left
            : input.WentDown(Key.Right) ? FocusStep.Right
            : FocusStep.None;
    }
}
