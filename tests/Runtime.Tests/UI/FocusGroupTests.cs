/*
 * Drives a focus group with keys and clicks in a headless host and reads the results from a log
 * that the buttons' bindings write, such as "Say TL". Grid builds the scene most tests share and
 * steps it once; Tap then feeds keys, and the tests compare the whole log, so a press too many
 * fails as surely as a missing one. The tests for nested groups and sliders build scenes of their
 * own. RingBars reads the focus ring from the draw list.
 */
using System.Numerics;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Tests.Core;
using Jetpack.Runtime.UI;

namespace Jetpack.Runtime.Tests.UI;

public class FocusGroupTests
{
    /// <summary>
    /// A panel of four buttons, two rows of two, whose clicks say their names:
    /// TL (200, 100)  TR (400, 100)
    /// BL (200, 300)  BR (400, 300)   and the panel's back binding says "back".
    /// </summary>
    private static (HeadlessHost Host, Calls Calls, Dictionary<string, UiButton> Buttons, FocusGroup Group) Grid(string? unusable = null)
    {
        // Filled in by the scene callback, which has run by the time TestScenes.Host returns;
        // hence the null-forgiving marks below.
        Calls? calls = null;
        FocusGroup? group = null;
        var buttons = new Dictionary<string, UiButton>();
        var host = TestScenes.Host(scene =>
        {
            calls = UiScenes.Calls(scene);
            var canvas = UiScenes.Canvas(scene);
            group = canvas.Add(new FocusGroup());
            foreach (var (name, centre) in new[] { ("TL", new Vector2(200f, 100f)), ("TR", new Vector2(400f, 100f)), ("BL", new Vector2(200f, 300f)), ("BR", new Vector2(400f, 300f)) })
            {
                buttons[name] = UiScenes.Button(scene, canvas, name, centre, () => new Binding(calls, "Say", name));
                // With unusable left null no name matches, so all four buttons stay usable.
                buttons[name].Usable = name != unusable;
            }

            group.BackBindings.Add(new Binding(calls, "Say", "back"));
        });
        // One step before any key lets the group settle its focus and draw its ring, which the
        // tests rely on from the start.
        host.Step();
        return (host, calls!, buttons, group!);
    }

    /// <summary>
    /// Steps the host after each key, so Tab, Tab is read as two moves and not as one.
    /// </summary>
    private static void Tap(HeadlessHost host, params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.Tap(key);
            host.Step();
        }
    }

    /// <summary>
    /// Tab follows the order TL, TR, BL, BR and wraps, so four Tabs end on TL again. Arrows go by
    /// position and don't wrap: Left and Up on TL stay there. With TR unusable, Right from TL finds
    /// BR, the one usable button further right, while Tab takes the next in order, BL. With TL
    /// unusable the focus starts on TR.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { Key.Enter }, "TL")]
    [InlineData(null, new[] { Key.Right, Key.Enter }, "TR")]
    [InlineData(null, new[] { Key.Down, Key.Right, Key.Space }, "BR")]
    [InlineData(null, new[] { Key.Left, Key.Up, Key.Enter }, "TL")]
    [InlineData(null, new[] { Key.Tab, Key.Tab, Key.Enter }, "BL")]
    [InlineData(null, new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Enter }, "TL")]
    [InlineData("TR", new[] { Key.Right, Key.Enter }, "BR")]
    [InlineData("TR", new[] { Key.Tab, Key.Enter }, "BL")]
    [InlineData("TL", new[] { Key.Enter }, "TR")]
    [InlineData(null, new[] { Key.Escape }, "back")]
    public void StepsMoveTheFocusAndPressTheFocusedButton(string? unusable, Key[] keys, string said)
    {
        var (host, calls, _, _) = Grid(unusable);
        Tap(host, keys);
        Assert.Equal([$"Say {said}"], calls.Log);
    }

    [Fact]
    public void ShiftTabGoesBackRoundToTheLast()
    {
        var (host, calls, _, _) = Grid();
        // Shift is held across the Tab's step and let go before Enter, so it alters the Tab alone.
        // One move back from TL wraps to BR.
        host.Hold(Key.LeftShift);
        Tap(host, Key.Tab);
        host.Release(Key.LeftShift);
        Tap(host, Key.Enter);
        Assert.Equal(["Say BR"], calls.Log);
    }

    [Fact]
    public void TheRingShowsOnTheFocusedButtonHidesOnAPointerPressAndTheNextStepShowsItAndActs()
    {
        var (host, calls, buttons, group) = Grid();
        Assert.Equal(4, RingBars(host));
        Assert.Same(buttons["TL"], group.Focused);

        // The click presses BR but leaves the focus on TL. The Right that follows proves it: from
        // TL it reaches TR, while from BR there is nothing further right.
        UiScenes.Click(host, new Vector2(400f, 300f));
        Assert.Equal(["Say BR"], calls.Log);
        Assert.Equal(0, RingBars(host));

        Tap(host, Key.Right);
        Assert.Equal(4, RingBars(host));
        Assert.Same(buttons["TR"], group.Focused);

        // This click hides the ring again, yet Enter presses TR at once: the first key after a
        // pointer press acts and isn't spent on showing the ring.
        UiScenes.Click(host, new Vector2(200f, 300f));
        Tap(host, Key.Enter);
        Assert.Equal(["Say BR", "Say BL", "Say TR"], calls.Log);
    }

    [Fact]
    public void OnlyTheGroupSwitchedOnLastTakesStepsAndNotWithTheKeyThatOpenedIt()
    {
        Calls? calls = null;
        SceneObject? confirm = null;
        var host = TestScenes.Host(scene =>
        {
            calls = UiScenes.Calls(scene);
            var canvas = UiScenes.Canvas(scene);
            canvas.Add(new FocusGroup()).BackBindings.Add(new Binding(calls, "Say", "menu back"));
            UiScenes.Button(scene, canvas, "Menu", new Vector2(200f, 100f), () => new Binding(calls, "Say", "menu"));
            confirm = UiScenes.Widget(scene, canvas, "Confirm", Vector2.Zero, new Vector2(640f, 360f), new Vector2(400f, 300f));
            confirm.Add(new FocusGroup()).BackBindings.Add(new Binding(calls, "Say", "confirm back"));
            UiScenes.Button(scene, confirm, "Yes", Vector2.Zero, () => new Binding(calls, "Say", "yes"));
            // The panel starts switched off, so the canvas's own group takes the first Enter.
            confirm.Switch(false);

            // Enter on the menu opens the panel, as a button that shows a confirmation would.
            var opener = scene.Add(new SceneObject("Opener")).Add(new PressControl { Action = OpenPanel });
            // The same Enter thus does two things: it presses the focused Menu button and, through
            // the opener's action, switches the panel on.
            opener.Pressed += () => confirm.Switch(true);
        });
        host.Runtime.Input.Bindings.Bind(OpenPanel, Key.Enter);
        host.Step();

        Tap(host, Key.Enter);
        Assert.True(confirm!.IsLiveInScene);
        // "Say yes" would follow here if the panel's group also took the Enter that opened it.
        Assert.Equal(["Say menu"], calls!.Log);

        Tap(host, Key.Escape);
        Assert.Equal(["Say menu", "Say confirm back"], calls.Log);

        // With the panel off, Escape falls back to the menu's group, which was on all along.
        confirm.Switch(false);
        Tap(host, Key.Escape);
        Assert.Equal(["Say menu", "Say confirm back", "Say menu back"], calls.Log);
    }

    /// <summary>The action of the control that opens the panel, pressed by Enter.</summary>
    private const int OpenPanel = 0;

    [Fact]
    public void LeftAndRightMoveAFocusedSliderUpAndDownMoveTheFocus()
    {
        UiSlider? slider = null;
        Calls? calls = null;
        var host = TestScenes.Host(scene =>
        {
            calls = UiScenes.Calls(scene);
            var canvas = UiScenes.Canvas(scene);
            // A step of 0.1 is a share of the slider's range: 0.1 of the 80 between -80 and 0 is
            // 8.
            canvas.Add(new FocusGroup { SliderStep = 0.1f });
            var obj = UiScenes.Widget(scene, canvas, "Slider", Vector2.Zero, new Vector2(300f, 100f), new Vector2(300f, 40f));
            slider = obj.Add(new UiSlider { Min = -80f, Max = 0f, Value = -40f });
            UiScenes.Button(scene, canvas, "Close", new Vector2(300f, 250f), () => new Binding(calls, "Say", "close"));
        });
        host.Step();

        // Three steps right and one left make a net two: -40 + 2 * 8 = -24. The comparison rounds
        // to three places because the steps add up in floating point.
        Tap(host, Key.Right, Key.Right, Key.Left, Key.Right);
        Assert.Equal(-24f, slider!.Value, 3);

        // Down moves the focus to Close, so the Right after it no longer reaches the slider and
        // its value stays at -24.
        Tap(host, Key.Down, Key.Right, Key.Enter);
        Assert.Equal(-24f, slider.Value, 3);
        Assert.Equal(["Say close"], calls!.Log);
    }

    [Fact]
    public void TheGameCanReadStepsFromItsOwnTable()
    {
        var (host, calls, _, _) = Grid();
        // The given reader replaces the default keys. Enter now yields None, or "Say TL" would
        // come first in the log; L moves to TR and X presses it.
        FocusGroup.ReadStepsWith(host.Runtime, input => input.KeyWentDown(Key.X) ? FocusStep.Press : input.KeyWentDown(Key.L) ? FocusStep.Right : FocusStep.None);
        Tap(host, Key.Enter, Key.L, Key.X);
        Assert.Equal(["Say TR"], calls.Log);
    }

    /// <summary>
    /// Counts rectangles in the default ring colour: four bars when the ring shows, none when
    /// hidden. It works while the tested groups keep that default and nothing else draws a
    /// rectangle in it.
    /// </summary>
    private static int RingBars(HeadlessHost host) =>
        host.Runtime.DrawList.Items.Count(i => i.Kind == DrawKind.Rectangle && i.Tint == new FocusGroup().RingColour);
}
