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
        if (input.KeyWentDown(Key.Escape))
        {
            return FocusStep.Back;
        }

        if (input.KeyWentDown(Key.Enter) || input.KeyWentDown(Key.Space))
        {
            return FocusStep.Press;
        }

        if (input.KeyWentDown(Key.Tab))
        {
            return input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift) ? FocusStep.Previous : FocusStep.Next;
        }

        return input.KeyWentDown(Key.Up) ? FocusStep.Up
            : input.KeyWentDown(Key.Down) ? FocusStep.Down
            : input.KeyWentDown(Key.Left) ? FocusStep.Left
            : input.KeyWentDown(Key.Right) ? FocusStep.Right
            : FocusStep.None;
    }
}
