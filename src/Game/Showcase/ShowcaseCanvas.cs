using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;
using static Jetpack.Game.Showcase.ShowcaseLayout;

namespace Jetpack.Game.Showcase;

/// <summary>
/// The screen half of the showcase: a title, and a panel with a horizontal bar, a vertical bar and a
/// radial dial partly filled, labels, a usable and a locked button, and a lamp the usable one switches.
/// </summary>
internal static class ShowcaseCanvas
{
    public static void Build(Scene scene, bool hasArt)
    {
        var root = new SceneObject("Canvas");
        root.Add(new Canvas());
        Label(root, "Title", new Vector2(24f, 16f), new Vector2(800f, 40f), hasArt ? "Jetpack Crystals - showcase" : "Jetpack Crystals - showcase (no art found)", 30f);

        var panel = Widget(root, "Panel", PanelCorner, PanelSize);
        panel.Add(new UiImage { Tint = PanelColour, BlocksPointer = true });
        Label(panel, "HealthLabel", new Vector2(24f, 16f), new Vector2(300f, 30f), "Health", 20f);
        Bar(panel, "Health", HealthCorner, HealthSize, HealthBack, HealthColour, FillSweep.Horizontal, HealthFill);
        Bar(panel, "Fuel", FuelCorner, FuelSize, FuelBack, FuelColour, FillSweep.Vertical, FuelFill);
        Bar(panel, "Dial", DialCorner, DialSize, DialBack, DialColour, FillSweep.Radial, DialFill);

        var lamp = Widget(panel, "Lamp", LampCorner - PanelCorner, LampSize);
        lamp.Add(new UiImage { Tint = LampOff });
        var switcher = lamp.Add(new Lamp());
        Button(panel, "Play", PlayButtonCorner, usable: true).ClickBindings.Add(new Binding(switcher, nameof(Lamp.Toggle)));
        Button(panel, "Locked", LockedButtonCorner, usable: false);
        Label(panel, "Counters", new Vector2(96f, 395f), new Vector2(260f, 30f), "Crystals 12   Fuel 30%", 20f);

        scene.Add(root);
    }

    /// <summary>An object placed by its top-left corner inside its parent, in canvas pixels.</summary>
    private static SceneObject Widget(SceneObject parent, string name, Vector2 corner, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Add(new RectLayout { AreaFrom = Vector2.Zero, AreaTo = Vector2.Zero, Pivot = Vector2.Zero, Offset = corner, Size = size });
        obj.SetParent(parent);
        return obj;
    }

    private static void Label(SceneObject parent, string name, Vector2 corner, Vector2 size, string text, float fontSize) =>
        Widget(parent, name, corner, size).Add(new UiText { Text = text, FontSize = fontSize });

    /// <summary>A background image with a filled image over all of it; the corner is given in canvas pixels.</summary>
    private static void Bar(SceneObject panel, string name, Vector2 corner, Vector2 size, Color back, Color front, FillSweep fill, float amount)
    {
        var bar = Widget(panel, name, corner - PanelCorner, size);
        bar.Add(new UiImage { Tint = back });
        var filled = new SceneObject(name + "Fill");
        filled.Add(new UiImage { Tint = front, Fill = fill, FillFraction = amount });
        filled.SetParent(bar);
    }

    private static UiButton Button(SceneObject panel, string name, Vector2 corner, bool usable)
    {
        var button = Widget(panel, name, corner - PanelCorner, ButtonSize);
        button.Add(new UiImage { Tint = ButtonColour });
        var control = button.Add(new UiButton { Usable = usable });
        var label = new SceneObject(name + "Label");
        label.Add(new UiText { Text = name, FontSize = 20f, Alignment = TextAlignment.Centre });
        label.SetParent(button);
        return control;
    }
}
