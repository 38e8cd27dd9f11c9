using System.Numerics;
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The pieces the menus and panels are built from, in one look: green pill buttons with a light
/// label, wooden panels over a dimmed screen, titles with a drop shadow so they read over the sky,
/// and sliders with a dark track, a green fill and a round handle. Sizes are canvas pixels of the
/// 1280 x 720 canvas.
/// </summary>
internal static class MenuWidgets
{
    public static readonly Color Ink = new(250, 244, 228);
    public static readonly Color Shadow = new(24, 20, 36, 200);
    public static readonly Color Gold = new(255, 214, 90);
    public static readonly Color Dim = new(10, 12, 24, 170);

    /// <summary>The button face stands 4 px above its lip, so its label sits that much higher than the middle.</summary>
    private const float LabelRise = 4f;

    /// <summary>Canvas pixels per texture pixel of the frames' kept edges: the HUD's art is drawn at four times.</summary>
    private const float ArtScale = 4f;

    /// <summary>A pill button with <paramref name="text"/> whose click runs <paramref name="binding"/>.</summary>
    public static UiButton Button(GameAssets assets, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text, Binding? binding, float fontSize = 32f)
    {
        var obj = LevelHud.Widget(parent, name, anchor, offset, size);
        obj.Add(new UiImage { Picture = assets.Frame("button", "normal"), SliceBorder = 5, SliceScale = ArtScale });
        var button = obj.Add(new UiButton
        {
            PressedPicture = assets.Frame("button", "pressed"),
            DisabledPicture = assets.Frame("button", "disabled"),
            PressedTint = Color.White,
            DisabledTint = new Color(200, 200, 200),
        });
        ClickSound.AddTo(button, assets);
        if (binding is not null)
        {
            button.ClickBindings.Add(binding);
        }

        var label = LevelHud.Widget(obj, "Label", new Vector2(0.5f, 0.5f), new Vector2(0f, -LabelRise), new Vector2(size.X, fontSize + 8f));
        label.Add(new UiText { Text = text, FontSize = fontSize, Colour = Ink, Alignment = TextAlignment.Centre });
        return button;
    }

    /// <summary>A wooden panel of <paramref name="size"/> in the middle of a dimmed, press-catching screen; returns the panel.</summary>
    public static SceneObject Panel(GameAssets assets, SceneObject parent, string name, Vector2 size, string title, out SceneObject screen)
    {
        screen = LevelHud.Widget(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var layout = screen.Get<RectLayout>()!;
        layout.AreaFrom = Vector2.Zero;
        layout.AreaTo = Vector2.One;
        screen.Add(new UiImage { Tint = Dim, BlocksPointer = true });

        var panel = LevelHud.Widget(screen, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        panel.Add(new UiImage { Picture = assets.Frame("panel", "panel"), SliceBorder = 8, SliceScale = ArtScale, BlocksPointer = true });
        Title(panel, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 62f), title, 44f).Colour = Gold;
        return panel;
    }

    /// <summary>A centred line of text with a drop shadow under it.</summary>
    public static UiText Title(SceneObject parent, string name, Vector2 anchor, Vector2 offset, string text, float fontSize)
    {
        var size = new Vector2(900f, fontSize + 12f);
        var shadow = LevelHud.Widget(parent, name + "Shadow", anchor, offset + new Vector2(3f, 4f), size);
        shadow.Add(new UiText { Text = text, FontSize = fontSize, Colour = Shadow, Alignment = TextAlignment.Centre });
        var line = LevelHud.Widget(parent, name, anchor, offset, size);
        return line.Add(new UiText { Text = text, FontSize = fontSize, Colour = Ink, Alignment = TextAlignment.Centre });
    }

    /// <summary>A line of text on a panel, where the panel's dark field keeps it readable.</summary>
    public static UiText Text(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text, float fontSize, TextAlignment alignment, Color? colour = null)
    {
        var obj = LevelHud.Widget(parent, name, anchor, offset, size);
        return obj.Add(new UiText { Text = text, FontSize = fontSize, Colour = colour ?? Ink, Alignment = alignment });
    }

    /// <summary>A horizontal slider from <paramref name="min"/> to <paramref name="max"/> at <paramref name="value"/>.</summary>
    public static UiSlider Slider(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float min, float max, float value)
    {
        var obj = LevelHud.Widget(parent, name, anchor, offset, size);
        var track = LevelHud.Widget(obj, "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, 12f));
        var trackLayout = track.Get<RectLayout>()!;
        trackLayout.AreaFrom = new Vector2(0f, 0.5f);
        trackLayout.AreaTo = new Vector2(1f, 0.5f);
        track.Add(new UiImage { Tint = new Color(14, 16, 30) });

        var fill = LevelHud.Widget(track, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.Add(new UiImage { Tint = new Color(92, 196, 88) });
        var handle = LevelHud.Widget(obj, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(28f, 0f));
        handle.Add(new UiImage { Tint = Gold });
        var knob = LevelHud.Widget(handle, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16f, 16f));
        knob.Add(new UiImage { Tint = new Color(120, 78, 40) });

        var slider = obj.Add(new UiSlider { Min = min, Max = max });
        slider.Value = value;
        slider.Fill = fill.Get<RectLayout>();
        slider.Handle = handle.Get<RectLayout>();
        return slider;
    }

    /// <summary>Stretches <paramref name="obj"/> over its parent with <paramref name="margin"/> all round.</summary>
    public static void Fill(SceneObject obj, float margin = 0f)
    {
        var layout = obj.Get<RectLayout>()!;
        layout.AreaFrom = Vector2.Zero;
        layout.AreaTo = Vector2.One;
        layout.Size = new Vector2(-2f * margin);
        layout.Offset = Vector2.Zero;
    }
}
