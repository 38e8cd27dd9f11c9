/*
 * Checks that UiSlider and UiScrollBar turn a pointer's place on a track into a value, announce
 * changes, and move their fill and handle. Track builds the same 400 px track for all scenes, and
 * Drag plays a press, moves and a release along it. The expected numbers all follow from the track
 * running from x = 100 to x = 500.
 */
using System.Numerics;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Tests.Core;
using Jetpack.Runtime.UI;

namespace Jetpack.Runtime.Tests.UI;

public class SliderTests
{
    // A 400 px track from x = 100 to x = 500, 40 px high, centred at y = 300.
    private static readonly Vector2 TrackCentre = new(300f, 300f);

    private static SceneObject Track(Scene scene, string name) =>
        UiScenes.Widget(scene, UiScenes.Canvas(scene), name, Vector2.Zero, TrackCentre, new Vector2(400f, 40f));

    /// <summary>
    /// The first x is the press, each later one a move with its own frame, and the release comes at
    /// the last. A single x presses and releases on the spot; at least one is needed.
    /// </summary>
    private static void Drag(HeadlessHost host, params float[] xs)
    {
        UiScenes.PointerDown(host, new Vector2(xs[0], 300f));
        foreach (var x in xs[1..])
        {
            host.Input.PointerAt(host.Frame, new Vector2(x, 300f));
            host.Step();
        }

        UiScenes.PointerUp(host, new Vector2(xs[^1], 300f));
    }

    /// <summary>
    /// The value is -80 + 80 * (x - 100) / 400, so 300 gives -40 and 200 gives -60, while 600 lies
    /// past the end and stops at 0. In whole numbers, 141 gives -71.8 and 139 gives -72.2; both
    /// round to -72, so subscribers hear it once.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 300f, 200f, 600f }, new[] { -40f, -60f, 0f })]
    [InlineData(true, new[] { 141f, 139f }, new[] { -72f })]
    public void DraggingSetsTheValueUnderThePointerAndTellsSubscribers(bool wholeNumbers, float[] xs, float[] expected)
    {
        UiSlider? slider = null;
        var host = TestScenes.Host(scene =>
        {
            slider = Track(scene, "Master").Add(new UiSlider { Min = -80f, Max = 0f, WholeNumbers = wholeNumbers });
        });
        var seen = new List<float>();
        slider!.ValueChanged += seen.Add;

        Drag(host, xs);

        Assert.Equal(expected, seen);
        Assert.Equal(expected[^1], slider.Value);
    }

    [Fact]
    public void UnsubscribedHandlerHearsNothingAndValuesStayInRange()
    {
        var slider = new UiSlider { Min = 0f, Max = 10f };
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;
        slider.Value = 12f;
        // The 12 was already held to 10, so this changes nothing and must not be announced again.
        slider.Value = 10f;
        // This works because two delegates made from the same list and method compare equal.
        slider.ValueChanged -= seen.Add;
        slider.Value = 5f;

        Assert.Equal([10f], seen);
        Assert.Equal(5f, slider.Value);
    }

    [Fact]
    public void FillAndHandleFollowTheValue()
    {
        UiSlider? slider = null;
        var host = TestScenes.Host(scene =>
        {
            var track = Track(scene, "Music");
            var fill = scene.Add(new SceneObject("Fill"), track);
            fill.Add(new UiImage { Tint = Color.Black });
            var handle = UiScenes.Widget(scene, track, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(20f, 0f));
            handle.Add(new UiImage());
            slider = track.Add(new UiSlider { Fill = fill.Add(new RectLayout { Size = Vector2.Zero }), Handle = handle.Get<RectLayout>(), Value = 0.25f });
        });

        host.Step();
        var items = host.Runtime.DrawList.Items;
        Assert.Equal(new Vector2(100f, 40f), items[0].Size);
        // A quarter of 400 px is 100: that is the fill's width, and it puts the handle's centre at
        // 100 + 100 = 200.
        Assert.Equal(new Vector2(200f, 300f), items[1].Position);

        slider!.Value = 1f;
        host.Step();
        Assert.Equal(new Vector2(400f, 40f), host.Runtime.DrawList.Items[0].Size);
    }

    [Fact]
    public void ScrollBarHandleDragsWithThePointer()
    {
        UiScrollBar? bar = null;
        var host = TestScenes.Host(scene => bar = Track(scene, "Pages").Add(new UiScrollBar { HandleSize = 0.25f }));
        var seen = new List<float>();
        bar!.ValueChanged += seen.Add;

        // The handle is 100 px wide with 300 px to travel. Grabbed 10 px right of its centre (x = 150),
        // moved 150 px right: half way. Then a press beside it jumps its centre to the pointer.
        Drag(host, 160f, 310f);
        // The handle's centre is at x = 300 after the first drag, so it spans 250 to 350 and 450
        // lies beside it. The centre jumps to 450, the end of its travel, which is value 1.
        Drag(host, 450f);

        Assert.Equal([0.5f, 1f], seen);
    }
}
