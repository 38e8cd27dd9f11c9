/*
 * Checks what happens when a key handler switches controls on or off during the frame in which
 * keys are handled. Each test builds two PressControls, binds the keys, steps once with nothing
 * pressed and then sends the keys. The list of names shows which controls were pressed, and in
 * what order.
 */
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Tests.Core;
using Jetpack.Runtime.UI;

namespace Jetpack.Runtime.Tests.UI;

public class InputPhaseTests
{
    /// <summary>The actions of these tests, pressed by Escape and Enter.</summary>
    private const int Close = 0;
    private const int Confirm = 1;

    private static void BindKeys(Hosting.HeadlessHost host)
    {
        host.Runtime.Input.Bindings.Bind(Close, Key.Escape);
        host.Runtime.Input.Bindings.Bind(Confirm, Key.Enter);
    }

    [Fact]
    public void AControlThatHidesItselfDoesNotMakeTheNextOneMissItsKey()
    {
        var pressed = new List<string>();
        var host = TestScenes.Host(scene =>
        {
            var first = scene.Add(new SceneObject("First"));
            var closing = first.Add(new PressControl { Action = Close });
            closing.Pressed += () =>
            {
                pressed.Add("First");
                // First drops out while this frame's presses are still being handed out; Second
                // must get its key all the same.
                first.Switch(false);
            };
            var second = scene.Add(new SceneObject("Second")).Add(new PressControl { Action = Confirm });
            second.Pressed += () => pressed.Add("Second");
        });
        BindKeys(host);
        host.Step();

        host.Hold(Key.Escape);
        // Both keys go down before the same step, so both controls are due in one frame.
        host.Hold(Key.Enter);
        host.Step();
        Assert.Equal(["First", "Second"], pressed);
    }

    [Fact]
    public void AControlSwitchedOnByAKeyTakesKeysFromTheNextFrame()
    {
        var pressed = new List<string>();
        var host = TestScenes.Host(scene =>
        {
            var panel = scene.Add(new SceneObject("Panel"));
            var inside = panel.Add(new PressControl { Action = Confirm });
            inside.Pressed += () => pressed.Add("Inside");
            // Off from the start, so only the opener can take the first Enter.
            panel.Switch(false);
            var opener = scene.Add(new SceneObject("Opener")).Add(new PressControl { Action = Confirm });
            opener.Pressed += () =>
            {
                pressed.Add("Opener");
                panel.Switch(true);
            };
        });
        BindKeys(host);
        host.Step();

        host.Tap(Key.Enter);
        host.Step();
        Assert.Equal(["Opener"], pressed);

        host.Tap(Key.Enter);
        host.Step();
        // Inside comes after Opener although Panel stands first in the scene: it was switched on
        // later, and the order follows that.
        Assert.Equal(["Opener", "Opener", "Inside"], pressed);
    }
}
