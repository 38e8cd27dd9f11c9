using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game;

/// <summary>How the game's actions walk a menu's focus group: one step a frame, in the order listed.</summary>
public static class MenuSteps
{
    private static readonly (GameAction Action, FocusStep Step)[] Steps =
    [
        (GameAction.Back, FocusStep.Back),
        (GameAction.Confirm, FocusStep.Press),
        (GameAction.Next, FocusStep.Next),
        (GameAction.Previous, FocusStep.Previous),
        (GameAction.Up, FocusStep.Up),
        (GameAction.Down, FocusStep.Down),
        (GameAction.Left, FocusStep.Left),
        (GameAction.Right, FocusStep.Right),
    ];

    public static FocusStep Read(InputState input)
    {
        foreach (var (action, step) in Steps)
        {
            if (input.WasPressed(action))
            {
                return step;
            }
        }

        return FocusStep.None;
    }
}
