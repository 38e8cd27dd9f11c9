using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Tests.Core;

namespace Jetpack.Runtime.Tests.DrawingTests;

public partial class DrawListTests
{
    /// <summary>Adds fixed items each frame; the texture id labels each item.</summary>
    private sealed class FixedItems : Component, IDrawable
    {
        public (int Label, DrawSpace Space, int Order)[] Items = [];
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
    public void TheListIsBuiltOnceWhenReadAfterFramesAndNotInFramesNobodyReads()
    {
        FixedItems? drawn = null;
        var host = TestScenes.Host(scene => drawn = scene.Add(new SceneObject()).Add(new FixedItems { Items = [(1, DrawSpace.World, 0)] }));
        var held = host.Runtime.DrawList;

        host.Step(10);
        Assert.Equal(0, drawn!.Builds);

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

        host.Step();
        Assert.Equal("Empty", host.Scene.Name);
        Assert.Equal(1, Assert.Single(host.Runtime.DrawList.Items).TextureId);

        host.Step();
        Assert.Empty(host.Runtime.DrawList.Items);
    }
}
