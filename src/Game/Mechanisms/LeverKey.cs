using Jetpack.Runtime;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// The "Action" button (Enter) works the lever whose control this is, as a press of whichever of its
/// two buttons is shown. It sits on the control's object, so it works only while the control is shown.
/// </summary>
public sealed class LeverKey : Component
{
    public ActiveButton? lever;

    protected override void OnFrame()
    {
        if (lever is null || !Input.ButtonWentDown(InputState.ActionButton))
        {
            return;
        }

        if (lever.boolA)
        {
            lever.falseA();
        }
        else
        {
            lever.trueA();
        }
    }
}
