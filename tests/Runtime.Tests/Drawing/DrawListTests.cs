/*
 * Tests the draw list that a runtime offers after each frame: its order, when it is built, what it
 * shows across a scene change and which items the camera view leaves off. Two small components
 * feed it through AddTo. FixedItems labels its items by texture id and counts how often it is
 * asked, while ItemsOf passes on complete items. The tests step the host and then read Items, and
 * it is that read which makes the list ask the components.
 */
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Tests.Core;

namespace Jetpack.Runtime.Tests.DrawingTests;

public partial class DrawListTests
{
    /// <summary>Adds fixed items each frame; the texture id labels each item.</summary>
    private sealed class FixedItems : Component, IDrawable
    {
        public (int Label, DrawSpace Space, int Order)[] Items = [];
        /// <summary>
        /// Goes up once per AddTo, which lets a test tell a fresh build from a repeated read.
        /// </summary>
        public int Builds;

        public void AddTo(DrawList list)
        {
            Builds++;
            foreach (var (label, space, order) in Items)
            {
                list.Add(new DrawItem { Kind = DrawKind.Rectangle, TextureId = label, Space = space, Order = order });
            }
        }
    }

    [Fact]
    public void WorldItemsComeFirstThenScreenItemsEachByOrderAndStable()
    {
        // World items sort to 6, 3, 8, 2, 4, 7 and screen items to 9, 1, 5. Items 3 and 8 share
        // order 1 across two components and keep the order in which they were added. The extreme
        // orders 6 and 7 would break a comparison by subtraction, which overflows, and item 7
        // still precedes screen items of negative order.
        var host = TestScenes.Host(scene =>
        {
            scene.Add(new SceneObject()).Add(new FixedItems
            {
                Items =
                [
                    (1, DrawSpace.Screen, -5), (2, DrawSpace.World, 3), (3, DrawSpace.World, 1), (4, DrawSpace.World, 3),
                    (5, DrawSpace.Screen, -5), (6, DrawSpace.World, int.MinValue), (7, DrawSpace.World, int.MaxValue),
                ],
            });
            scene.Add(new SceneObject()).Add(new FixedItems { Items = [(8, DrawSpace.World, 1), (9, DrawSpace.Screen, -6)] });
        });

        host.Step();
        Assert.Equal([6, 3, 8, 2, 4, 7, 9, 1, 5], host.Runtime.DrawList.Items.Select(i => i.TextureId));
        host.Step();
        Assert.Equal([6, 3, 8, 2, 4, 7, 9, 1, 5], host.Runtime.DrawList.Items.Select(i => i.TextureId));
    }

    [Fact]
    public void EachFrameIsOrderedByItsOwnItemsWhetherTheirOrdersRepeatOrChange()
    {
        const DrawSpace world = DrawSpace.World;
        FixedItems? drawn = null;
        var host = TestScenes.Host(scene => drawn = scene.Add(new SceneObject()).Add(new FixedItems()));
        ((int, DrawSpace, int)[] Items, int[] Drawn)[] frames =
        [
            ([(1, world, 2), (2, world, 1), (3, world, 2)], [2, 1, 3]),
            ([(4, world, 2), (5, world, 1), (6, world, 2)], [5, 4, 6]),
            ([(7, world, 1), (8, world, 2), (9, world, 1)], [7, 9, 8]),
            ([(10, world, 1), (11, world, 2), (12, world, 1), (13, world, 0)], [13, 10, 12, 11]),
            ([(1, world, 2), (2, world, 1), (3, world, 2)], [2, 1, 3]),
            ([(1, world, 2), (2, DrawSpace.Screen, 1), (3, world, 2)], [1, 3, 2]),
        ];

        // One host runs through the frames, so an arrangement kept from an earlier frame would
        // show. The second frame repeats the first one's orders with new labels, the third changes
        // the orders and the fourth the count. The last differs from the fifth just in the space
        // of item 2, which must move it from first place to last.
        foreach (var (items, order) in frames)
        {
            drawn!.Items = items;
            host.Step();
            Assert.Equal(order, host.Runtime.DrawList.Items.Select(i => i.TextureId));
        }
    }

    [Fact]
    public void TheListIsBuiltOnceWhenReadAfterFramesAndNotInFramesNobodyReads()
    {
        FixedItems? drawn = null;
        var host = TestScenes.Host(scene => drawn = scene.Add(new SceneObject()).Add(new FixedItems { Items = [(1, DrawSpace.World, 0)] }));
        // Taken before any frame and read after later ones: the reference must keep following the
        // current frame.
        var held = host.Runtime.DrawList;

        host.Step(10);
        Assert.Equal(0, drawn!.Builds);

        // The first read builds the list; the next, through the runtime, must reuse that result,
        // which leaves the count at 1.
        Assert.Equal(1, Assert.Single(held.Items).TextureId);
        Assert.Single(host.Runtime.DrawList.Items);
        Assert.Equal(1, drawn.Builds);

        drawn.Items = [(2, DrawSpace.World, 0), (3, DrawSpace.World, 0)];
        host.Step();
        Assert.Equal([2, 3], held.Items.Select(i => i.TextureId));
    }

    [Fact]
    public void AFrameThatLoadsAnotherSceneShowsTheOldScenesLastFrame()
    {
        var host = TestScenes.Host(scene => scene.Add(new SceneObject()).Add(new FixedItems { Items = [(1, DrawSpace.World, 0)] }));
        host.Runtime.LoadScene("Empty");

        // The switch takes place within this step: the scene is already the new one, yet the list
        // still holds the old scene's item until the following step.
        host.Step();
        Assert.Equal("Empty", host.Scene.Name);
        Assert.Equal(1, Assert.Single(host.Runtime.DrawList.Items).TextureId);

        host.Step();
        Assert.Empty(host.Runtime.DrawList.Items);
    }

    /// <summary>A camera at the origin showing 20 x 11.25 units: what may reach within a unit of that is kept.</summary>
    [Theory]
    [InlineData(DrawKind.Rectangle, 0f, 0f, 0f, 0f, true)]
    [InlineData(DrawKind.Rectangle, 10.5f, 0f, 0f, 0f, true)]
    [InlineData(DrawKind.Rectangle, 16f, 0f, 0f, 0f, false)]
    [InlineData(DrawKind.Rectangle, 0f, -11f, 0f, 0f, false)]
    [InlineData(DrawKind.Sprite, -15f, 0f, 0f, 0f, true)]
    [InlineData(DrawKind.Line, 30f, 3f, -30f, 3f, true)]
    [InlineData(DrawKind.Line, 30f, 9f, 12f, 9f, false)]
    [InlineData(DrawKind.Text, 100f, 100f, 0f, 0f, true)]
    public void WorldItemsWhollyOutsideTheViewAreLeftOff(DrawKind kind, float x, float y, float endX, float endY, bool kept)
    {
        // A 2 x 2 picture (a 4 x 0.5 one for the sprite, which reaches the kept area from 15 units off).
        var size = kind == DrawKind.Sprite ? new System.Numerics.Vector2(4f, 0.5f) : new System.Numerics.Vector2(2f, 2f);
        // The view reaches 10 by 5.625 units from the origin, and the kept area 11 by 6.625. The
        // sprite at -15 can reach 4 + 0.5 units and so gets to -10.5, inside. The first line has
        // both ends outside but crosses the view, while the second stays above 6.625 and right of
        // 11. Text is kept even at (100, 100).
        var item = new DrawItem { Kind = kind, Space = DrawSpace.World, Position = new(x, y), End = new(endX, endY), Size = size, Width = 0.1f };
        var host = TestScenes.Host(scene =>
        {
            scene.Add(new SceneObject()).Add(new Camera { HalfHeight = 5.625f });
            // The screen copy has the same position but is not tested against the view, so one
            // item remains when the world item is left off.
            scene.Add(new SceneObject()).Add(new ItemsOf { Items = [item, item with { Space = DrawSpace.Screen }] });
        });

        host.Step();

        Assert.Equal(kept ? 2 : 1, host.Runtime.DrawList.Items.Count);
    }

    private sealed class ItemsOf : Component, IDrawable
    {
        public DrawItem[] Items = [];

        public void AddTo(DrawList list)
        {
            foreach (var item in Items)
            {
                list.Add(item);
            }
        }
    }
}
