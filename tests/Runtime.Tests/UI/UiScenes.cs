/*
 * Builds small UI scenes for headless tests and plays a pointer over them. A test makes a canvas,
 * hangs widgets or buttons under it, and binds them to the recorder component, whose Log then
 * shows which operations ran, in what order and with which argument. The pointer helpers set the
 * input first and then step the host once, so a test can look at the result as soon as they
 * return.
 */
using System.Numerics;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.UI;

namespace Jetpack.Runtime.Tests.UI;

/// <summary>The operations widgets call in these tests; each call is written down in order.</summary>
internal sealed class Calls : Component
{
    public List<string> Log { get; } = [];

    public void Ping() => Log.Add("Ping");

    public void LoadTo(int level) => Log.Add($"LoadTo {level}");

    public void SetLevel(float decibels) => Log.Add($"SetLevel {decibels}");

    public void Say(string text) => Log.Add($"Say {text}");

    public void Show(bool shown) => Log.Add($"Show {shown}");

    /// <summary>
    /// Private, unlike the other operations, but it logs in the same way, so a call that does reach
    /// it shows in Log.
    /// </summary>
    private void Quietly() => Log.Add("Quietly");
}

internal static class UiScenes
{
    public static SceneObject Canvas(Scene scene, int drawOrder = 0)
    {
        var root = new SceneObject("Canvas");
        root.Add(new Canvas { DrawOrder = drawOrder });
        return scene.Add(root);
    }

    /// <summary>A child of <paramref name="parent"/> whose centre sits <paramref name="offset"/> from the anchor point.</summary>
    public static SceneObject Widget(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name);
        var layout = obj.Add(new RectLayout { Offset = offset, Size = size });
        layout.PinTo(anchor);
        return scene.Add(obj, parent);
    }

    /// <summary>A usable button at the canvas point <paramref name="centre"/> (100 x 50) whose click calls <paramref name="binding"/>.</summary>
    public static UiButton Button(Scene scene, SceneObject parent, string name, Vector2 centre, Func<Binding> binding)
    {
        // The anchor is zero, so the offset alone places the button: a centre of (200, 100) covers
        // x 150 to 250 and y 75 to 125.
        var obj = Widget(scene, parent, name, Vector2.Zero, centre, new Vector2(100f, 50f));
        obj.Add(new UiImage());
        var button = obj.Add(new UiButton());
        button.ClickBindings.Add(binding());
        return button;
    }

    public static Calls Calls(Scene scene) => scene.Add(new SceneObject("Target")).Add(new Calls());

    public static void PointerDown(HeadlessHost host, Vector2 screen)
    {
        // The input has to be in place before Step, which runs the frame that reads it.
        host.Input.PointerAt(host.Frame, screen, pressed: true);
        host.Step();
    }

    public static void PointerUp(HeadlessHost host, Vector2 screen)
    {
        host.Input.PointerAt(host.Frame, screen, pressed: false);
        host.Step();
    }

    public static void Click(HeadlessHost host, Vector2 screen)
    {
        // Press and release take one step each, so a click advances the host by two frames.
        PointerDown(host, screen);
        PointerUp(host, screen);
    }
}
