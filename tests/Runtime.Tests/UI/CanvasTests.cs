/*
 * Checks how a canvas scales to the screen, and how layouts turn into draw items. Clicks at screen
 * points test the scaling from the outside, while ScaleFor and SizeFor are tested directly. The
 * drawing tests build a small widget tree, step the host once and read position, size, fill and
 * order from the draw list.
 */
using System.Numerics;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Tests.Core;
using Jetpack.Runtime.UI;

namespace Jetpack.Runtime.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// A 100 x 100 button in the bottom-right corner, its centre 150 px from each edge of a 1280 x 720
    /// canvas matched on height. Pointer points are screen pixels.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 1130f, 570f, true)]
    [InlineData(1920f, 1080f, 1695f, 855f, true)]
    [InlineData(1920f, 1080f, 1130f, 570f, false)]
    [InlineData(1024f, 768f, 864f, 608f, true)]
    [InlineData(2560f, 1080f, 2335f, 855f, true)]
    public void CornerButtonKeepsItsPlaceOnAnyScreen(float width, float height, float x, float y, bool hit)
    {
        // At 1920 x 1080 the scale is 1080 / 720 = 1.5, so the 150 px margin becomes 225 and the
        // centre lies at (1695, 855). The button then spans 1620 to 1770 across, which is why
        // (1130, 570) misses. At 1024 x 768 the margin is 160, giving (864, 608).
        Calls? calls = null;
        var host = TestScenes.Host(scene =>
        {
            calls = UiScenes.Calls(scene);
            var obj = UiScenes.Widget(scene, UiScenes.Canvas(scene), "Pause", Vector2.One, new Vector2(-150f), new Vector2(100f));
            obj.Add(new UiButton()).ClickBindings.Add(new Binding(calls, "Ping"));
        });
        // Set before the click, because the pointer point is matched against the layout for this
        // screen size.
        host.Runtime.Input.ScreenSize = new Vector2(width, height);

        UiScenes.Click(host, new Vector2(x, y));

        Assert.Equal(hit ? ["Ping"] : [], calls!.Log);
    }

    [Theory]
    [InlineData(CanvasFit.KeepHeight, 1920f, 1080f, 1.5f, 1280f, 720f)]
    [InlineData(CanvasFit.KeepHeight, 1024f, 768f, 768f / 720f, 960f, 720f)]
    [InlineData(CanvasFit.KeepWidth, 1280f, 1024f, 1f, 1280f, 1024f)]
    [InlineData(CanvasFit.KeepHeight, 0f, 0f, 1f, 1280f, 720f)]
    public void ScaleAndCanvasSizeFollowTheScreen(CanvasFit mode, float width, float height, float scale, float canvasWidth, float canvasHeight)
    {
        // KeepHeight divides the screen height by 720: 768 / 720 is about 1.067, and 1024 divided
        // by that gives a canvas 960 wide. KeepWidth divides the width by 1280 and lets the height
        // follow. A screen of 0 x 0 must give scale 1 and 1280 x 720, not a division by zero.
        var canvas = new Canvas { Fit = mode };
        var screen = new Vector2(width, height);
        Assert.Equal(scale, canvas.ScaleFor(screen), 4);
        var size = canvas.SizeFor(screen);
        Assert.Equal(canvasWidth, size.X, 3);
        Assert.Equal(canvasHeight, size.Y);
    }

    [Fact]
    public void ImagesAndLabelsDrawInHierarchyOrderWithTheirFill()
    {
        var host = TestScenes.Host(scene =>
        {
            var canvas = UiScenes.Canvas(scene, drawOrder: 2);
            var bar = UiScenes.Widget(scene, canvas, "Bar", Vector2.Zero, new Vector2(110f, 30f), new Vector2(200f, 40f));
            bar.Add(new UiImage { Fill = FillSweep.Horizontal, FillFraction = 0.25f });
            // The label has no layout of its own and is placed in the bar's rectangle.
            var label = scene.Add(new SceneObject("Label"), bar);
            label.Add(new UiText { Text = "3 / 5", FontSize = 20f, Alignment = TextAlignment.Centre });
            var dial = UiScenes.Widget(scene, canvas, "Dial", Vector2.Zero, new Vector2(400f, 30f), new Vector2(40f));
            // A fraction above 1 must be drawn as 1.
            dial.Add(new UiImage { Fill = FillSweep.Radial, FillFraction = 1.5f });
            // Without a fill sweep the fraction is not used: 0 still draws the whole image, as
            // fraction 1.
            UiScenes.Widget(scene, canvas, "Plain", Vector2.Zero, Vector2.Zero, new Vector2(10f)).Add(new UiImage { FillFraction = 0f });
            // This image and the next must add no item: one is not visible, the other is not
            // enabled.
            UiScenes.Widget(scene, canvas, "Hidden", Vector2.Zero, Vector2.Zero, new Vector2(10f)).Add(new UiImage { Visible = false });
            UiScenes.Widget(scene, canvas, "Off", Vector2.Zero, Vector2.Zero, new Vector2(10f)).Add(new UiImage { Enabled = false });
        });

        host.Step();

        var items = host.Runtime.DrawList.Items;
        Assert.All(items, item => Assert.Equal(DrawSpace.Screen, item.Space));
        Assert.Equal(
            ["Rectangle Horizontal 0.25", "Text None 0", "Rectangle Radial 1", "Rectangle None 1"],
            items.Select(item => $"{item.Kind} {item.Fill} {item.FillFraction}"));
        // Draw order 2 places the items from 200,001 up, one apart in hierarchy order.
        Assert.Equal([200_001, 200_002, 200_003, 200_004], items.Select(item => item.Order));
        Assert.Equal(new Vector2(110f, 30f), items[0].Position);
        // The full size, although only a quarter is filled; the fraction travels beside it.
        Assert.Equal(new Vector2(200f, 40f), items[0].Size);
        // The bar's centre is at y = 30; half the font size of 20 above it is 20, where the text's
        // top middle is anchored.
        Assert.Equal(new Vector2(110f, 20f), items[1].Position);
        Assert.Equal(new Vector2(0.5f, 0f), items[1].Pivot);
    }

    [Fact]
    public void ObjectScaleAndPositionMoveTheWidgetAndItsChildren()
    {
        SceneObject? page = null;
        var host = TestScenes.Host(scene =>
        {
            page = UiScenes.Widget(scene, UiScenes.Canvas(scene), "Page", Vector2.Zero, new Vector2(200f), new Vector2(100f));
            var icon = UiScenes.Widget(scene, page, "Icon", Vector2.Zero, new Vector2(10f), new Vector2(20f));
            icon.Add(new UiImage());
        });
        // Changed after the scene is built, so the layout has to pick it up at the next step.
        page!.LocalScale = new Vector3(2f, 2f, 0f);
        page.LocalPosition = new Vector3(0f, -30f, 0f);

        host.Step();

        // The page becomes 200 x 200 about its centre (200, 170): top-left (100, 70). The icon's offset and size double.
        var icon = Assert.Single(host.Runtime.DrawList.Items);
        // The offset of 10 doubles to 20 from the page's corner at (100, 70), which gives (120,
        // 90).
        Assert.Equal(new Vector2(120f, 90f), icon.Position);
        Assert.Equal(new Vector2(40f), icon.Size);
    }
}
