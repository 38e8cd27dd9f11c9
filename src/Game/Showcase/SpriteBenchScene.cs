using System.Globalization;
using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Showcase;

/// <summary>
/// The drawing benchmark (--bench): 2,000 moving sprites from two sheets over the whole view, and 200
/// UI widgets (100 partly filled images, 100 labels). The two sheets draw at two sorting orders, so a
/// renderer that batches by texture needs a handful of draw calls, not thousands.
/// </summary>
internal static class SpriteBenchScene
{
    public const int SpriteCount = 2000;
    public const int WidgetCount = 200;

    private const int Columns = 50;
    private const int Rows = SpriteCount / Columns;

    public static void Build(Scene scene)
    {
        var art = ShowcaseArt.TryLoad(scene);
        var camera = new SceneObject("Camera");
        camera.Add(new Camera { Background = ShowcaseLayout.Background });
        scene.Add(camera);

        var swarm = new BenchSwarm();
        var conductor = new SceneObject("Swarm");
        conductor.Add(swarm);
        scene.Add(conductor);
        for (var i = 0; i < SpriteCount; i++)
        {
            var home = new Vector2(-19.6f + (i % Columns * 0.8f), -10.8f + (i / Columns * (21.6f / Rows)));
            var obj = new SceneObject("Sprite" + i.ToString(CultureInfo.InvariantCulture)) { LocalPosition = new Vector3(home, 0f) };
            Dress(obj, art, i);
            scene.Add(obj);
            swarm.Members.Add(obj);
            swarm.Homes.Add(home);
        }

        AddWidgets(scene);
    }

    /// <summary>Even members show the player, odd ones a crystal; without art, small coloured squares.</summary>
    private static void Dress(SceneObject obj, SpriteManifest? art, int index)
    {
        var even = index % 2 == 0;
        if (art is null)
        {
            obj.Add(new Swatch { Size = new Vector2(0.5f), Colour = even ? new Color(220, 120, 60) : new Color(80, 200, 220), DrawOrder = even ? 0 : 1 });
            return;
        }

        var frame = even ? art.Sheet("player").First("idle") : art.Sheet("crystal").First("sparkle");
        obj.Add(new Sprite { Frame = frame, DrawOrder = even ? 0 : 1 });
    }

    private static void AddWidgets(Scene scene)
    {
        var root = new SceneObject("Canvas");
        root.Add(new Canvas());
        for (var i = 0; i < WidgetCount / 2; i++)
        {
            var corner = new Vector2(20f + (i % 10 * 125f), 20f + (i / 10 * 68f));
            var bar = Widget(root, corner, new Vector2(110f, 24f));
            bar.Add(new UiImage { Tint = new Color(60, 200, 90, 200), Fill = FillSweep.Horizontal, FillFraction = (i % 10 + 1) / 10f });
            var label = Widget(root, corner + new Vector2(0f, 28f), new Vector2(110f, 20f));
            label.Add(new UiText { Text = "Widget " + i.ToString(CultureInfo.InvariantCulture), FontSize = 20f });
        }

        scene.Add(root);
    }

    private static SceneObject Widget(SceneObject parent, Vector2 corner, Vector2 size)
    {
        var obj = new SceneObject("Widget");
        obj.Add(new RectLayout { AreaFrom = Vector2.Zero, AreaTo = Vector2.Zero, Pivot = Vector2.Zero, Offset = corner, Size = size });
        obj.SetParent(parent);
        return obj;
    }
}
