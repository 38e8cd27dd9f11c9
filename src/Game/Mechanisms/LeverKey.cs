using Jetpack.Runtime;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// The "Action" action (Enter) works the lever whose control this is, as a press of whichever of its
/// two buttons is shown. It sits on the control's object, so it works only while the control is shown.
/// One reader for both buttons: two controls pressed by the same action would both fire in the frame
/// the first one shows the second.
/// </summary>
public sealed class LeverKey : Component
{
    public ActiveButton? lever;

    protected override void OnFrame()
    {
        if (lever is null || !Input.WasPressed(GameAction.Action))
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
