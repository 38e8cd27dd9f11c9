/*
 * Checks how a control turns a pointer or a bound key into one press and one release. RightControl
 * builds a single control that logs its bindings and events, and the tests hold, release, hide and
 * show it and then compare the log. A step has to follow a key change before the control's state
 * is checked.
 */
using System.Numerics;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Tests.Core;
using Jetpack.Runtime.UI;

namespace Jetpack.Runtime.Tests.UI;

public class PressControlTests
{
    /// <summary>
    /// Both where the control is placed and where the pointer goes down. The control is 80 a side,
    /// so a pointer at (0, 0) is off it.
    /// </summary>
    private static readonly Vector2 Centre = new(100f, 600f);

    /// <summary>The action the control listens to, pressed by the D key.</summary>
    private const int WalkRight = 3;

    /// <summary>
    /// Logs both bindings and events, so the tests also fix their order: "LoadTo 1" comes before
    /// "pressed", and "LoadTo 0" before "released". No step is taken here; the callers do that.
    /// </summary>
    private static (HeadlessHost Host, PressControl Control, Calls Calls) RightControl()
    {
        PressControl? control = null;
        Calls? calls = null;
        var host = TestScenes.Host(scene =>
        {
            calls = UiScenes.Calls(scene);
            var obj = UiScenes.Widget(scene, UiScenes.Canvas(scene), "Right", Vector2.Zero, Centre, new Vector2(80f));
            control = obj.Add(new PressControl { Action = WalkRight });
            control.PressBindings.Add(new Binding(calls, "LoadTo", 1));
            control.ReleaseBindings.Add(new Binding(calls, "LoadTo", 0));
            control.Pressed += () => calls.Log.Add("pressed");
            control.Released += () => calls.Log.Add("released");
        });
        host.Runtime.Input.Bindings.Bind(WalkRight, Key.D);
        return (host, control!, calls!);
    }

    /// <summary>A control shown again (a new level's HUD) while its key is still held acts on the held key at once.</summary>
    [Fact]
    public void AControlThatComesUpWithItsKeyHeldIsPressed()
    {
        var (host, control, calls) = RightControl();
        host.Hold(Key.D);
        host.Step(2);
        control.Owner.Switch(false);
        host.Step();
        // Drops the first press, so the log shows just what switching the control back on causes.
        calls.Log.Clear();

        control.Owner.Switch(true);
        host.Step();

        Assert.True(control.IsPressed);
        // The key never went up, so this press comes from the key being held and not from a new
        // key-down.
        Assert.Equal(["LoadTo 1", "pressed"], calls.Log);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("key")]
    public void PointerAndKeyRunTheSameBindings(string by)
    {
        var (host, control, calls) = RightControl();

        if (by == "pointer")
        {
            UiScenes.PointerDown(host, Centre);
        }
        else
        {
            host.Hold(Key.D);
            host.Step();
        }

        // Three more steps with the hold kept on show that bindings run once per press, not once
        // per step.
        host.Step(3);
        Assert.True(control.IsPressed);
        Assert.Equal(["LoadTo 1", "pressed"], calls.Log);

        if (by == "pointer")
        {
            // The release counts wherever the finger has slid to.
            UiScenes.PointerUp(host, Vector2.Zero);
        }
        else
        {
            host.Release(Key.D);
            host.Step();
        }

        Assert.False(control.IsPressed);
        Assert.Equal(["LoadTo 1", "pressed", "LoadTo 0", "released"], calls.Log);
    }

    [Fact]
    public void HidingAHeldControlEndsTheHoldWithoutRunningTheRelease()
    {
        var (host, control, calls) = RightControl();
        UiScenes.PointerDown(host, Centre);
        host.Hold(Key.D);
        host.Step();
        Assert.Equal(["LoadTo 1", "pressed"], calls.Log);

        // The control goes off first, and then both holds end while it is hidden. Were D still
        // down when it came back, it would be pressed again.
        control.Owner.Switch(false);
        UiScenes.PointerUp(host, Centre);
        host.Release(Key.D);
        host.Step();
        control.Owner.Switch(true);
        host.Step();

        Assert.False(control.IsPressed);
        // The two entries are those of the first press: nothing was added by hiding, letting go or
        // showing.
        Assert.Equal(2, calls.Log.Count);
    }

    /// <summary>A touch holds the control's action as a key would: one press, however many hold it, and it ends when the last lets go.</summary>
    [Fact]
    public void ATouchHoldsTheActionAndMakesOnePressWithTheKey()
    {
        var (host, control, calls) = RightControl();
        UiScenes.PointerDown(host, Centre);
        Assert.True(host.Runtime.Input.IsActionHeld(WalkRight));

        host.Hold(Key.D);
        host.Step();
        // The pointer lets go while D is still down, so the action stays held and no release is
        // logged until the key goes up.
        UiScenes.PointerUp(host, Vector2.Zero);
        Assert.True(host.Runtime.Input.IsActionHeld(WalkRight));
        Assert.True(control.IsPressed);

        host.Release(Key.D);
        host.Step();
        Assert.False(host.Runtime.Input.IsActionHeld(WalkRight));
        Assert.Equal(["LoadTo 1", "pressed", "LoadTo 0", "released"], calls.Log);
    }

    [Fact]
    public void ControlThatIsNotUsableIgnoresPointerAndKey()
    {
        var (host, control, calls) = RightControl();
        // Set before any input, so neither way of pressing gets a chance to start a hold.
        control.Usable = false;
        UiScenes.PointerDown(host, Centre);
        host.Hold(Key.D);
        host.Step();
        UiScenes.PointerUp(host, Centre);

        Assert.False(control.IsPressed);
        Assert.Empty(calls.Log);
    }
}
