/*
 * Drives buttons through simulated pointer input in small test scenes and checks which bound
 * operation runs, which widget receives the click and which tint is drawn. Scenes are built in a
 * callback given to TestScenes.Host, which is why calls and button are captured variables filled
 * during the build. UiScenes supplies the widgets and the pointer steps, and the Calls object logs
 * each operation as its name followed by its argument. The last tests look at Binding itself: its
 * allocations and its errors for operations that do not match.
 */
using System.Numerics;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Tests.Core;
using Jetpack.Runtime.UI;

namespace Jetpack.Runtime.Tests.UI;

public partial class ButtonTests
{
    private static readonly Vector2 Centre = new(200f, 100f);

    /// <summary>
    /// The first string picks the binding in the test; the second is the exact log entry expected
    /// from it.
    /// </summary>
    public static TheoryData<string, string> Arguments => new()
    {
        { "none", "Ping" },
        { "int", "LoadTo 3" },
        { "float", "SetLevel -40" },
        { "string", "Say hello" },
        { "bool", "Show False" },
        { "private", "Quietly" },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void ClickCallsTheBoundOperationWithItsArgument(string argument, string expected)
    {
        Calls? calls = null;
        var host = TestScenes.Host(scene =>
        {
            calls = UiScenes.Calls(scene);
            var canvas = UiScenes.Canvas(scene);
            UiScenes.Button(scene, canvas, "Button", Centre, () => argument switch
            {
                "int" => new Binding(calls, "LoadTo", 3),
                "float" => new Binding(calls, "SetLevel", -40f),
                "string" => new Binding(calls, "Say", "hello"),
                "bool" => new Binding(calls, "Show", false),
                "private" => new Binding(calls, "Quietly"),
                _ => new Binding(calls, "Ping"),
            });
        });

        UiScenes.PointerDown(host, Centre);
        // Pressing alone must do nothing; the operation runs on release.
        Assert.Empty(calls!.Log);
        UiScenes.PointerUp(host, Centre);
        Assert.Equal([expected], calls.Log);
    }

    /// <summary>Two buttons overlap at the pointer: "Lower" comes first in the hierarchy, "Upper" after it.</summary>
    [Theory]
    [InlineData("both usable", "Upper")]
    [InlineData("upper not usable", "Lower")]
    [InlineData("neither usable", "")]
    [InlineData("upper is a child of lower", "Upper")]
    [InlineData("upper hidden", "Lower")]
    [InlineData("panel blocks", "")]
    [InlineData("released elsewhere", "")]
    [InlineData("pressed elsewhere", "")]
    public void ClickGoesToTheTopmostUsableWidget(string setup, string expected)
    {
        Calls? calls = null;
        var host = TestScenes.Host(scene =>
        {
            calls = UiScenes.Calls(scene);
            var canvas = UiScenes.Canvas(scene);
            var lower = UiScenes.Button(scene, canvas, "Lower", Centre, () => new Binding(calls, "Say", "Lower"));
            var upperParent = setup == "upper is a child of lower" ? lower.Owner : canvas;
            // The shift of 20 keeps both buttons under Centre without putting them in the same
            // place.
            var upperCentre = setup == "upper is a child of lower" ? new Vector2(50f, 25f) : Centre + new Vector2(20f, 0f);
            var upper = UiScenes.Button(scene, upperParent, "Upper", upperCentre, () => new Binding(calls, "Say", "Upper"));
            upper.Usable = setup is not ("upper not usable" or "neither usable");
            lower.Usable = setup != "neither usable";
            upper.Owner.Switch(setup != "upper hidden");
            if (setup == "panel blocks")
            {
                // The panel is added last, so it lies above both buttons. It blocks the pointer
                // but has no operation, so the click is swallowed and the log stays empty.
                UiScenes.Widget(scene, canvas, "Panel", Vector2.Zero, Vector2.Zero, new Vector2(1000f)).Add(new UiImage { BlocksPointer = true });
            }
        });

        var pressAt = setup == "pressed elsewhere" ? Vector2.Zero : Centre;
        var releaseAt = setup == "released elsewhere" ? Vector2.Zero : Centre;
        UiScenes.PointerDown(host, pressAt);
        // Moves the held pointer to Centre for one frame. When the press began elsewhere, dragging
        // onto a button and releasing there must still not count as a click.
        host.Input.PointerAt(host.Frame, Centre);
        host.Step();
        UiScenes.PointerUp(host, releaseAt);

        // Joining the whole log also catches double delivery: if both buttons answered, the result
        // would be two names with a comma. An empty string means no click arrived.
        Assert.Equal(expected, string.Join(",", calls!.Log.Select(line => line["Say ".Length..])));
    }

    [Fact]
    public void CanvasWithTheHigherSortOrderTakesThePressWhateverItsPlaceInTheScene()
    {
        Calls? calls = null;
        var host = TestScenes.Host(scene =>
        {
            calls = UiScenes.Calls(scene);
            // The menu is created first and would lose on hierarchy order, so only its higher draw
            // order can make it win.
            var menu = UiScenes.Canvas(scene, drawOrder: 1);
            UiScenes.Button(scene, menu, "Menu", Centre, () => new Binding(calls, "Say", "Menu"));
            var hud = UiScenes.Canvas(scene, drawOrder: 0);
            UiScenes.Button(scene, hud, "Hud", Centre, () => new Binding(calls, "Say", "Hud"));
        });

        UiScenes.Click(host, Centre);
        // Roots[1] is taken to be the menu's canvas, so adding another root before it in the scene
        // above would switch off the wrong object. With the menu gone, the same click must reach
        // the button below.
        host.Scene.Roots[1].Switch(false);
        UiScenes.Click(host, Centre);

        Assert.Equal(["Say Menu", "Say Hud"], calls!.Log);
    }

    [Fact]
    public void ButtonLooksPressedWhileHeldAndDisabledWhenNotUsable()
    {
        UiButton? button = null;
        var host = TestScenes.Host(scene =>
        {
            var calls = UiScenes.Calls(scene);
            button = UiScenes.Button(scene, UiScenes.Canvas(scene), "Button", Centre, () => new Binding(calls, "Ping"));
        });

        // Also asserts that exactly one item was drawn, so the tint can only be the button's.
        Color TintDrawn() => Assert.Single(host.Runtime.DrawList.Items).Tint;

        host.Step();
        Assert.Equal(button!.NormalTint, TintDrawn());
        UiScenes.PointerDown(host, Centre);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedTint, TintDrawn());
        UiScenes.PointerUp(host, Centre);
        button.Usable = false;
        // Changing Usable does not redraw by itself; a frame must run before the draw list shows
        // the new tint.
        host.Step();
        Assert.Equal(button.DisabledTint, TintDrawn());
    }

    /// <summary>
    /// Adds without building strings or growing a list, so any bytes measured by the test below
    /// come from the binding.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Total;

        public void Add(int amount) => Total += amount;
    }

    [Fact]
    public void RunningABindingAllocatesNothing()
    {
        var counter = new SceneObject().Add(new Counter());
        var binding = new Binding(counter, "Add", 2);
        // The first call happens before measuring, so one-time costs are not counted.
        binding.Invoke();

        // Counts only this thread's allocations, so tests running in parallel do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            binding.Invoke();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 101 calls of 2 each, the first one included, which proves that the measured calls really
        // ran.
        Assert.Equal(202, counter.Total);
    }

    /// <summary>
    /// The first name does not exist at all. The second does, but takes a string, so the argument's
    /// type must be part of the lookup.
    /// </summary>
    public static TheoryData<string, string> WrongBindings => new()
    {
        { "Jmup", "no operation 'Jmup' taking an int" },
        { "Say", "no operation 'Say' taking an int" },
    };

    [Theory]
    [MemberData(nameof(WrongBindings))]
    public void WrongBindingFailsTheSceneBuildWithItsName(string operation, string expected)
    {
        // The error must come out of building the scene, before any frame or click, so the whole
        // Host call is what is expected to throw.
        var error = Assert.Throws<ArgumentException>(() => TestScenes.Host(scene =>
        {
            var calls = UiScenes.Calls(scene);
            UiScenes.Button(scene, UiScenes.Canvas(scene), "Button", Centre, () => new Binding(calls, operation, 2));
        }));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.Contains("Calls on 'Target'", error.Message, StringComparison.Ordinal);
    }
}
