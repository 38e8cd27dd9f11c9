/*
 * Checks how a swipe menu moves a scroll bar and sizes its pages. Pages builds the scene with the
 * pointer held down, and a test then releases it, steps the host and reads the bar and the page
 * scales. With n pages the stops lie 1/(n-1) apart from 0 to 1.
 */
using System.Numerics;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Flow;

public class SwipeMenuTests
{
    /// <summary>A scroll bar and <paramref name="pages"/> pages under a swipe menu, the pointer held.</summary>
    private static (HeadlessHost Host, UiScrollBar Bar, SceneObject Pages) Pages(int pages, float barAt = 0f)
    {
        // The scene callback fills both variables during host.Start, so they are set by the time
        // the tuple is returned.
        UiScrollBar? bar = null;
        SceneObject? row = null;
        var scenes = new SceneList();
        scenes.Add("Pages", scene =>
        {
            var canvas = scene.Add(new SceneObject("Canvas"));
            canvas.Add(new Canvas());
            // The bar lies away from where the pointer is held, so that holding it does not drag the bar.
            var barObject = scene.Add(new SceneObject("Bar"), canvas);
            barObject.Add(new RectLayout { Size = new Vector2(200f, 20f) });
            bar = barObject.Add(new UiScrollBar { Value = barAt });
            row = scene.Add(new SceneObject("Row"), canvas);
            for (var i = 0; i < pages; i++)
            {
                scene.Add(new SceneObject($"Page{i}"), row);
            }

            row.Add(new swipeMenu { scrollbar = barObject });
        });
        var host = new HeadlessHost(scenes);
        host.Start(0);
        host.Input.PointerAt(host.Frame, new Vector2(5f, 5f), pressed: true);
        host.Step();
        return (host, bar!, row!);
    }

    /// <summary>The pointer lets go with the bar at <paramref name="releasedAt"/>; two seconds later the bar and the page sizes have settled.</summary>
    [Theory]
    [InlineData(3, 0.3f, 0.5f, 1)]
    [InlineData(3, 0.2f, 0f, 0)]
    [InlineData(3, 0.9f, 1f, 2)]
    [InlineData(6, 0.55f, 0.6f, 3)]
    [InlineData(6, 0.5f, 0.5f, -1)]
    [InlineData(2, 0.5f, 0.5f, -1)]
    [InlineData(1, 0.7f, 0.7f, -1)]
    public void ReleasedPagesSnapToTheNearestAndItGrows(int pages, float releasedAt, float settlesAt, int grown)
    {
        // With 3 pages the stops are 0, 0.5 and 1, so 0.3 goes to 0.5 and 0.2 to 0. With 6 pages
        // 0.5 lies midway between 0.4 and 0.6, so no page is chosen, the bar stays and CurrentPage
        // is -1. A single page has no spacing to snap to.
        var (host, bar, row) = Pages(pages, releasedAt);
        host.Input.PointerAt(host.Frame, new Vector2(5f, 5f), pressed: false);
        host.Step(120);

        Assert.Equal(settlesAt, bar.Value, 3);
        for (var i = 0; i < pages; i++)
        {
            var expected = grown < 0 ? 1f : i == grown ? 1.2f : 0.8f;
            Assert.Equal(expected, row.Children[i].LocalScale.X, 3);
            Assert.Equal(expected, row.Children[i].LocalScale.Y, 3);
        }

        Assert.Equal(grown, row.Get<swipeMenu>()!.CurrentPage);
    }

    [Fact]
    public void WhileThePointerIsHeldTheBarStaysWhereItIsPut()
    {
        var (host, bar, row) = Pages(3, 0.3f);
        host.Step(60);
        Assert.Equal(0.3f, bar.Value, 3);
        // Page 1 grows although the bar does not move: 0.3 is nearer to its stop at 0.5 than to 0.
        Assert.Equal(1.2f, row.Children[1].LocalScale.X, 2);
        Assert.Equal(0f, row.Children[1].LocalScale.Z);
    }

    [Fact]
    public void APageChosenInCodeIsTheOneTheBarGlidesTo()
    {
        var (host, bar, row) = Pages(4);
        // The release comes first because a held pointer keeps the bar where it is.
        host.Input.PointerAt(host.Frame, new Vector2(5f, 5f), pressed: false);
        host.Step();
        var swipe = row.Get<swipeMenu>()!;
        swipe.GoToPage(2);
        host.Step(120);
        Assert.Equal(2f / 3f, bar.Value, 3);

        // Page 9 is past the last index, 3, and the bar ends at the last stop.
        swipe.GoToPage(9);
        host.Step(120);
        Assert.Equal(1f, bar.Value, 3);
    }

    [Fact]
    public void NoPagesDoNothing()
    {
        var (host, bar, _) = Pages(0, 0.4f);
        host.Input.PointerAt(host.Frame, new Vector2(5f, 5f), pressed: false);
        host.Step(30);
        Assert.Equal(0.4f, bar.Value, 3);
    }
}
